using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>A computer has no share sheet, so the picture opens in the system's viewer, from where it can be saved or sent.</summary>
sealed class PictureViewer(DiskStore files) : IShareSheet
{
    public void Share(string file, string subject, string text)
    {
        var address = new UriBuilder(Uri.UriSchemeFile, "") { Path = files.FullPath(file).Replace("%", "%25") }.Uri;
        if (!SDL_OpenURL(address.AbsoluteUri)) Log.Error($"Could not show {file}: {SDL_GetError()}");
    }
}
