using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>
/// Under X11, an error that nobody handles ends the process: Xlib's default handler prints it and exits. A GLX whose driver
/// is missing or broken answers the first OpenGL context that SDL makes with such an error, before the game can choose the
/// CPU instead. While a trap is set, X errors are noted rather than fatal; SDL still catches those that it expects itself.
/// </summary>
sealed unsafe partial class XErrorTrap : IDisposable
{
    const string Xlib = "libX11.so.6";
    const int TextLength = 256;

    // Xlib calls its handler with no context of the caller's, so the one trap that is set is known here.
    static XErrorTrap? set;

    readonly nint previous;
    nint display;

    XErrorTrap() => previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)&Note);

    /// <summary>The first error that came, as Xlib words it; null while none has.</summary>
    public string? Error { get; private set; }

    /// <summary>A trap for the X11 window system; none for another, where errors are answers and not the end.</summary>
    public static XErrorTrap? SetIfX11() =>
        SDL_GetCurrentVideoDriver() == "x11" && set is null ? set = new XErrorTrap() : null;

    /// <summary>Waits for the answers to every request that the window has sent, so that their errors come while the trap is set.</summary>
    public void Flush(SDL_Window* window)
    {
        if (window is not null && SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0) is var shown
            && shown != 0)
            display = shown;
        if (display != 0) _ = XSync(display, 0);
    }

    public void Dispose()
    {
        Flush(null);
        XSetErrorHandler(previous);
        set = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Note(nint display, XErrorEvent* error)
    {
        if (set is not { } trap) return 0;

        trap.display = display;
        if (trap.Error is null)
        {
            var text = stackalloc byte[TextLength];
            _ = XGetErrorText(display, error->ErrorCode, text, TextLength);
            trap.Error = $"{Marshal.PtrToStringUTF8((nint)text)} from X request {error->RequestCode}.{error->MinorCode}";
        }

        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial int XGetErrorText(nint display, int code, byte* buffer, int length);
}
