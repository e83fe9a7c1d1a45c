/*
 * Answers the game's questions about its device from the saved identity, the system, SDL and the
 * window's surface, and opens links through SDL.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>This computer, as the game sees a phone.</summary>
sealed class DesktopDevice(DeviceIdentity identity, GameWindow window, bool isOnline) : IDevice
{
    const float PlainDpi = 96;

    public bool IsOnline => isOnline;

    /// <summary>
    /// Describe runs once, at construction, so the window must be open by then. Each read copies
    /// that record and refreshes only the full-screen flag; display size and scale stay as they
    /// were at the start.
    /// </summary>
    public DeviceInfo Info { get => field with { IsFullScreen = window.IsFullScreen }; } = Describe(identity, window);

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri)) Log.Error($"Could not open {address}: {SDL_GetError()}");
    }

    static unsafe DeviceInfo Describe(DeviceIdentity identity, GameWindow window)
    {
        // SDL returns null when it cannot tell the mode, and the display size is then 0 by 0.
        var display = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window.Handle));
        return new DeviceInfo
        {
            UniqueId = identity.deviceId,
            AdvertisingId = identity.advertisingId,
            Model = RuntimeInformation.RuntimeIdentifier,
            Name = "PC",
            OperatingSystem = RuntimeInformation.OSDescription,
            MemoryMegabytes = SDL_GetSystemRAM(),
            ProcessorCount = Environment.ProcessorCount,
            ProcessorType = RuntimeInformation.ProcessArchitecture.ToString(),
            DisplayWidth = display is null ? 0 : display->w,
            DisplayHeight = display is null ? 0 : display->h,
            Dpi = PlainDpi * SDL_GetWindowDisplayScale(window.Handle),
            GraphicsName = window.Surface.Name,
            GraphicsVendor = window.Surface.Vendor,
            MaxTextureSize = window.Surface.Gpu?.MaxTextureSize ?? 0,
        };
    }
}
