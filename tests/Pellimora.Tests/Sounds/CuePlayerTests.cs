/*
 * Drives CuePlayer with the built sounds and listens by recording from the Mixer it plays into.
 * Recording also moves time on: a cue advances only as far as the mixer is asked for samples. The
 * shared player treats any logged error as a failure, so tests that expect errors or need another
 * bank make their own. One test goes through App.Audio and a running game instead, to cover the
 * change of scene.
 */
using Pellimora.Tests.Content;

namespace Pellimora.Tests.Sounds;

public class CuePlayerTests
{
    const string Music = "BGM_Ingame";
    const string Jingle = "zq_in_popup_fail_jingle";
    const string Ambience = "sfx_lobby_amb";
    const string Match = "zq_sfx_in_block_match";

    /// <summary>
    /// The test framework makes a new instance for each test, so the mixer, the list and the player
    /// start fresh.
    /// </summary>
    readonly Mixer mixer = new();
    readonly List<string> played = [];
    readonly CuePlayer player;

    public CuePlayerTests()
    {
        player = new CuePlayer(Listening.Bank, mixer, Assert.Fail);
        player.Played += played.Add;
    }

    [Fact]
    public void What_is_already_looping_carries_on_and_a_jingle_replaces_the_music()
    {
        // The second round asks for loops that already run. It must not raise Played again, as the
        // list of three names below shows.
        for (var i = 0; i < 2; i++)
        {
            player.PlayMusic(Music);
            player.Play(Ambience);
        }

        Assert.True(player.IsPlaying(Music) && player.IsPlaying(Ambience));
        player.PlayMusic(Jingle);
        // This ends the ambience but spares the jingle, which does not loop.
        player.StopLoops();

        Assert.Equal([Music, Ambience, Jingle], played);
        Assert.False(player.IsPlaying(Music) || player.IsPlaying(Ambience));
        Assert.Equal(Jingle, player.CurrentMusic);
        // The jingle is heard within these five seconds and is over by the end of them, so the
        // next second is silent.
        Assert.NotEqual(0, mixer.Record(5).Peak());
        Assert.Equal(0, mixer.Record(1).Peak());
    }

    [Fact]
    public void An_ambience_ends_with_its_scene_and_the_music_goes_on()
    {
        using var game = Driver.Showing(() => new Node("Town"));
        App.Audio.PlayMusic(Music);
        App.Audio.Play(Ambience);

        // Loading the scene that is already showing still counts as a change of scene.
        App.Stage.Load(App.Stage.SceneName);
        game.Step();

        Assert.Equal((true, false), (App.Audio.IsPlaying(Music), App.Audio.IsPlaying(Ambience)));
    }

    [Fact]
    public void With_music_disabled_and_effects_at_zero_nothing_is_heard()
    {
        player.PlayMusic(Music);
        player.MusicEnabled = false;
        player.SetVolume(SoundCategory.SFX, 0);
        // This stretch is left unmeasured; silence is demanded only of what is recorded after it.
        mixer.Record(0.05f);

        player.PlayMusic(Jingle);
        player.Play(Match);
        player.Play(Ambience);

        Assert.Null(player.CurrentMusic);
        Assert.Equal(0, mixer.Record(1).Peak());
    }

    [Fact]
    public void Unknown_missing_and_damaged_cues_are_logged_and_skipped()
    {
        using var folder = new SourceFolder();
        // The index lists a cue without a file and two whose files hold just four bytes. The name
        // "unheard_of" is not in it at all.
        folder.Write("index.json", """[{"name":"lost","category":"SFX"},{"name":"torn","category":"SFX"},{"name":"cut","category":"SFX"}]""");
        folder.Write("torn.wav", "RIFF");
        folder.Write("cut.opak", "OPAK");
        List<string> errors = [];
        var broken = new CuePlayer(SoundBank.Open(folder.Source("")), mixer, errors.Add);

        string[] names = ["unheard_of", "lost", "torn", "cut"];
        Array.ForEach(names, broken.Play);

        // Compares pair by pair and in order, so each cue must log exactly one error and that
        // error must name it.
        Assert.Equal(names, errors, (name, error) => error.Contains(name));
        Assert.Equal(0, mixer.Record(0.1f).Peak());
    }

    [Fact]
    public void Without_a_mixer_playing_allocates_nothing()
    {
        var headless = new CuePlayer(Listening.Bank, null, Assert.Fail);
        // The first call takes whatever is allocated only once, so that it does not count below.
        headless.Play(Match);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) headless.Play(Match);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_long_cue_decoded_as_it_streams_sounds_as_it_would_decoded_whole_across_its_loop()
    {
        var ambience = Listening.Bank.Find(Ambience)!;
        var samples = Listening.Bank.SamplesOf(ambience);
        var held = new Mixer();
        held.Start(ambience, samples);
        mixer.Start(ambience, Listening.Bank.Open(ambience));

        // The whole length in seconds and half a second more, so that the recording crosses the
        // loop's join.
        var pastTheSeam = (float)samples.Length / Listening.SamplesPerSecond + 0.5f;
        // The samples must be equal to the last bit, not merely close.
        Assert.True(held.Record(pastTheSeam).AsSpan().SequenceEqual(mixer.Record(pastTheSeam)));
    }

    [Fact]
    public void A_streamed_file_that_is_cut_short_while_it_plays_falls_silent()
    {
        using var folder = new SourceFolder();
        folder.Write("index.json", $$"""[{"name":"{{Ambience}}","category":"SFX","loop":true}]""");
        var streamed = Listening.Bank.PathOf(Listening.Bank.Find(Ambience)!);
        // The test cuts the file short, so it works on a copy and leaves the shared built sound
        // whole.
        var copy = folder.Source(Path.GetFileName(streamed));
        File.Copy(streamed, copy);
        var player = new CuePlayer(SoundBank.Open(folder.Source("")), mixer, Assert.Fail);

        player.Play(Ambience);
        Assert.True(mixer.Record(0.5f).Peak() > 0);

        // The player still has the file open for streaming, so the writer must share access to get
        // in.
        using (var file = new FileStream(copy, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) file.SetLength(1000);
        // Uses up what was decoded before the cut; only after that must there be silence.
        mixer.Record(1);
        Assert.Equal(0, mixer.Record(0.1f).Peak());
    }
}
