using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>The screen as the game sees it, whatever the window's size: 1920x1080 with the origin at the bottom left.</summary>
public static class Screen
{
    public const float Width = 1920;
    public const float Height = 1080;

    const int JpegQuality = 85;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Centre => Size / 2;

    public static byte[] CapturePng() => Capture(SKEncodedImageFormat.Png);

    public static byte[] CaptureJpeg() => Capture(SKEncodedImageFormat.Jpeg);

    /// <summary>Where the screen lies, letterboxed, in a window of some size.</summary>
    public static Rect FitInto(Vector2 window) => Rect.Around(window / 2, Size * Math.Min(window.X / Width, window.Y / Height));

    /// <summary>A point of a window (from its top left) as a point of the screen.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 window)
    {
        var fitted = FitInto(window);
        return (new Vector2(point.X, window.Y - point.Y) - fitted.Min) / fitted.Size * Size;
    }

    static byte[] Capture(SKEncodedImageFormat format)
    {
        using var renderer = new Renderer();
        using var image = renderer.Snapshot((int)Width, (int)Height);
        using var data = image.Encode(format, JpegQuality);
        return data.ToArray();
    }
}
