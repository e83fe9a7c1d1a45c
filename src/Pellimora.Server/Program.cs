/*
 * Reads the command line, runs an HttpHost until the process is told to stop, and turns the
 * outcome into an exit code. Main declares the options and packs them into a ServerOptions, and
 * Serve does the rest. System.CommandLine cancels the stop token on Ctrl+C or SIGTERM, which
 * HttpHost itself leaves alone.
 */
using System.CommandLine;
using System.Net;
using Microsoft.Data.Sqlite;

namespace Pellimora.Server;

/// <summary>The server as a program of its own.</summary>
static class Program
{
    const int DefaultPort = 8750;

    static Task<int> Main(string[] args)
    {
        // The ushort limits the port to 0 to 65535, the range that IPEndPoint accepts.
        var port = new Option<ushort>("--port")
        {
            Description = "The port to listen on; 0 takes a free one.",
            DefaultValueFactory = _ => DefaultPort,
        };
        var listen = new Option<string>("--listen")
        {
            Description = "The IP address to listen on.",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        // ServerOptions can do without this folder, but accounts would then be gone when the
        // process ends.
        var dataDir = new Option<string>("--data-dir") { Description = "The folder of the account database.", Required = true };
        var dev = new Option<bool>("--dev") { Description = "Also serve the level designers' paths." };
        var promote = new Option<string>("--promote") { Description = "The store link of a game to promote; it needs a query." };
        var command = new RootCommand("Pellimora's game server and content host.") { port, listen, dataDir, dev, promote };
        command.SetAction((parsed, stop) => Serve(parsed.GetRequiredValue(listen), parsed.GetValue(port), new ServerOptions
        {
            DataFolder = parsed.GetRequiredValue(dataDir),
            IsForDevelopers = parsed.GetValue(dev),
            PromotedStoreLink = parsed.GetValue(promote),
            Log = Console.Error.WriteLine,
        }, stop));
        return command.Parse(args).InvokeAsync();
    }

    static async Task<int> Serve(string address, int port, ServerOptions options, CancellationToken stop)
    {
        try
        {
            using var host = HttpHost.Start(options, new IPEndPoint(IPAddress.Parse(address), port));
            // The address is read back from the running host, so with --port 0 this shows the port
            // actually taken.
            Console.WriteLine($"Listening on {host.Address}");
            // SuppressThrowing lets a cancelled wait end normally, so the host is disposed and 0
            // returned. A TaskCanceledException would get past the filter below, which does not
            // list it.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or SqliteException
                                      or System.Net.Sockets.SocketException)
        {
            // A FormatException comes from an address that IPAddress.Parse cannot read, an
            // IOException from a port in use, for example.
            Console.Error.WriteLine($"The server cannot start: {e.Message}");
            return 1;
        }
    }
}
