/*
 * Gives Skia a canvas on the window's own framebuffer. TryCreate makes the OpenGL context, then
 * Skia's context on top of it, and yields null if either fails. After that a frame is a Begin,
 * drawing on the canvas it returns, and a Present; the canvas is kept until the size changes.
 * Dispose takes things down in the reverse order of their making.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>Skia on the window's OpenGL context. It must be disposed on the thread that made it.</summary>
sealed unsafe class OpenGlSurface : IWindowSurface
{
    public const int StencilBits = 8;

    const uint VendorName = 0x1F00, RendererName = 0x1F01;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRGlInterface functions;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        Gpu = gpu;
        Writer = new OpenGlTextures(gpu);
    }

    public GRContext Gpu { get; }
    public ITextureWriter Writer { get; }
    /// <summary>
    /// Read before the constructor's body runs; glGetString needs a current context, which
    /// SDL_GL_CreateContext has just provided.
    /// </summary>
    public string Name { get; } = Describe(RendererName);
    public string Vendor { get; } = Describe(VendorName);

    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        // GLX answers any name with an address, so Skia must not be told that the EGL functions exist.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
        {
            SDL_GL_SetSwapInterval(1);
            return new OpenGlSurface(window, context, functions, gpu);
        }

        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(int width, int height)
    {
        // Frames of one size share a surface; going from 1280x720 to 1920x1080 drops it and wraps
        // framebuffer 0, the window's own, anew.
        if (surface is not null && (target!.Width, target.Height) == (width, height)) return surface.Canvas;

        DropSurface();
        target = new GRBackendRenderTarget(
            width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return surface.Canvas;
    }

    public void Present()
    {
        // Skia holds drawing back until it is flushed, so a swap before this could show an
        // unfinished frame.
        Gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();
        // Skia frees its GPU objects through the context and the functions, so both must outlive
        // this call.
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    static string Describe(uint what) =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(what)) ?? "";

    void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
