using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>A computer has no share sheet, so the picture opens in the system's viewer, from where it can be saved or sent.</summary>
sealed class PictureViewer(DiskStore files) : IShareSheet
{
    /// <summary>False when no viewer could be started, as on a system without one. A viewer that starts and fails is not seen.</summary>
    public bool Share(string file, string subject, string text)
    {
        var address = new UriBuilder(Uri.UriSchemeFile, "") { Path = files.FullPath(file).Replace("%", "%25") }.Uri;
        if (SDL_OpenURL(address.AbsoluteUri)) return true;

        Log.Error($"Could not show {file}: {SDL_GetError()}");
        return false;
    }
}
