using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>A picture in an atlas, with its size in design pixels.</summary>
public sealed class Sprite
{
    const int LargestLoosePicture = 4096;

    internal Sprite(AtlasPage page, SKRect source) => (Page, Source) = (page, source);

    public string Name { get; internal init; } = "";

    /// <summary>The source file that it was drawn in.</summary>
    public string Family { get; internal init; } = "";

    public Vector2 Size { get; internal init; }
    public Vector2 Pivot { get; internal init; } = Anchors.Centre;

    /// <summary>The nine-slice borders; all zero for a plain picture.</summary>
    public Insets Slice { get; internal init; }

    internal AtlasPage Page { get; }
    internal SKRect Source { get; }

    /// <summary>Page pixels for each design pixel.</summary>
    internal float Density => Math.Max(Source.Width / Size.X, Source.Height / Size.Y);

    /// <summary>A shipped sprite. One that is missing is a fault, and shows as nothing.</summary>
    public static Sprite? Named(string name)
    {
        var sprite = App.Assets.Art.Find(name);
        if (sprite is null) Log.Fault($"There is no sprite named {name}.");
        return sprite;
    }

    /// <summary>A whole PNG or JPEG as a sprite; none when it does not decode or is unreasonably large.</summary>
    public static Sprite? FromPicture(byte[] encoded)
    {
        using var trial = Decode(encoded);
        if (trial is not { Width: var width, Height: var height }) return null;

        var sprite = new Sprite(new AtlasPage(() => encoded), SKRect.Create(width, height)) { Size = new Vector2(width, height) };
        sprite.Page.Sprites.Add(sprite);
        return sprite;
    }

    /// <summary>A picture as a PNG file; none when <see cref="FromPicture"/> would refuse it.</summary>
    public static byte[]? AsPng(byte[] encoded)
    {
        using var picture = Decode(encoded);
        using var png = picture?.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png?.ToArray();
    }

    /// <summary>The rectangle that it covers around its pivot, at so many units for each design pixel.</summary>
    public Rect Bounds(float scale = 1) => new(-Pivot * Size * scale, Size * scale);

    /// <summary>The opacity at a point given as shares of the width and the height, from the bottom left.</summary>
    public float AlphaAt(Vector2 share) => new Rect(0, 0, 1, 1).Contains(share)
        ? Page.AlphaAt(Source.Left + share.X * Source.Width, Source.Bottom - share.Y * Source.Height)
        : 0;

    static SKBitmap? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: <= LargestLoosePicture, Height: <= LargestLoosePicture } info) return null;

        var picture = new SKBitmap(info);
        if (codec.GetPixels(info, picture.GetPixels()) == SKCodecResult.Success) return picture;

        picture.Dispose();
        return null;
    }
}
