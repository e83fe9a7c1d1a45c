namespace Pellimora.Engine;

/// <summary>Opens addresses that may have come from a server or a file.</summary>
public static class Links
{
    /// <summary>Opens an http or https address. Anything else could start a program, and is refused.</summary>
    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Error($"Not opening \"{address}\": only http and https links are opened.");
            return false;
        }

        App.Device.OpenLink(uri);
        return true;
    }
}
