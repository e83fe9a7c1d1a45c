using SkiaSharp;

namespace Pellimora.Desktop;

/// <summary>The way from a Skia canvas to the window's pixels.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>None when drawing on the CPU.</summary>
    GRContext? Gpu { get; }

    /// <summary>Writes large pictures to the GPU over several frames; none when drawing on the CPU.</summary>
    ITextureWriter? Writer { get; }

    string Name { get; }
    string Vendor { get; }

    /// <summary>The canvas for the next frame, of so many pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();
}
