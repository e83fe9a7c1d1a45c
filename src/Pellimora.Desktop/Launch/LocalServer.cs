using Pellimora.Server;

namespace Pellimora.Desktop;

/// <summary>The built-in game server. It starts beside the window, and the first requests wait for it.</summary>
sealed class LocalServer(ServerOptions options) : IDisposable
{
    /// <summary>What the game calls it, whichever port it gets. The name is reserved, so it can never lead to another machine.</summary>
    public const string Alias = "http://pellimora.invalid";

    readonly Task<HttpHost> starting = Task.Run(() => Start(options));

    public async Task<string> Locate(string url) =>
        url.StartsWith($"{Alias}/", StringComparison.Ordinal) ? (await starting).Address + url[Alias.Length..] : url;

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully) starting.Result.Dispose();
    }

    static HttpHost Start(ServerOptions options)
    {
        try
        {
            return HttpHost.Start(options);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(
                $"Pellimora: the built-in server cannot start, so the game plays on its saved data: {exception.Message}");
            throw;
        }
    }
}
