using System.Text;
using Pellimora.Desktop;
using SkiaSharp;

namespace Pellimora.Tests.Engine;

/// <summary>Pages are held as small as the window shows them, yet drawn as the whole page would draw.</summary>
public sealed class TextureTests : IDisposable
{
    const int PageWidth = 256, PageHeight = 128;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly Dictionary<string, int> reads = [];
    readonly Driver game;
    readonly Atlas scenery;
    Action<string>? onRead;

    public TextureTests()
    {
        var page = Noise(seed: 2);
        scenery = Atlas.Load(["one.json", "two.json", "shared.json"], name => Read(name, page));
        var machine = new Machine();
        machine.Scenes["One"] = () => Showing("one", "shared");
        machine.Scenes["Two"] = () => Showing("two", "shared");
        game = new Driver(machine);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_page_is_held_at_the_level_that_the_window_samples_and_draws_as_the_whole_page_would() =>
        HeldAsSampledAndDrawnAsTheWholePage(gpu: null, writer: null, (renderer, width, height) => renderer.Snapshot(width, height));

    // OpenGL samples a level from a little short of it, as the CPU does from the level itself: at 1920x1080 the dense sprite, drawn
    // at 1.5 page pixels a pixel, takes the full page, not the next level as the nearest would be. The page made whole as the window
    // grows is written in bands by the window's own writer.
    [Fact]
    public void Through_OpenGL_a_page_is_held_at_the_level_that_OpenGL_samples_and_draws_as_the_whole_page_would()
    {
        OpenGlCamera camera;
        try
        {
            camera = OpenGlCamera.Open(1920, 1080);
        }
        catch (LaunchException refusal)
        {
            Assert.Skip($"There is no window with OpenGL: {refusal.Message}");
            return;
        }

        using (camera) HeldAsSampledAndDrawnAsTheWholePage(camera.Gpu, camera.Writer, camera.Take);
    }

    // A sprite of 96 page pixels is drawn in 64 design pixels, and another in 150, finer than the rest of its page.
    void HeldAsSampledAndDrawnAsTheWholePage(GRContext? gpu, ITextureWriter? writer, Func<Renderer, int, int, SKImage> snapshot)
    {
        var page = Noise(seed: 1);
        var atlas = Atlas.Load(["family.json"], name => Read(name, page));
        App.Stage.Add(Canvas.Overlay("Overlay", 0,
            new Node().At(-300, 0).Sized(64, 64).With(new Image(atlas.Find("family-dense"))),
            new Node().At(300, 0).Sized(150, 150).With(new Image(atlas.Find("family-loose")))));

        using var renderer = new Renderer(gpu, writer: writer);
        foreach (var (width, height, held) in (ReadOnlySpan<(int, int, string)>)[(1280, 720, "128x64 112x112"), (1920, 1080, "256x128")])
        {
            using var drawn = SKBitmap.FromImage(snapshot(renderer, width, height));
            using var expected = WholePageDrawn(page, width, height, gpu);
            Assert.Equal(held, string.Join(' ', renderer.HeldPictures.Select(held => $"{held.Size.Width}x{held.Size.Height}")));
            Assert.True(LargestDifference(drawn, expected) <= 2, $"At {width}x{height} the sprites differ from the whole page's.");
        }

        // The hit mask came from the first decoding.
        Assert.Equal(1, atlas.Find("family-dense")!.AlphaAt(new Vector2(0.5f)));
        Assert.Equal(2, reads["family-0.png"]);
    }

    // The window grows from 1280x720 to 1920x1080, and the page that was held at half its size is made whole again.
    [Fact]
    public void A_page_made_finer_goes_to_the_gpu_a_few_rows_a_frame_and_is_drawn_only_once_all_its_levels_are_written()
    {
        var page = Noise(seed: 3);
        var atlas = Atlas.Load(["family.json"], name => Read(name, page));
        App.Stage.Add(Canvas.Overlay("Overlay", 0,
            new Node().At(-300, 0).Sized(64, 64).With(new Image(atlas.Find("family-dense"))),
            new Node().At(300, 0).Sized(150, 150).With(new Image(atlas.Find("family-loose")))));

        var writer = new BandWriter();
        using var renderer = new Renderer(writer: writer);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
        renderer.Draw(surface.Canvas, 1280, 720);
        Assert.Equal("128x64 112x112", Held(renderer));

        var framesWriting = 0;
        for (var frame = 0; frame < 10_000 && Held(renderer) != "256x128"; frame++)
        {
            writer.ThisFrame = 0;
            renderer.Draw(surface.Canvas, 1920, 1080);
            Assert.True(writer.ThisFrame <= BandWriter.Budget + PageWidth * 4, $"A frame wrote {writer.ThisFrame} bytes.");
            if (writer.ThisFrame > 0) framesWriting++;
            else Thread.Sleep(1);
        }

        // The page and its mipmaps, 171 kB, at 16 kB a frame; until the last, the frames drew from the page held at half its size.
        Assert.Equal("256x128", Held(renderer));
        Assert.InRange(framesWriting, 10, 12);
        using var drawn = new SKBitmap(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
        using var expected = WholePageDrawn(page, 1920, 1080, gpu: null);
        Assert.True(LargestDifference(drawn, expected) <= 2, "The page written band by band draws otherwise than the whole page.");
    }

    // The window grows, and while the page is on its way to the GPU, the scene that drew it goes, or the window closes.
    [Theory]
    [InlineData("the scene goes")]
    [InlineData("the window closes")]
    public void A_page_on_its_way_to_the_gpu_lets_go_of_its_textures_when(string what)
    {
        var page = Noise(seed: 3);
        var atlas = Atlas.Load(["family.json"], name => Read(name, page));
        App.Stage.Add(Canvas.Overlay("Overlay", 0, new Node().Sized(64, 64).With(new Image(atlas.Find("family-dense")))));

        var writer = new BandWriter();
        var renderer = new Renderer(writer: writer);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
        renderer.Draw(surface.Canvas, 1280, 720);
        for (var frame = 0; frame < 10_000 && writer.Unfinished == 0; frame++)
        {
            renderer.Draw(surface.Canvas, 1920, 1080);
            Thread.Sleep(1);
        }

        Assert.Equal(1, writer.Unfinished);
        if (what == "the scene goes")
        {
            App.Stage.Load("One");
            game.Step();
            renderer.Draw(surface.Canvas, 1920, 1080);
            renderer.Draw(surface.Canvas, 1920, 1080);
            Assert.Equal(0, writer.Unfinished);
        }

        renderer.Dispose();
        Assert.Equal(0, writer.Unfinished);
    }

    // Where the GPU takes no texture in bands, the page made finer is still drawn, from the pixels that the upload was to write.
    [Fact]
    public void A_page_made_finer_that_cannot_be_written_in_bands_is_drawn_from_its_pixels()
    {
        var page = Noise(seed: 4);
        var atlas = Atlas.Load(["family.json"], name => Read(name, page));
        App.Stage.Add(Canvas.Overlay("Overlay", 0,
            new Node().At(-300, 0).Sized(64, 64).With(new Image(atlas.Find("family-dense"))),
            new Node().At(300, 0).Sized(150, 150).With(new Image(atlas.Find("family-loose")))));

        using var renderer = new Renderer(writer: new BandWriter { Refuses = true });
        renderer.Snapshot(1280, 720).Dispose();
        using var drawn = SKBitmap.FromImage(renderer.Snapshot(1920, 1080));
        using var expected = WholePageDrawn(page, 1920, 1080, gpu: null);
        Assert.True(LargestDifference(drawn, expected) <= 2, "The page made finer is not drawn as the whole page.");
        Assert.Equal("256x128", Held(renderer));
    }

    // Its middle, 16 design pixels wide, is drawn 2 wide, without mipmaps: from the page held at half size it would show softer.
    [Fact]
    public void A_sliced_sprite_with_a_squeezed_middle_is_held_at_full_size()
    {
        var pill = Entry(8, 64).Replace("[0, 0, 0, 0]", "[24, 24, 24, 24]");
        var index = Encoding.UTF8.GetBytes($"{{\"pages\": [\"pill-0.png\"], \"sprites\": {{\"pill\": {pill}}}}}");
        var page = Noise(seed: 3);
        var atlas = Atlas.Load(["pill.json"], name => name.EndsWith(".json") ? index : page);
        App.Stage.Add(Canvas.Overlay("Overlay", 0, new Node().Sized(50, 64).With(new Image(atlas.Find("pill")))));

        using var renderer = new Renderer();
        renderer.Snapshot(1280, 720).Dispose();
        Assert.Equal("128x64 112x112", string.Join(' ', renderer.HeldPictures.Select(held => $"{held.Size.Width}x{held.Size.Height}")));
    }

    [Fact]
    public void A_new_scene_loads_its_pages_once_the_old_scene_has_let_go_of_those_it_does_not_share()
    {
        using var renderer = new Renderer();
        var heldWhenTwoWasRead = "";
        App.Stage.Load("One");
        game.Step();
        renderer.Snapshot(320, 180).Dispose();
        onRead = name =>
        {
            if (name == "two-0.png") heldWhenTwoWasRead = string.Join(' ', renderer.HeldPictures.Select(held => held.Page).Distinct().Order());
        };

        App.Stage.Load("Two");
        game.Step();
        renderer.Snapshot(320, 180).Dispose();

        Assert.Equal("shared-0.png", heldWhenTwoWasRead);
        Assert.Equal("shared-0.png two-0.png", string.Join(' ', renderer.HeldPictures.Select(held => held.Page).Distinct().Order()));
        Assert.Equal(1, reads["shared-0.png"]);

        // A page that the scene stops drawing on its way in, as a loading screen's, goes two seconds in.
        App.Stage.FindAll<Image>().Single(image => image.Sprite?.Name == "shared-dense").Node.Active = false;
        for (var frame = 0; frame < 120; frame++) renderer.Snapshot(32, 18).Dispose();
        Assert.Equal("two-0.png", string.Join(' ', renderer.HeldPictures.Select(held => held.Page).Distinct()));
    }

    static string Held(Renderer renderer) => string.Join(' ', renderer.HeldPictures.Select(held => $"{held.Size.Width}x{held.Size.Height}"));

    static byte[] Noise(int seed)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(new SKImageInfo(PageWidth, PageHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < PageHeight; y++)
            for (var x = 0; x < PageWidth; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    static byte[] Index(string family)
    {
        var sprites = $"\"{family}-dense\": {Entry(8, 64)}, \"{family}-loose\": {Entry(136, 150)}";
        return Encoding.UTF8.GetBytes($"{{\"pages\": [\"{family}-0.png\"], \"sprites\": {{{sprites}}}}}");
    }

    static string Entry(int x, int side) =>
        $$"""{"page": 0, "x": {{x}}, "y": 8, "w": 96, "h": 96, "width": {{side}}, "height": {{side}}, "pivotX": 0.5, "pivotY": 0.5, "slice": [0, 0, 0, 0]}""";

    // What drawing from the whole page with all its mipmaps shows: each sprite's design rectangle, centred where its node stands.
    static SKBitmap WholePageDrawn(byte[] page, int width, int height, GRContext? gpu)
    {
        using var encoded = SKImage.FromEncodedData(page);
        using var texture = gpu is null ? null : encoded.ToTextureImage(gpu, mipmapped: true);
        var image = texture ?? encoded;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        var scale = width / Screen.Width;
        foreach (var (x, side) in (ReadOnlySpan<(int, int)>)[(8, 64), (136, 150)])
        {
            var centre = new Vector2(Screen.Width / 2 + (x == 8 ? -300 : 300), Screen.Height / 2);
            var target = SKRect.Create((centre.X - side / 2f) * scale, (centre.Y - side / 2f) * scale, side * scale, side * scale);
            canvas.DrawImage(image, SKRect.Create(x, 8, 96, 96), target, Smooth);
        }

        var bitmap = new SKBitmap(info);
        surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    static int LargestDifference(SKBitmap a, SKBitmap b) => a.Pixels.Zip(b.Pixels)
        .Max(pair => Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Max(
            Math.Abs(pair.First.Green - pair.Second.Green), Math.Abs(pair.First.Blue - pair.Second.Blue))));

    Node Showing(params string[] families) => new Node("Scene", Canvas.Overlay("Overlay", 0,
            [.. families.Select((family, i) => new Node().At(i * 200 - 100, 0).Sized(64, 64).With(new Image(scenery.Find($"{family}-dense"))))]));

    /// <summary>
    /// Textures in memory. Each is handed out for drawing only with every row of every level written, and each level below the first
    /// as the mipmaps of the first would be sampled.
    /// </summary>
    sealed class BandWriter : ITextureWriter
    {
        public const long Budget = 16 << 10;

        readonly Dictionary<uint, (SKBitmap[] Levels, bool[][] Written)> textures = [];

        readonly HashSet<uint> finished = [];

        public long ThisFrame { get; set; }

        /// <summary>The textures made and neither handed out for drawing nor let go of.</summary>
        public int Unfinished => textures.Count - finished.Count;

        public long BytesPerFrame => Budget;

        /// <summary>Whether no texture can be made, as where the GPU is out of memory.</summary>
        public bool Refuses { get; init; }

        public uint Create(int width, int height, int levels)
        {
            if (Refuses) return 0;
            var texture = (uint)textures.Count + 1;
            var sizes = Enumerable.Range(0, levels).Select(level => new SKImageInfo(
                Math.Max(width >> level, 1), Math.Max(height >> level, 1), SKColorType.Rgba8888, SKAlphaType.Premul)).ToList();
            Assert.Equal((1, 1), (sizes[^1].Width, sizes[^1].Height));
            textures[texture] = ([.. sizes.Select(size => new SKBitmap(size))], [.. sizes.Select(size => new bool[size.Height])]);
            return texture;
        }

        public bool Write(uint texture, int level, int top, SKPixmap rows)
        {
            var (levels, written) = textures[texture];
            Assert.Equal(levels[level].Width, rows.Width);
            for (var row = 0; row < rows.Height; row++)
            {
                Assert.False(written[level][top + row], $"Row {top + row} of level {level} was written twice.");
                written[level][top + row] = true;
            }

            using var target = levels[level].PeekPixels().ExtractSubset(SKRectI.Create(0, top, rows.Width, rows.Height));
            Assert.True(rows.ReadPixels(target!));
            ThisFrame += (long)rows.RowBytes * rows.Height;
            return true;
        }

        public SKImage? Finish(uint texture, int width, int height)
        {
            finished.Add(texture);
            var (levels, written) = textures[texture];
            Assert.True(written.All(rows => rows.All(row => row)), "A texture was drawn before all of it was written.");
            using var first = SKImage.FromBitmap(levels[0]);
            foreach (var level in levels.Skip(1))
            {
                using var sampled = new SKBitmap(level.Info);
                using (var canvas = new SKCanvas(sampled)) canvas.DrawImage(first, SKRect.Create(level.Width, level.Height), Smooth);
                Assert.True(LargestDifference(level, sampled) == 0, $"The {level.Width}x{level.Height} level is not the mipmap's.");
            }

            return SKImage.FromBitmap(levels[0]);
        }

        public void Delete(uint texture) => textures.Remove(texture);
    }

    byte[] Read(string name, byte[] page)
    {
        if (name.EndsWith(".json")) return Index(name[..^".json".Length]);

        reads[name] = reads.GetValueOrDefault(name) + 1;
        onRead?.Invoke(name);
        return page;
    }
}
