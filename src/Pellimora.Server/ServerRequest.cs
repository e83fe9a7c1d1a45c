namespace Pellimora.Server;

/// <summary>An HTTP request without the socket. The path is already decoded and has no query.</summary>
public sealed record ServerRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>An HTTP response without the socket.</summary>
public sealed record ServerResponse(int Status, string ContentType, byte[] Body)
{
    internal static ServerResponse Json(string text, int status = 200) =>
        new(status, "application/json", System.Text.Encoding.UTF8.GetBytes(text));
}
