using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>The native window, drawn through OpenGL where there is one and on the CPU where there is not.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Pellimora";
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
    const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    readonly Renderer renderer;

    GameWindow(SDL_Window* handle, IWindowSurface surface, string? withoutOpenGl = null)
    {
        Handle = handle;
        Surface = surface;
        WithoutOpenGl = withoutOpenGl;
        renderer = new Renderer(surface.Gpu, FreedMemory.GiveBack, surface.Writer);
    }

    public IWindowSurface Surface { get; }

    /// <summary>Why the window draws on the CPU, as one clause; null when it has OpenGL.</summary>
    public string? WithoutOpenGl { get; }

    public bool IsVisible => (SDL_GetWindowFlags(Handle) & OutOfSight) == 0;

    public bool IsFullScreen
    {
        get => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    /// <summary>The size in the units of the mouse, which on a high-density screen are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <exception cref="LaunchException">There is no display.</exception>
    public static GameWindow Open(int width, int height, byte[] iconPng)
    {
        StartVideo();
        (width, height) = ScaledForDisplay(width, height);
        var window = TryOpenWithOpenGl(width, height, out var refusal) ?? OpenWithoutOpenGl(width, height, refusal);
        window.SetIcon(iconPng);
        SDL_SetWindowMinimumSize(window.Handle, 320, 180);
        SDL_ShowWindow(window.Handle);
        return window;
    }

    public void Draw()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (width <= 0 || height <= 0) return;

        renderer.Draw(Surface.Begin(width, height), width, height);
        Surface.Present();
    }

    public void Dispose()
    {
        renderer.Dispose();
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, App.Version, "pellimora");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        BackEnds.Choose();

        // Without a display SDL quietly takes a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("there is no display to open a window on.");
    }

    /// <summary>
    /// The size asked for is what it would be on an ordinary screen. A dense one, where the desktop draws everything larger
    /// (Xft.dpi under X11, the scaling setting of Windows), gets a window as much larger, so that it takes the same share
    /// of the screen; as far as the screen allows, but never smaller than asked. Where the window's units are already
    /// larger than pixels (macOS, Wayland) the scale is 1 and the size stands.
    /// </summary>
    static (int Width, int Height) ScaledForDisplay(int width, int height)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = SDL_GetDisplayContentScale(display);
        if (!(scale > 1)) return (width, height);

        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable) && usable.w > 0 && usable.h > 0)
            scale = Math.Max(1, Math.Min(scale, Math.Min((float)usable.w / width, (float)usable.h / height)));
        return ((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
    }

    static GameWindow? TryOpenWithOpenGl(int width, int height, out string refusal)
    {
        using var trap = XErrorTrap.SetIfX11();
        SDL_ClearError();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, OpenGlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        // Loading the library already makes a context, to learn what the driver offers; a broken driver fails it here.
        if (!SDL_GL_LoadLibrary((string?)null))
        {
            refusal = Failure(trap);
            return null;
        }

        var handle = trap?.Error is null ? SDL_CreateWindow(Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        var surface = handle is null ? null : OpenGlSurface.TryCreate(handle);
        trap?.Flush(handle);
        refusal = Failure(trap);
        if (trap?.Error is not null)
        {
            surface?.Dispose();
            surface = null;
        }

        if (surface is null && handle is not null) SDL_DestroyWindow(handle);
        SDL_GL_UnloadLibrary();
        return surface is null ? null : new GameWindow(handle, surface);
    }

    static string Failure(XErrorTrap? trap) => trap?.Error ?? SDL_GetError() ?? "";

    static GameWindow OpenWithoutOpenGl(int width, int height, string refusal)
    {
        // Left to itself, SDL would copy the pixels to the screen through an OpenGL renderer, on the GLX that just failed;
        // X11 takes them as they are.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var handle = SDL_CreateWindow(Title, width, height, Flags);
        return handle is null
            ? throw new LaunchException($"the window cannot be opened: {SDL_GetError()}")
            : new GameWindow(handle, new CpuSurface(handle), refusal is "" ? "OpenGL cannot be used" : $"OpenGL cannot be used ({refusal})");
    }

    void SetIcon(byte[] png)
    {
        var layout = SKBitmap.DecodeBounds(png).WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul);
        using var icon = SKBitmap.Decode(png, layout);
        var pixels = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
    }
}
