/*
 * Draws into a bitmap in memory that Begin keeps until the size changes, and Present copies to the
 * window. Begin must come before Present, which needs the bitmap.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>Skia on the CPU, copied to the window. For machines without OpenGL.</summary>
sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    SKBitmap? pixels;
    SKCanvas? canvas;

    public GRContext? Gpu => null;
    public ITextureWriter? Writer => null;
    public string Name => "CPU";
    public string Vendor => "Skia";

    public SKCanvas Begin(int width, int height)
    {
        if (canvas is not null && (pixels!.Width, pixels.Height) == (width, height)) return canvas;

        Dispose();
        pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return canvas = new SKCanvas(pixels);
    }

    public void Present()
    {
        // The frame borrows the bitmap's memory, so destroying it frees no pixels. XRGB8888
        // matches Bgra8888 byte for byte on a little-endian machine, with the alpha ignored.
        var frame = SDL_CreateSurfaceFrom(
            pixels!.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
