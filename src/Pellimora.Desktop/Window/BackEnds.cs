using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>
/// Chooses the window system and the sound system before SDL tries them, so that neither complains on standard error
/// about one that cannot be there: a Wayland client without a compositor's socket prints that XDG_RUNTIME_DIR is not
/// set, and ALSA on a machine without a sound card prints a page of errors. What the player sets in SDL_VIDEO_DRIVER or
/// SDL_AUDIO_DRIVER stands.
/// </summary>
static class BackEnds
{
    /// <summary>The sound systems that are tried, in order; ALSA only where the machine has a card for it.</summary>
    const string SoundServers = "pipewire,pulseaudio";

    public static void Choose()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;

        if (!IsSet("SDL_VIDEO_DRIVER") && !HasWaylandSocket() && IsSet("DISPLAY"))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!IsSet("SDL_AUDIO_DRIVER"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, HasSoundCard() ? SoundServers + ",alsa" : SoundServers);
    }

    /// <summary>Where a Wayland compositor listens: WAYLAND_DISPLAY, a path or a name in XDG_RUNTIME_DIR.</summary>
    static bool HasWaylandSocket()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } set ? set : "wayland-0";
        if (Path.IsPathRooted(name)) return File.Exists(name);

        return Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { } runtime
            && Path.IsPathRooted(runtime)
            && File.Exists(Path.Combine(runtime, name));
    }

    /// <summary>Whether the kernel lists a sound card: its lines begin with the card's number.</summary>
    static bool HasSoundCard()
    {
        try
        {
            return File.ReadLines("/proc/asound/cards").Any(line => line.TrimStart() is [>= '0' and <= '9', ..]);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };
}
