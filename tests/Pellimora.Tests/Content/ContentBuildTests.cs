/*
 * Builds small made-up source folders and checks the shipped files, the list of rebuilt jobs and
 * the errors. Each test writes drawings or text tables into its folder, builds it, and reads back
 * the JSON, the sprite pages or the messages. Some build the same folder more than once, because
 * what a build remembers from the last one is part of what is checked. Mistakes must be reported
 * with the file and line where they stand.
 */
using System.Text.Json;
using Pellimora.Content;
using Pellimora.Content.Build;
using SkiaSharp;

namespace Pellimora.Tests.Content;

public sealed class ContentBuildTests : IDisposable
{
    const string Header = "Key,Type,Desc,English\n";

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with an empty folder of its
    /// own.
    /// </summary>
    readonly SourceFolder folder = new();

    public void Dispose() => folder.Dispose();

    static string Square(string name, string fill, int side = 30) =>
        $"<symbol id='{name}' viewBox='0 0 {side} {side}'><rect width='{side}' height='{side}' fill='{fill}'/></symbol>";

    [Fact]
    public void Only_what_changed_is_rebuilt_and_what_is_gone_is_removed()
    {
        folder.Draw("fruit", Square("apple", "red"));
        folder.Draw("tools", Square("spade", "blue"));
        Assert.Empty(folder.Build().Errors);
        // With nothing changed, the second build must not run a single job.
        Assert.Empty(folder.Build().Rebuilt);

        folder.Draw("fruit", Square("pear", "green"));
        // The new drawing also changes the list of names, so that job runs again, while the
        // untouched tools do not.
        Assert.Equal(["art/fruit", "sprite names"], folder.Build().Rebuilt.Order());
        Assert.Contains("pear", File.ReadAllText(folder.Shipped("content/art/fruit.json")));

        File.Delete(folder.Source("art/tools.svg"));
        folder.Build();
        Assert.Equal(["fruit-0.png", "fruit.json"], Directory.GetFiles(folder.Shipped("content/art")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_second_checkout_takes_its_results_from_the_shared_cache()
    {
        using var other = new SourceFolder();
        var cache = new JobCache(folder.Source("cache"));
        var runs = 0;
        foreach (var checkout in new[] { folder, other })
        {
            checkout.Write("seed.txt", "same");
            // The output carries the number of the run. The second checkout has the same input, so
            // it must ship run 1; run 2 would mean that the job ran again.
            var job = new ContentJob("grow", [checkout.Source("seed.txt")], output => output.Write("host/a", $"run {++runs}"));
            checkout.Build(cache, [job]);
        }

        Assert.Equal("run 1", File.ReadAllText(other.Shipped("host/a")));
    }

    [Theory]
    [InlineData("<symbol id='b' viewBox='0 0 8 8'>\n<g></symbol>", 3, "does not match")]
    [InlineData("<symbol id='b' viewBox='0 0 8 8'>\n<use href='#gone'/></symbol>", 3, "\"gone\"")]
    [InlineData("<defs>\n\n<path fill='url(#gone)'/></defs>", 4, "\"gone\"")]
    [InlineData("<defs><g id='o'><use href='#o'/></g></defs><symbol id='b' viewBox='0 0 8 8'><use href='#o'/></symbol>", 2, "itself")]
    [InlineData("\n<symbol id='apple' viewBox='0 0 8 8'/>", 3, "fruit.svg(2)")]
    [InlineData("<symbol id='b'/>", 2, "viewBox")]
    [InlineData("<symbol id='b' viewBox='0 0 8 8' data-slice='5 0 5 0'/>", 2, "data-slice")]
    [InlineData("<symbol id='b' viewBox='0 0 4000 8'/>", 2, "do not fit")]
    public void A_mistake_in_a_drawing_fails_every_build_with_its_file_and_line(string body, int line, string clue)
    {
        folder.Draw("fruit", Square("apple", "red"));
        folder.Draw("tools", body);
        // This first build fails as well. The error is read from the next one, which must report
        // it again although no file has changed.
        folder.Build();

        var error = Assert.Single(folder.Build().Errors);
        Assert.StartsWith($"{folder.Source("art/tools.svg")}({line}): error", error);
        Assert.Contains(clue, error);
    }

    [Theory]
    [InlineData("Key,English\n", 1, "first line")]
    [InlineData(Header + "long,Text,,\"two\nlines\"\n\nhello,Text,,Again\n", 5, "a.csv(2)")]
    [InlineData(Header + "bye,Text,,Well, bye\n", 2, "5 columns")]
    [InlineData(Header + "bye,Text,,\"Bye\nnext,Text,,Next\n", 2, "quote")]
    public void A_mistake_in_the_texts_fails_the_build_with_its_file_and_line(string table, int line, string clue)
    {
        // This table is correct, with a comma and doubled quotes inside a quoted text, so the one
        // error must come from b.csv.
        folder.Write("texts/a.csv", Header + "hello,Text,,\"Hello, \"\"friend\"\"\"\n");
        folder.Write("texts/b.csv", table);

        var error = Assert.Single(folder.Build().Errors);
        Assert.StartsWith($"{folder.Source("texts/b.csv")}({line}): error", error);
        Assert.Contains(clue, error);
    }

    [Fact]
    public void A_sprite_carries_its_measures_and_can_use_the_palette_and_other_sprites()
    {
        folder.Draw("palette",
            "<defs><linearGradient id='sea'><stop stop-color='blue'/><stop offset='1' stop-color='blue'/></linearGradient></defs>");
        // The name sea is used twice: url(#sea) must find the gradient of the palette, and the use
        // element the sprite of this family.
        folder.Draw("tools", """
            <symbol id='sea' viewBox='-10 -10 20 20'><rect x='-10' y='-10' width='20' height='20' fill='url(#sea)'/></symbol>
            <symbol id='flag' viewBox='-10 -10 40 20' data-pivot='0 5' data-slice='1 2 3 4' data-density='2'><use href='#sea'/></symbol>
            """);
        Assert.Empty(folder.Build().Errors);

        var flag = Sprites("tools").GetProperty("flag");
        // 40 by 20 units at density 2 give 80 by 40 pixels. The pivot is a fraction from the left
        // and the bottom: (0 + 10) / 40 and (10 - 5) / 20, both 0.25.
        Assert.Contains("""w":80,"h":40,"width":40,"height":20,"pivotX":0.25,"pivotY":0.25,"slice":[1,2,3,4]""", flag.GetRawText());
        using var page = SKBitmap.Decode(folder.Shipped("content/art/tools-0.png"));
        var box = BoxOf(flag);
        Assert.Equal(SKColors.Blue, page.GetPixel(box.Left + 1, box.Top + 1));
        // The sea sprite covers only the left half of the flag, so just past the middle the page
        // must be transparent.
        Assert.Equal(0, page.GetPixel(box.MidX + 1, box.MidY).Alpha);
    }

    [Fact]
    public void Sprites_share_a_page_with_a_margin_of_their_own_colour()
    {
        var colours = Enumerable.Range(0, 40).Select(i => new SKColor((byte)(i * 6), 90, 200)).ToList();
        // The mask drops the alpha byte, which leaves the six digits of an SVG colour. The sides
        // grow from 9 to 243 units, so the packer has to deal with very different sizes.
        folder.Draw("tiles", string.Concat(colours.Select((colour, i) => Square($"t{i}", $"#{(uint)colour & 0xffffff:x6}", 9 + i * 6))));
        Assert.Empty(folder.Build().Errors);

        using var page = SKBitmap.Decode(folder.Shipped("content/art/tiles-0.png"));
        // Each box grows by the 3 pixels of margin checked here. Zipping with the colours relies
        // on the JSON listing the sprites in the order they were drawn.
        var boxes = Sprites("tiles").EnumerateObject().Select(sprite => SKRectI.Inflate(BoxOf(sprite.Value), 3, 3)).ToList();
        foreach (var (box, colour) in boxes.Zip(colours))
        {
            // A box always meets itself, so a single hit means that no other sprite reaches into
            // its margin.
            Assert.Single(boxes, box.IntersectsWith);
            Assert.Equal([colour, colour], [page.GetPixel(box.Left, box.Top), page.GetPixel(box.Right, box.Bottom)]);
        }
    }

    JsonElement Sprites(string family) =>
        JsonElement.Parse(File.ReadAllText(folder.Shipped($"content/art/{family}.json"))).GetProperty("sprites");

    static SKRectI BoxOf(JsonElement sprite)
    {
        int Number(string name) => sprite.GetProperty(name).GetInt32();
        return SKRectI.Create(Number("x"), Number("y"), Number("w"), Number("h"));
    }
}
