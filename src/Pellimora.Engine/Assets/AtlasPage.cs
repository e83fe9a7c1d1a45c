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

    public AtlasPage(Func<byte[]> read)
    {
        this.read = read;
        opacity = new(() => OpacityOf(read()));
    }

    public SKImage? Decode()
    {
        using var bitmap = DecodeBitmap(read(), SKAlphaType.Premul);
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    public float AlphaAt(float x, float y)
    {
        var (mask, column, row) = (opacity.Value, (int)(x / MaskCell), (int)(y / MaskCell));
        return (uint)column < mask.GetLength(0) && (uint)row < mask.GetLength(1) ? mask[column, row] / 255f : 0;
    }

    static SKBitmap? DecodeBitmap(byte[] encoded, SKAlphaType alpha)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is not null)
            return SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888).WithColorSpace(null).WithAlphaType(alpha));

        Log.Error("An atlas page could not be decoded.");
        return null;
    }

    static byte[,] OpacityOf(byte[] encoded) => masks.GetOrAdd(Convert.ToHexString(SHA256.HashData(encoded)), _ => ReadOpacity(encoded));

    // Hit tests need no more than a coarse copy of the alpha channel.
    static byte[,] ReadOpacity(byte[] encoded)
    {
        using var bitmap = DecodeBitmap(encoded, SKAlphaType.Unpremul);
        if (bitmap is null) return new byte[0, 0];

        var pixels = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        var mask = new byte[bitmap.Width / MaskCell, bitmap.Height / MaskCell];
        for (var row = 0; row < mask.GetLength(1); row++)
            for (var column = 0; column < mask.GetLength(0); column++)
                mask[column, row] = pixels[(row * MaskCell + MaskCell / 2) * stride + (column * MaskCell + MaskCell / 2) * 4 + 3];
        return mask;
    }
}
