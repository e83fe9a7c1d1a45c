using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Pellimora.Content.Episodes;
using SkiaSharp;

namespace Pellimora.Tests.Content;

public sealed class EpisodeBuildTests : IDisposable
{
    const string Story = """
        title: The Yard
        description: Small, but ours.
        shipped: true
        prologue:
          - Helen sad: Oh, "dear".
          - Ben smile: We will see to it.
        slots:
          - { number: 1, id: junk, name: Junk, kind: demolition, price: 1, priority: [101, 0], layer: 1, cutscene: [Ben laugh: Gone.] }
          - { number: 2, id: hen, name: Hen, kind: single, price: 2, priority: [201, 0], layer: 2, at: [900, 500], cutscene: [Olivia: Hm.] }
          - { number: 3, id: vane, name: V, kind: fixed, shownBefore: true, price: 3, priority: [202, 0], layer: 3, cutscene: [Olivia: O] }
        epilogue:
          - Helen laugh: Lovely.
        """;

    const string Art = """
        <svg xmlns='http://www.w3.org/2000/svg' data-density='0.25'>
        <symbol id='background'><rect width='1920' height='1080' fill='green'/></symbol>
        <symbol id='first-visit'><rect width='90' height='90'/></symbol><symbol id='ambient'><rect width='90' height='90'/></symbol>
        <symbol id='junk-old'><rect x='300' y='600' width='120' height='60'/></symbol>
        <symbol id='hen-1'><rect x='1200' y='780' width='60' height='60'/><circle cx='1260' cy='770' r='20' data-motion='peck'
          data-pivot='1250 790'/></symbol>
        <symbol id='vane-1'><rect x='600' y='90' width='60' height='60'/><circle cx='630' cy='90' r='30' data-motion='spin'/></symbol>
        </svg>
        """;

    readonly SourceFolder folder = new();

    public EpisodeBuildTests()
    {
        DrawCommon("portraits", Speaker.All.SelectMany(speaker => speaker.Moods.Select(speaker.Portrait)));
        DrawCommon("slot-icons", Enum.GetValues<SlotKind>().Select(kind => $"SlotIcon_{(int)kind}"));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_bundle_holds_the_slots_and_story_and_its_sprites_land_where_they_were_drawn()
    {
        WriteEpisode(10011, Story, Art);
        Assert.Empty(folder.Build().Errors);

        var episode = Entry("episodedata001-1", "episode.json");
        var sprites = Entry("episodedata001-1", "scene.json")["sprites"]!;
        var slots = episode["listDecorationSlots"]!.AsArray();
        Assert.Equal([1001101, 1001102, 1001103], slots.Select(slot => (int)slot!["slotID"]!));
        Assert.Equal([true, false, true], slots.Select(slot => (bool)slot!["hasDefaultImage"]!));
        Assert.Equal([0, 2, 1], slots.Select(slot => slot!["itemList"]!.AsArray().Count));
        AssertNear(new SKPoint(300, 600), TopLeft(slots[0]!, sprites["10011010_img"]!));
        AssertNear(new SKPoint(1200, 750), TopLeft(slots[1]!, sprites["10011022_img"]!));
        AssertNear(new SKPoint(600, 90), TopLeft(slots[2]!, sprites["10011030_img"]!));
        Assert.NotNull(sprites["10011031_icon"]);

        // The hen is a prop that draws all of itself; the vane only adds what moves to its still picture.
        var hen = slots[1]!["itemList"]![1]!["prop"]!;
        Assert.Equal((350, -290, "peck"), ((int)hen[1]!["x"]!, (int)hen[1]!["y"]!, (string?)hen[1]!["motion"]!["kind"]));
        Assert.Equal("spin", (string?)Assert.Single(slots[2]!["itemList"]![0]!["prefItem"]!.AsArray())!["motion"]!["kind"]);

        var lines = episode["cutscenePrologue"]!["cutsceneScripts"]!;
        Assert.Equal("""["None","Ben_default_smile","Hellen_default_sad"]""",
            lines[1]!["choosableScript"]!["charNameList"]!.ToJsonString());
        var offline = File.ReadAllLines(folder.Shipped("content/texts/episode-stories.csv"));
        Assert.Contains($"{lines[0]!["textKey"]},Text,,\"Oh, \"\"dear\"\".\"", offline);
        Assert.Contains($"{lines[0]!["characterName"]},Text,,\"Helen\"", offline);
    }

    [Fact]
    public void The_manifest_follows_a_changed_bundle_and_only_shipped_episodes_come_with_the_game()
    {
        WriteEpisode(10011, Story, Art);
        WriteEpisode(20011, Story.Replace("shipped: true", ""), SpecialArt);
        Assert.Empty(folder.Build().Errors);
        var before = Entry("Android", "assetbundlemanifest");

        WriteEpisode(20011, Story.Replace("shipped: true", "").Replace("Lovely", "Splendid"), SpecialArt);
        File.AppendAllText(folder.Source("episodes/10011/episode.yaml"), "\n# Rebuilt, but the same.");
        Assert.Empty(folder.Build().Errors);

        var after = Entry("Android", "assetbundlemanifest").AsObject();
        Assert.Equal(["episodedata2001-1"],
            after.Where(bundle => $"{bundle.Value}" != $"{before[bundle.Key]}").Select(bundle => bundle.Key));
        Assert.All(after, bundle => Assert.Equal(
            Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(folder.Shipped($"host/bundles/{bundle.Key}")))), $"{bundle.Value}"));
        Assert.Equal(["Android", "cutscenecharacteratlas", "episodedata001-1", "episodeslotatlas"],
            Directory.GetFiles(folder.Shipped("content/AssetBundleFiles")).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(10011, "id='hen-1'", "id='hen-2'", "episode.yaml(9)", "no SVG has the symbol \"hen-1\"")]
    [InlineData(20011, "id='junk-old'", "id='junk-1'", "episode.yaml(8)", "no SVG has the symbol \"junk-old\"")]
    [InlineData(10011, "Helen sad", "Helen angry", "episode.yaml(5)", "no portrait")]
    [InlineData(10011, "Lovely.", "", "episode.yaml(12)", "a text is expected")]
    [InlineData(10011, "title: The Yard", "", "episode.yaml(2)", "\"title\" is missing")]
    [InlineData(10011, "layer: 2", "laier: 2", "episode.yaml(9)", "\"laier\" is not one of")]
    [InlineData(10011, "number: 2", "number: 3", "episode.yaml(9)", "out of position")]
    [InlineData(10011, "[900, 500]", "[900, 1500]", "episode.yaml(9)", "out of position")]
    [InlineData(10011, "x='300'", "x='-130'", "episode.yaml(8)", "out of position")]
    [InlineData(10011, "[202, 0]", "[402, 0]", "episode.yaml(10)", "never be started")]
    [InlineData(10011, "[202, 0]", "[99, 0]", "episode.yaml(10)", "never be started")]
    [InlineData(20011, "shownBefore: true,", "", "episode.yaml(10)", "never be started")]
    [InlineData(10011, "price: 3", "price: 4", "episode.yaml(10)", "1 to 3 coins")]
    [InlineData(10011, "[201, 0]", "[102, 0]", "episode.yaml(9)", "very first task")]
    [InlineData(10011, "'spin'", "'whirl'", "art.svg(7)", "\"whirl\" is not one of")]
    [InlineData(10011, "fill='green'", "fill='url(#lawn)'", "art.svg(2)", "nothing has the id")]
    [InlineData(10011, "</svg>", "<symbol id='hen-olde'/></svg>", "art.svg(8)", "nothing shows")]
    public void A_mistake_is_refused_with_its_file_and_line(int code, string right, string wrong, string place, string problem)
    {
        WriteEpisode(code, Story.Replace(right, wrong), (code == 10011 ? Art : SpecialArt).Replace(right, wrong));
        var error = Assert.Single(folder.Build().Errors);
        Assert.Contains(place, error);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void All_episodes_together_cost_no_more_than_the_levels_pay()
    {
        var slots = Enumerable.Range(1, 41).Select(n =>
            $"  - {{ number: {n}, id: s{n}, name: S, kind: single, price: 3, priority: [1, 0], layer: 1, cutscene: [Olivia: O] }}\n");
        WriteEpisode(20011, $"{Story[..Story.IndexOf("  - { number: 1")]}{string.Concat(slots)}epilogue: [Olivia: Oh.]", SpecialArt);
        Assert.Contains(folder.Build().Errors, error => error.Contains("episode.yaml(48)") && error.Contains("more than 120 coins"));
    }

    static string SpecialArt => string.Join('\n', Art.Split('\n').Where(line => !line.Contains("first-visit")));

    static void AssertNear(SKPoint expected, SKPoint actual) => Assert.InRange(SKPoint.Distance(expected, actual), 0, 6);

    static SKPoint TopLeft(JsonNode slot, JsonNode sprite) => new(
        960 + (float)slot["iconPos"]!["x"]! - (float)sprite["pivotX"]! * (float)sprite["width"]!,
        540 - (float)slot["iconPos"]!["y"]! - (1 - (float)sprite["pivotY"]!) * (float)sprite["height"]!);

    void DrawCommon(string file, IEnumerable<string> names) => folder.Write($"episodes/common/{file}.svg",
        $"<svg xmlns='http://www.w3.org/2000/svg'>{string.Concat(names.Select(name => $"<symbol id='{name}' viewBox='0 0 4 4'/>"))}</svg>");

    void WriteEpisode(int code, string story, string art)
    {
        folder.Write($"episodes/{code}/episode.yaml", story);
        folder.Write($"episodes/{code}/art.svg", art);
    }

    JsonNode Entry(string bundle, string name)
    {
        using var zip = ZipFile.OpenRead(folder.Shipped($"host/bundles/{bundle}"));
        return JsonNode.Parse(zip.GetEntry(name)!.Open())!;
    }
}
