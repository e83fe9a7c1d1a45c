using Pellimora.Desktop;
using SkiaSharp;

namespace Pellimora.Workbench;

/// <summary>
/// A game window whose OpenGL draws the snapshots of the thread that opened it, through the same surface and the same texture
/// cache as a player's window, and reads each picture back before it would be shown. It must be as large as the largest picture.
/// </summary>
public sealed class OpenGlCamera : IDisposable
{
    readonly GameWindow window;

    OpenGlCamera(GameWindow window) => this.window = window;

    /// <summary>What draws this thread's snapshots; none while they are drawn on the CPU.</summary>
    [ThreadStatic]
    public static OpenGlCamera? Current;

    public GRContext Gpu => window.Surface.Gpu!;

    /// <summary>What writes the pages made finer to the window's OpenGL, a few bands a frame.</summary>
    public ITextureWriter Writer => window.Surface.Writer!;

    /// <summary>The OpenGL renderer's and vendor's names, as the driver gives them.</summary>
    public string Describe => $"{window.Surface.Name} ({window.Surface.Vendor})";

    /// <exception cref="LaunchException">There is no display, no OpenGL on it, or no window of that size.</exception>
    public static OpenGlCamera Open(int width, int height)
    {
        var window = GameWindow.Open(width, height, File.ReadAllBytes(Path.Combine(Assets.DefaultFolder, "art/window-0.png")));
        var refusal = window.WithoutOpenGl
            ?? (window.Size.X < width || window.Size.Y < height ? $"the window is {window.Size.X}x{window.Size.Y}, not {width}x{height}" : null);
        if (refusal is null) return new OpenGlCamera(window);

        window.Dispose();
        throw new LaunchException(refusal);
    }

    public SKImage Take(Renderer renderer, int width, int height)
    {
        var canvas = window.Surface.Begin(width, height);
        renderer.DrawSettled(canvas, width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        return canvas.Surface?.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0) == true
            ? SKImage.FromBitmap(pixels)
            : throw new InvalidOperationException("The frame could not be read back from OpenGL.");
    }

    public void Dispose() => window.Dispose();
}
