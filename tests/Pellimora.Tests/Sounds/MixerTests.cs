/*
 * Feeds the mixer a constant signal and reads what it records, so that a sample's value shows the
 * total gain at that moment. Each test starts, stops or mutes cues, calls Record to advance the
 * sound by a number of seconds, and checks peaks, last samples or jumps. xUnit makes a new
 * instance for each test, so the mixer field starts fresh.
 */
namespace Pellimora.Tests.Sounds;

public class MixerTests
{
    const float Level = 0.125f;
    const float Click = 0.001f;

    static readonly Cue Hum = new("hum", SoundCategory.SFX, Loop: true, Voices: 3);

    // A constant signal: the output is then the sum of the gains, and any jump in it is the mixer's doing.
    static readonly short[] Steady = [.. Enumerable.Repeat((short)(Level * 32768), 1000)];

    readonly Mixer mixer = new();

    [Fact]
    public void Copies_that_start_together_play_as_one_and_later_ones_only_up_to_the_limit()
    {
        // Nothing is recorded between these starts, so they fall on the same moment and sound as
        // one copy.
        for (var block = 0; block < 80; block++) mixer.Start(Hum, Steady);
        Assert.Equal(Level, mixer.Record(0.1f).Peak());

        // Here each start is followed by a recording, so the copies count separately until Voices
        // stops them: 3 × 0.125 = 0.375.
        for (var block = 0; block < 10; block++)
        {
            mixer.Start(Hum, Steady);
            mixer.Record(0.1f);
        }

        Assert.Equal(Level * Hum.Voices, mixer.Record(0.1f).Peak());
    }

    [Fact]
    public void Every_cue_at_once_again_and_again_never_clips()
    {
        var player = new CuePlayer(Listening.Bank, mixer, Assert.Fail);
        var loudest = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            foreach (var cue in Listening.Bank.Cues) player.Play(cue.Name);
            loudest = MathF.Max(loudest, mixer.Record(1 / 60f).Peak());
        }

        Assert.InRange(loudest, 0.7f, 0.98f);
    }

    [Fact]
    public void A_fade_takes_its_time_and_ends_in_silence()
    {
        mixer.Start(Hum, Steady, fadeIn: 0.5f);
        Assert.Equal(Level / 2, mixer.Record(0.25f)[^1], 0.002f);
        // 0.25 s and 0.3 s add up to 0.55 s, past the end of the fade, so the level is exact.
        Assert.Equal(Level, mixer.Record(0.3f)[^1]);

        mixer.Stop(Hum, fadeOut: 1);
        Assert.Equal(Level / 2, mixer.Record(0.5f)[^1], 0.002f);
        Assert.Equal(0, mixer.Record(0.51f)[^1]);
    }

    [Fact]
    public void Every_way_of_falling_silent_and_coming_back_is_free_of_clicks()
    {
        mixer.Start(Hum, Steady);
        (Action Change, float Level)[] steps =
        [
            (() => mixer.Muted = true, 0),
            (() => mixer.Muted = false, Level),
            (() => mixer.SetVolume(SoundCategory.BGM, 0), Level),
            (() => mixer.SetVolume(SoundCategory.SFX, 0), 0),
            (() => mixer.SetVolume(SoundCategory.SFX, 1), Level),
            (mixer.StopAll, 0),
        ];

        foreach (var (change, level) in steps)
        {
            // The moment before the change is recorded too, so that a jump at the change itself is
            // also measured.
            var before = mixer.Record(0.01f);
            change();
            float[] heard = [.. before, .. mixer.Record(0.05f)];
            Assert.InRange(heard.LargestJump(), 0, Click);
            Assert.Equal(level, heard[^1]);
        }
    }

    [Fact]
    public void A_cue_that_does_not_loop_ends_at_whatever_pitch_it_plays()
    {
        mixer.Start(new Cue("knock", SoundCategory.SFX, Vary: 3), Steady);
        var heard = mixer.Record(0.1f);
        Assert.Equal((Level, 0), (heard[0], heard[^1]));
    }
}
