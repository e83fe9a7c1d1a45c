namespace Pellimora.Engine;

/// <summary>Opens addresses that may have come from a server or a file.</summary>
public static class Links
{
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Opens an http or https address. Anything else could start a program, and is refused.</summary>
    public static bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            Log.Error($"Not opening \"{address}\": only http and https links are opened.");
            return false;
        }

        App.Device.OpenLink(new Uri(address));
        return true;
    }
}
