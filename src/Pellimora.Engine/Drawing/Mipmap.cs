using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>Levels of a picture's mipmaps made on the CPU, on any thread, as drawing would sample them.</summary>
static class Mipmap
{
    /// <summary>Sampled at the centre of each texel, so that a level comes out as the mipmap would make it.</summary>
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>The picture at so many pixels; at its own size, a copy of it.</summary>
    public static SKImage Level(SKImage picture, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (width == picture.Width && height == picture.Height) surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        else surface.Canvas.DrawImage(picture, SKRect.Create(width, height), Sampling);
        return surface.Snapshot();
    }
}
