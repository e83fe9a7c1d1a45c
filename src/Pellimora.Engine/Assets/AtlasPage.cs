using System.Collections.Concurrent;
using System.Security.Cryptography;
using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>One encoded picture that sprites are cut from.</summary>
sealed class AtlasPage
{
    const int MaskCell = 4;

    /// <summary>By the picture's hash: a bundle that is opened again has the same pages, and decoding one takes several frames.</summary>
    static readonly ConcurrentDictionary<string, byte[,]> masks = new();

    readonly Func<byte[]> read;
    readonly Lazy<byte[,]> opacity;
    string? hash;

    public AtlasPage(Func<byte[]> read, string name = "")
    {
        this.read = read;
        Name = name;
        opacity = new(() => hash is { } known && masks.TryGetValue(known, out var mask) ? mask : OpacityOf(read()));
    }

    public string Name { get; }

    public byte[] Read() => read();

    /// <summary>The sprites cut from the page.</summary>
    public List<Sprite> Sprites { get; } = [];

    /// <summary>Page pixels for each design pixel in most of the page.</summary>
    public float Density => field > 0 ? field : field = Sprites.GroupBy(sprite => sprite.Density)
        .MaxBy(group => group.Sum(sprite => sprite.Source.Width * sprite.Source.Height))?.Key ?? 1;

    /// <summary>
    /// The picture at a level of its mipmaps, each level half the one before, as drawing would sample it, and some of its sprites
    /// at finer levels. The hit mask is taken from the same decoding, so that the picture is never decoded for it alone. Any
    /// thread may decode.
    /// </summary>
    /// <param name="level">None for the sprites alone.</param>
    public Decoded? Decode(byte[] encoded, int? level, IReadOnlyList<(Sprite Sprite, int Level)> sprites)
    {
        using var bitmap = DecodeBitmap(encoded, SKAlphaType.Premul);
        if (bitmap is null) return null;

        var known = hash ??= Hash(encoded);
        if (!masks.ContainsKey(known)) masks.TryAdd(known, OpacityOf(bitmap));
        bitmap.SetImmutable();
        using var full = SKImage.FromBitmap(bitmap);
        var whole = level is { } wholeLevel ? AtLevel(full, SKRectI.Create(full.Width, full.Height), wholeLevel) : null;
        return new Decoded(level ?? 0, whole, [.. sprites.Select(each => (each.Sprite, each.Level, AtLevel(full, AreaOf(each.Sprite), each.Level)))]);
    }

    public float AlphaAt(float x, float y)
    {
        var (mask, column, row) = (opacity.Value, (int)(x / MaskCell), (int)(y / MaskCell));
        return (uint)column < mask.GetLength(0) && (uint)row < mask.GetLength(1) ? mask[column, row] / 255f : 0;
    }

    // With its margin, and out to the grid that sprites are placed on, so that its levels are the page's.
    static SKRectI AreaOf(Sprite sprite)
    {
        const int Grid = 8, Margin = 4;
        var source = sprite.Source;
        var (left, top) = ((int)MathF.Floor((source.Left - Margin) / Grid) * Grid, (int)MathF.Floor((source.Top - Margin) / Grid) * Grid);
        var (right, bottom) = ((int)MathF.Ceiling((source.Right + Margin) / Grid) * Grid, (int)MathF.Ceiling((source.Bottom + Margin) / Grid) * Grid);
        return new SKRectI(Math.Max(left, 0), Math.Max(top, 0), right, bottom);
    }

    static Pixels AtLevel(SKImage full, SKRectI area, int level)
    {
        area.Intersect(SKRectI.Create(full.Width, full.Height));
        var (width, height) = (Math.Max(area.Width >> level, 1), Math.Max(area.Height >> level, 1));
        using var part = area == SKRectI.Create(full.Width, full.Height) ? null : full.Subset(area);
        return new Pixels(Mipmap.Level(part ?? full, width, height), area);
    }

    static string Hash(byte[] encoded) => Convert.ToHexString(SHA256.HashData(encoded));

    static SKBitmap? DecodeBitmap(byte[] encoded, SKAlphaType alpha)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is not null)
            return SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888).WithColorSpace(null).WithAlphaType(alpha));

        Log.Error("An atlas page could not be decoded.");
        return null;
    }

    // A page that has been drawn has its mask already; one that is hit before it is drawn is decoded for it.
    static byte[,] OpacityOf(byte[] encoded) => masks.GetOrAdd(Hash(encoded), _ =>
    {
        using var bitmap = DecodeBitmap(encoded, SKAlphaType.Premul);
        return bitmap is null ? new byte[0, 0] : OpacityOf(bitmap);
    });

    // Hit tests need no more than a coarse copy of the alpha channel, which premultiplying leaves as it is.
    static byte[,] OpacityOf(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        var mask = new byte[bitmap.Width / MaskCell, bitmap.Height / MaskCell];
        for (var row = 0; row < mask.GetLength(1); row++)
            for (var column = 0; column < mask.GetLength(0); column++)
                mask[column, row] = pixels[(row * MaskCell + MaskCell / 2) * stride + (column * MaskCell + MaskCell / 2) * 4 + 3];
        return mask;
    }

    /// <summary>A decoded picture, and the page pixels that it was made from.</summary>
    public sealed record Pixels(SKImage Image, SKRectI Area);

    /// <summary>The whole page at a level, if it was asked for, and sprites at levels of their own.</summary>
    public sealed record Decoded(int Level, Pixels? Whole, List<(Sprite Sprite, int Level, Pixels Pixels)> Patches) : IDisposable
    {
        public void Dispose()
        {
            Whole?.Image.Dispose();
            foreach (var patch in Patches) patch.Pixels.Image.Dispose();
        }
    }
}
