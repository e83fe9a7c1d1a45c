/*
 * Drives a running game through clicks and timed waits, then checks what is on screen, what
 * DataManager holds and what the fake server or file store saw. The tests begin at the Lobby
 * helper, which enters the lobby and skips the story, optionally on a machine prepared beforehand
 * with its own files, server or web. Tests of failing bundles end in a shared check that reads the
 * error, closes the popup and the map, and expects the cottage still loaded. Zip builds the small
 * archives that one of them serves in place of real bundles.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Server;

namespace Pellimora.Tests.Lobby;

/// <summary>The town map, the special episodes with their downloads, and the blueprint.</summary>
public sealed class SelectionTests
{
    /// <summary>
    /// An episode code is the bundle's number followed by its part, so 20011 belongs to
    /// "episodedata2001-1" and 20021 to "episodedata2002-1".
    /// </summary>
    const int Cottage = 10011, Cove = 20011, Camp = 20021;
    const string CoveBundle = "episodedata2001-1";

    [Fact]
    public void The_map_pins_stand_clear_of_each_other_the_toggles_and_the_close_button()
    {
        using var game = Lobby().OpenMap().Wait(0.5f);
        // A pin's touch area is its first button, so that node is measured rather than the whole
        // pin.
        var pins = game.All<UIEpisodeSelectItem>().Select(pin => pin.Node.GetAllWithin<Button>()[0].Node).ToList();
        Node[] controls = [.. pins, .. new[] { "Close", "TownToggle", "SpecialToggle" }.Select(name => game.Widget(name)!.Node)];

        Assert.Equal(5, pins.Count);
        // Skipping index + 1 compares each pair once and no control with itself: five pins and
        // three buttons make 28 pairs.
        var meetings = controls.SelectMany((one, index) => controls.Skip(index + 1).Where(other => Meet(one, other))
            .Select(other => $"{one.Name} at {one.ScreenPosition} meets {other.Name} at {other.ScreenPosition}"));
        Assert.Empty(meetings);

        static bool Meet(Node one, Node other)
        {
            var (a, b) = (OnScreen(one), OnScreen(other));
            // The comparisons are strict, so two controls that merely share an edge do not meet.
            return a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
        }

        static Rect OnScreen(Node node)
        {
            // Both corners are converted to screen space and subtracted, because Rect takes a
            // corner and a size, and the nodes may sit under differently scaled parents.
            var min = node.LocalToScreen(node.Rect.Min);
            return new(min, node.LocalToScreen(node.Rect.Max) - min);
        }
    }

    [Fact]
    public void The_map_lets_a_player_into_open_episodes_only_and_gives_the_bars_back()
    {
        using var game = Lobby().OpenMap();
        Assert.Equal([true, false, false, false, false], game.All<UIEpisodeSelectItem>().Select(pin => pin.objNotice.Active));

        (int, string, bool)[] pins = [(2, "Olivia's Park", false), (4, "Coming Soon", false), (0, "Helen's Cottage", true)];
        // The number is the pin's index on the map. The cottage comes last, to show that looking
        // at closed episodes does not spoil the open one.
        foreach (var (pin, title, canEnter) in pins)
        {
            game.OpenPin(pin).Wait(0.2f);
            Assert.Contains(title, game.Texts());
            Assert.Equal(canEnter, game.Widget("Enter") is not null);
            game.Back().UntilNoPopup();
        }

        // SpecialToggle is clicked twice running, so the check for a single window also covers a
        // click on a toggle that is already chosen.
        game.Click("TownToggle").Click("SpecialToggle").Click("SpecialToggle").Click("TownToggle");
        Assert.IsType<UIEpisodeSelectWindow>(Assert.Single(game.All<UIEpisodeSelectWindow>()));
        Assert.True(App.Audio.IsPlaying(DefineValues.SFX_Lobby_WorldMap));

        game.Back().Wait(1);
        Assert.False(App.Audio.IsPlaying(DefineValues.SFX_Lobby_WorldMap));
        Assert.Null(game.Widget("TownToggle"));
        Assert.NotNull(game.Widget("StartLevel"));
    }

    [Fact]
    public void A_special_episode_is_centred_downloaded_and_entered_and_the_cottage_is_there_on_the_way_back()
    {
        using var game = Lobby().OpenSpecials();
        // Counted before leaving, to be compared with the slots that are rebuilt on the return to
        // the cottage.
        var cottageSlots = game.All<UIEpisodeSlotItem>().Count;
        // With answers taking two seconds, the progress text can be read halfway, one second in,
        // as a three-character figure such as "50%".
        game.Machine.Server.Latency = _ => 2;

        // The second Enter comes while the download is still running. The server's path list below
        // proves that it starts no second one.
        game.Click(new Vector2(1620, 560)).Wait(0.5f).Click("Enter").Wait(1).Click("Enter");
        Assert.Contains(game.Texts(), text => text.Length == 3 && text.StartsWith('5') && text.EndsWith('%'));
        game.Wait(2);
        // A finished download does not enter the episode by itself; that takes another Enter.
        Assert.True(game.IsChoosingEpisode);

        // Three seconds outlast the two-second latency, so the server's account can be compared
        // afterwards.
        game.Click("Enter").Wait(3).SkipStory();
        Assert.Single(game.Machine.Server.Paths, path => path.EndsWith("episodedata2002-1"));
        Assert.Equal((Camp, Camp), (DataManager.CurrentEpisodeCode, game.Machine.Server.Account!.CurrentEpisode[Track.Special]));
        Assert.Null(game.Widget("Tasks"));

        game.OpenMap();
        // The map reopens on the card of the episode being played, here index 1 for the camp.
        Assert.Equal(1, game.Find<CoverFlowLayout>().CurrentIndex);
        game.Click("TownToggle").OpenPin(0).Click("Enter").UntilNoPopup().Wait(1);
        Assert.Equal((Cottage, cottageSlots), (DataManager.CurrentEpisodeCode, game.All<UIEpisodeSlotItem>().Count));
        Assert.NotNull(game.Widget("Tasks"));
    }

    [Theory]
    [InlineData(Mishap.RequestLost)]
    [InlineData(Mishap.AnswerCutOff)]
    [InlineData(Mishap.AnswerRubbish)]
    public void A_download_that_fails_is_told_and_can_be_tried_again(Mishap mishap)
    {
        using var game = Lobby().OpenSpecials();
        game.Machine.Device.IsOnline = false;
        Assert.Contains("Offline", game.Click("Enter").Texts());

        (game.Machine.Device.IsOnline, game.Machine.Server.Mishaps) = (true, _ => mishap);
        // The helper also closes the map, which is why the retry below has to open the special
        // episodes again.
        AssertToldAndStillAtTheCottage(game.Click("Enter"));

        game.Machine.Server.Mishaps = _ => Mishap.None;
        game.OpenSpecials().EnterSpecial();
        Assert.Equal(Cove, DataManager.CurrentEpisodeCode);
    }

    [Fact]
    public void A_cached_bundle_that_has_been_damaged_leaves_the_town_on_screen()
    {
        var machine = Machine.Online();
        // The first run downloads the bundle and quits. Its files stay on the machine, so the
        // second run finds them in the cache.
        using (var first = Lobby(machine).OpenSpecials().Click("Enter").Wait(1)) first.App.Quit();
        machine.Files.WriteText(machine.Files.Paths.Single(path => path.Contains(CoveBundle)), "rotten");

        using var game = Lobby(machine);
        // Set once the lobby is reached, so that a fresh download cannot replace the damaged file
        // either.
        machine.Server.Mishaps = _ => Mishap.RequestLost;
        AssertToldAndStillAtTheCottage(game.OpenSpecials().Click("Enter"));
    }

    [Fact]
    public void A_bundle_that_has_the_right_hash_but_no_usable_episode_leaves_the_town_on_screen()
    {
        var machine = Machine.Online();
        // A valid archive whose episode.json has a number and nothing else, so it can be unzipped
        // but not played.
        var hollow = Zip("episode.json", """{"episodeNo":2001}""");
        // Starts from the real manifest so that other bundles keep their hashes, written as 32
        // hexadecimal digits with leading zeros.
        var hashes = AssetBundle.Open("Android", Machine.Assets.Files.Read("AssetBundleFiles/Android"))!.Manifest
            .ToDictionary(bundle => bundle.Key, bundle => $"{bundle.Value:x32}");
        // The hash matches the hollow bytes, so the failure must come from the content and not
        // from the hash check.
        hashes[CoveBundle] = Convert.ToHexStringLower(MD5.HashData(hollow));
        var host = new Dictionary<string, byte[]> { ["Android"] = Zip("assetbundlemanifest", Json.Write(hashes)), [CoveBundle] = hollow };
        // Answers by the last part of the URL. Names other than the manifest and the hollow bundle
        // get an error.
        machine.Web = new FakeWeb(request => host.TryGetValue(request.Url.Split('/')[^1], out var bytes)
            ? new WebAnswer(WebState.Finished, 200, "OK", bytes)
            : WebAnswer.Failure(WebState.Error, "Nobody is there."));

        using var game = Lobby(machine);
        // The first Enter downloads the bundle and the second tries to open it, which is where it
        // fails.
        AssertToldAndStillAtTheCottage(game.OpenSpecials().Click("Enter").Wait(1).Click("Enter"));
    }

    [Fact]
    public void The_blueprint_closes_once_by_itself_by_the_back_key_or_by_a_click()
    {
        using var game = Lobby();
        // The last way clicks again half a second after the first click, to show that a repeated
        // click does no harm.
        Func<Driver>[] ways = [() => game.Wait(3), game.Back, () => game.Click(Screen.Centre).Wait(0.5f).Click(Screen.Centre)];
        foreach (var close in ways)
        {
            game.Click("Blueprint").Wait(1);
            Assert.NotNull(game.Find<UIBluePrintEffect>().imageBack.Sprite);
            Assert.Null(game.Widget("StartLevel"));

            close().Wait(1.1f);
            Assert.Empty(game.All<UIBluePrintEffect>());
            // The bars come back a little after the effect is gone, hence the further wait.
            Assert.NotNull(game.Wait(0.6f).Widget("StartLevel"));
        }
    }

    /// <summary>
    /// Passing the same machine twice gives a second run with the files and account that the first
    /// one left.
    /// </summary>
    static Driver Lobby(Machine? machine = null) => Driver.InLobby(machine).SkipStory();

    static void AssertToldAndStillAtTheCottage(Driver game)
    {
        Assert.Contains("could not be loaded", game.UntilPopup<ErrorPopup>().errorMessage.Text);
        game.Click("OK").UntilNoPopup().Click("Close").Wait(1);

        Assert.Equal(Cottage, DataManager.CurrentEpisodeCode);
        // A slot's ID is its episode's code times 100 plus a remainder, so integer division by 100
        // gives the code back.
        Assert.All(game.All<UIEpisodeSlotItem>(), slot => Assert.Equal(Cottage, slot.MySlotInfo.slotID / 100));
        Assert.NotNull(game.Widget("Tasks"));
    }

    static byte[] Zip(string name, string text)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = new StreamWriter(zip.CreateEntry(name).Open()))
            entry.Write(text);
        // Read after the archive is disposed, since that is when ZipArchive writes its directory;
        // MemoryStream still allows ToArray once closed.
        return bytes.ToArray();
    }
}
