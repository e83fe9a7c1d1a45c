/*
 * Checks how asset bundles, episode texts and thumbnails reach the device and serve again offline.
 * LoadManifest has to run before a bundle is asked for; Load then waits for one bundle and gives
 * null when it cannot be had. Serve replaces the web with one fixed answer, so whether it comes
 * before or after LoadManifest decides whether the manifest or the bundle is spoiled. The other
 * tests judge by the number of requests and by the files left on the device.
 */
using System.IO.Compression;
using Pellimora.Game.Data;
using Pellimora.Tests.Net;

namespace Pellimora.Tests.Data;

public sealed class DownloadTests : IDisposable
{
    const string Special = "episodedata2001-1";
    /// <summary>
    /// The same episode as the bundle name above: number 2001 followed by sub number 1.
    /// </summary>
    const int SpecialCode = 20011;

    readonly Client client = new();

    static AssetBundleDataManager Bundles => AssetBundleDataManager.Instance;

    public void Dispose() => client.Dispose();

    [Fact]
    public void Every_built_episode_loads_with_all_its_pictures_and_texts()
    {
        LoadManifest();
        foreach (var table in client.Web.Server.Tables.Episodes.Where(table => table.Code != GameOptionInfo.FinalEpisodeCode + 1))
        {
            // The last digit is the sub number for both kinds. A special code gives its number by
            // dropping that digit, 20011 to 2001, while a career code goes through CareerNo.
            var no = table.Code < SpecialCode ? EpisodeProgressInfo.CareerNo(table.Code) : table.Code / 10;
            var bundle = client.Await<AssetBundle?>(done => EpisodeAssetManager.StartDownloadEpisodeData(no, table.Code % 10, null, done));
            var episode = bundle!.Episode!;
            var slots = episode.listDecorationSlots;

            Assert.Equal(table.Slots.Select(slot => slot.Price), slots.Select(slot => slot.price));
            Assert.All([episode.blutprintImg, episode.ingameBG, .. slots.Select(slot => slot.GetSlotIcon())], Assert.NotNull);
            // The index that Assert.All passes along is the option whose picture is asked for;
            // slots with IsOneSlot set are left out.
            Assert.All(slots.Where(slot => !slot.IsOneSlot),
                slot => Assert.All(slot.itemList, (_, option) => Assert.NotNull(slot.GetSlotDecorationImage(option))));
            // GetText gives back the key itself when it has no text, so a result that differs from
            // the key shows that the text is there.
            Assert.All(slots.SelectMany(slot => slot.cutscene.cutsceneScripts),
                line => Assert.NotEqual(line.textKey, LocalizationText.GetText(line.textKey)));
        }
    }

    [Fact]
    public void Offline_there_are_the_shipped_bundles_and_those_that_were_downloaded_before()
    {
        client.IsOnline = false;
        LoadManifest();
        Assert.NotEmpty(Bundles.GetLoaded(AssetBundleDataManager.CharacterAtlasBundle)!.Atlas.Sprites);
        Assert.NotNull(Load("episodedata001-2"));
        Assert.False(EpisodeAssetManager.IsDownloadedEpisode(2001, 1, isSpecial: true));
        Assert.Null(Load(Special));

        client.IsOnline = true;
        // A leftover of another version in the bundle's folder, which the download has to clear
        // away: one file is left at the end.
        client.Files.WriteText($"AssetBundleCache/{Special}/older", "");
        // Asked for without a callback and again right after by Load, so the two must share a
        // single web request.
        Bundles.GetAssetBundle(Special, null, null);
        Assert.NotNull(Load(Special));
        Assert.Single(client.Web.Requests);
        Assert.Single(client.Files.FilesIn($"AssetBundleCache/{Special}"));

        client.IsOnline = false;
        client.Restart();
        LoadManifest();
        Assert.True(EpisodeAssetManager.IsDownloadedEpisode(2001, 1, isSpecial: true));
        Assert.NotNull(Load(Special));
    }

    [Fact]
    public void An_episode_fetched_ahead_waits_on_the_device_not_in_memory_unless_it_is_asked_for_meanwhile()
    {
        LoadManifest();
        Bundles.FetchAhead(Special);
        client.Game.Until(() => EpisodeAssetManager.IsDownloadedEpisode(2001, 1, isSpecial: true));
        Assert.Null(Bundles.GetLoaded(Special));

        // With the web gone, the bundle can only come from the copy that was fetched ahead.
        client.IsOnline = false;
        Assert.NotNull(Load(Special));
        // Both the copy in memory and the one on the device have to go, or the second half would
        // download nothing.
        Bundles.UnloadAssetBundle(Special);
        client.Files.Delete($"AssetBundleCache/{Special}");

        client.IsOnline = true;
        Bundles.FetchAhead(Special);
        // Asked for while the fetch is under way, so this time the bundle also stays in memory.
        Assert.NotNull(Load(Special));
        Assert.NotNull(Bundles.GetLoaded(Special));
    }

    [Fact]
    public void A_bundle_with_the_wrong_hash_is_a_failed_download_and_is_not_cached()
    {
        LoadManifest();
        // A real bundle under another's name, so it is the hash that gives it away. It is served
        // after the manifest has loaded, which would otherwise get these bytes too.
        Serve(App.Shipped.Read("AssetBundleFiles/episodeslotatlas"));
        Assert.Null(Load(Special));
        Assert.Empty(client.Files.FilesIn($"AssetBundleCache/{Special}"));
    }

    /// <summary>
    /// A bundle name that climbs out of the cache folder, a hash that does the same, and an array
    /// where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("""{"../../cacheUserInfo.dat":"0123456789abcdef0123456789abcdef"}""")]
    [InlineData("""{"episodeslotatlas":"../../x"}""")]
    [InlineData("[]")]
    public void A_bad_manifest_gives_way_to_the_shipped_one(string manifest)
    {
        using var bytes = new MemoryStream();
        // Both have to be closed before the bytes are taken, as an archive writes its directory
        // only when it is disposed.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = new StreamWriter(zip.CreateEntry("assetbundlemanifest").Open()))
            entry.Write(manifest);
        Serve(bytes.ToArray());
        LoadManifest();

        Assert.NotNull(Load("episodedata001-2"));
        Assert.DoesNotContain(client.Files.Paths, path => path.StartsWith("AssetBundleCache"));
    }

    [Fact]
    public void An_episodes_texts_are_fetched_once_and_replace_older_versions()
    {
        const string line = "EP20011_Prologue_1";
        // Option 11 sets the text version to 5, so folders 3 and 4 are older ones to be removed,
        // while tmp stays.
        GameOptionInfo.InitGameOption([new() { oid = 11, option_value = "5" }]);
        foreach (var folder in new[] { "3", "4", "tmp" }) client.Files.WriteText($"Language/{folder}/1.csv", "");

        client.Web.Mishaps = _ => Mishap.AnswerRubbish;
        Assert.Equal((false, line), (Fetch(), LocalizationText.GetText(line)));

        client.Web.Mishaps = _ => Mishap.None;
        Assert.True(Fetch() && Fetch());
        Assert.NotEqual(line, LocalizationText.GetText(line));
        Assert.Equal(["5", "tmp"], client.Files.FoldersIn("Language"));
        // The rubbish answer cost one request and the first good fetch another; the repeated fetch
        // needed none.
        Assert.Equal(2, client.Web.Requests.Count);

        bool Fetch() => client.Await<bool>(done => DownloadLanguageText.Instance.CheckAndUpdateEpisodeText(SpecialCode, done));
    }

    [Fact]
    public void A_thumbnail_shows_the_last_address_it_was_given_and_is_kept_for_offline()
    {
        var (image, thumbnail) = (new Image(), new DownloadTexture());
        new Node("Thumbnail").With(image).With(thumbnail).KeepAcrossScenes();
        thumbnail.SetImage(GlobalFunctions.GetEpisodeImageURI(20021));
        // Follows at once on another address, whose picture must neither be shown nor kept.
        thumbnail.SetImage(GlobalFunctions.GetEpisodeImageURI(SpecialCode));
        client.Game.Wait(1);
        Assert.Equal(["Img_episode_20011.png"], client.Files.FilesIn($"EpisodeTexture/{GameOptionInfo.Episode_thumb_ver}"));

        (client.IsOnline, image.Sprite) = (false, null);
        // There is no wait after this call: the kept picture has to be set before it returns.
        thumbnail.SetImage(GlobalFunctions.GetEpisodeImageURI(SpecialCode));
        Assert.NotNull(image.Sprite);
    }

    void LoadManifest()
    {
        Bundles.InitAssetBundleLoader();
        client.Game.Until(() => Bundles.IsReady);
    }

    /// <summary>
    /// The assertion covers only that the request was accepted; a failed download still arrives
    /// through done, as null.
    /// </summary>
    AssetBundle? Load(string name) => client.Await<AssetBundle?>(done => Assert.True(Bundles.GetAssetBundle(name, null, done)));

    void Serve(byte[] body) => client.Machine.Web = new FakeWeb(_ => new WebAnswer(WebState.Finished, 200, "OK", body));
}
