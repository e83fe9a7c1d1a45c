using SkiaSharp;

namespace Pellimora.Content.Episodes;

/// <summary>The space that episodes are drawn in: the screen, from its top left corner with y down.</summary>
static class Scene
{
    /// <summary>Pictures are kept this far beyond the edges, so that none shows a cut when it moves or swells.</summary>
    const int Overhang = 120;

    public static SKRect Box { get; } = SKRect.Create(1920, 1080);
    public static SKRect Stage { get; } = SKRect.Inflate(Box, Overhang, Overhang);
    public static SKPoint Middle => MiddleOf(Box);

    public static SKPoint MiddleOf(SKRect box) => new(box.MidX, box.MidY);

    /// <summary>A point as the game counts it: from an origin, with y up.</summary>
    public static SKPoint Seen(SKPoint point, SKPoint origin) => new(point.X - origin.X, origin.Y - point.Y);

    public static SKSizeI Pixels(SKRect box, float density) =>
        new(Math.Max(1, (int)MathF.Round(box.Width * density)), Math.Max(1, (int)MathF.Round(box.Height * density)));

    /// <summary>Paints a box of the scene at so many pixels per design pixel.</summary>
    public static SKImage Paint(SKRect box, float density, Action<SKCanvas> draw)
    {
        var size = Pixels(box, density);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(size.Width / box.Width, size.Height / box.Height);
        surface.Canvas.Translate(-box.Left, -box.Top);
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
