/*
 * Draws sprites, lays them on shared pages and describes the result in JSON, all in memory as
 * bytes by file name. Build checks names and sizes first, so that a mistake is reported before any
 * drawing, then renders each sprite at its own density and hands the images to Pack. Pack pads
 * each image to a cell, lets PagePacker place the cells, draws and encodes each page, and writes
 * the entries that lead back from a name to its pixels.
 */
using System.Text.Json;
using SkiaSharp;

namespace Pellimora.Content.Art;

/// <summary>Turns SVG families into an atlas: NAME.json and its pages NAME-0.png, NAME-1.png and so on.</summary>
public static class Atlas
{
    /// <summary>Each sprite's edge is repeated this far outwards, so that neither filtering nor mipmaps reach a neighbour.</summary>
    const int Margin = 4;

    /// <summary>Sprites start on a grid of this many pixels, so that two never share a pixel of the first three mipmaps.</summary>
    const int Grid = 8;

    /// <returns>The atlas's files by name.</returns>
    public static IReadOnlyDictionary<string, byte[]> Build(string name, IEnumerable<string> svgFiles, string? palette) =>
        Build(name, [.. svgFiles.SelectMany(file => SvgFamily.Load(file, palette).Sprites)]);

    /// <returns>The atlas's files by name.</returns>
    public static IReadOnlyDictionary<string, byte[]> Build(string name, IReadOnlyList<SvgSprite> sprites)
    {
        SvgSprite.RequireUniqueNames(sprites);
        foreach (var sprite in sprites) RequireFit(sprite, sprite.SizeAt(sprite.Density));

        var images = SvgSprite.RenderAll(sprites, sprite => sprite.Density);
        return Pack(name,
            [.. sprites.Zip(images, (each, image) => new AtlasSprite(each.Name, image, each.Box.Size, each.Pivot, each.Slice))]);
    }

    /// <summary>Lays the sprites on pages and disposes of their images.</summary>
    internal static IReadOnlyDictionary<string, byte[]> Pack(string name, IReadOnlyList<AtlasSprite> sprites)
    {
        var images = sprites.Select(sprite => sprite.Image).ToList();
        // Places come back in the order of the cells passed in, whatever order the packer worked
        // in, so images, places and sprites can be matched by index below.
        var (pages, places) = PagePacker.Pack([.. images.Select(image => new SKSizeI(Padded(image.Width), Padded(image.Height)))]);
        var pageNames = pages.Select((_, page) => $"{name}-{page}.png").ToList();
        var files = new Dictionary<string, byte[]>();
        // The filter reads the loop variable lazily, which works because DrawPage runs through it
        // before the loop moves on.
        for (var page = 0; page < pages.Count; page++)
            files[pageNames[page]] = DrawPage(pages[page], images.Zip(places).Where(placed => placed.Second.Page == page));

        var entries = sprites.Index().ToDictionary(each => each.Item.Name, each => Entry(each.Item, places[each.Index]));
        files[$"{name}.json"] = JsonSerializer.SerializeToUtf8Bytes(new { pages = pageNames, sprites = entries });
        // Only now, since the pages are drawn from the images and the entries read their widths
        // and heights.
        foreach (var image in images) image.Dispose();
        return files;
    }

    internal static byte[] Png(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return Png(image);
    }

    internal static byte[] Png(SKImage image)
    {
        // Looks at the pixels in place, which needs an image held in main memory, as a snapshot of
        // a raster surface is.
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    internal static void RequireFit(SvgSprite sprite, SKSizeI size)
    {
        // The longest side that fits is 4088, which pads to exactly 4096; 4089 pads to 4104 and is
        // refused.
        if (Padded(Math.Max(size.Width, size.Height)) > PagePacker.MaxSide)
            throw sprite.Symbol.Mistake($"{size.Width}x{size.Height} pixels do not fit a page of {PagePacker.MaxSide}; lower data-density");
    }

    /// <summary>
    /// Adds a margin on both sides and rounds up to the grid: 50 becomes 58, then 64. Since all
    /// cells are multiples of the grid, the corners the packer adds up from them are too.
    /// </summary>
    static int Padded(int length) => (length + 2 * Margin + Grid - 1) / Grid * Grid;

    static byte[] DrawPage(SKSizeI size, IEnumerable<(SKImage, Place)> sprites)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var (image, place) in sprites)
        {
            var corner = SKMatrix.CreateTranslation(place.X + Margin, place.Y + Margin);
            // Clamping repeats the nearest edge pixel outside the image, so filling the whole cell
            // draws the sprite and its margin in one go. A sprite 50 wide in a cell of 64 gets 4
            // repeated columns on the left and 10 on the right.
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, corner);
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawRect(place.X, place.Y, Padded(image.Width), Padded(image.Height), paint);
        }

        return Png(surface);
    }

    /// <summary>
    /// x, y, w and h are page pixels without the margin, counted from the top left; width and
    /// height are in design pixels and do not change with density.
    /// </summary>
    static object Entry(AtlasSprite sprite, Place place) => new
    {
        page = place.Page,
        x = place.X + Margin,
        y = place.Y + Margin,
        w = sprite.Image.Width,
        h = sprite.Image.Height,
        width = sprite.Size.Width,
        height = sprite.Size.Height,
        pivotX = sprite.Pivot.X,
        pivotY = sprite.Pivot.Y,
        slice = sprite.Slice,
    };
}
