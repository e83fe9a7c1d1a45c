using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Pellimora.Server;

/// <summary>A <see cref="GameServer"/> behind a socket, served by background threads until it is disposed.</summary>
public sealed class HttpHost : IDisposable
{
    static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// A body goes out in pieces of this size. Each write is flushed, and a flush waits while the socket has as much again still
    /// to send, so one send holds at most two pieces. A bundle written whole would leave as a single send of some two thousand
    /// buffers, which a socket layer may refuse: Wine's does, and then neither the headers nor the body ever arrive.
    /// </summary>
    const int PieceBytes = 64 << 10;

    readonly WebApplication web;

    HttpHost(GameServer server, IPEndPoint endPoint)
    {
        Server = server;
        // The empty builder reads no settings file and no environment variable, so nothing can move the server off its end point.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(endPoint));
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
        web = builder.Build();
        web.Run(Serve);
    }

    public GameServer Server { get; }

    /// <summary>Such as "http://127.0.0.1:40123", without a closing slash.</summary>
    public string Address => web.Urls.Single();

    /// <summary>Returns once the server listens: on a free loopback port, unless an end point is given.</summary>
    public static HttpHost Start(ServerOptions options, IPEndPoint? endPoint = null)
    {
        var host = new HttpHost(new GameServer(options), endPoint ?? new IPEndPoint(IPAddress.Loopback, 0));
        try
        {
            host.web.Start();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        web.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)web).Dispose();
        Server.Dispose();
    }

    async Task Serve(HttpContext context)
    {
        var response = await Answer(context.Request);
        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        context.Response.ContentLength = response.Body.Length;
        for (var start = 0; start < response.Body.Length; start += PieceBytes)
        {
            var piece = response.Body.AsMemory(start, Math.Min(PieceBytes, response.Body.Length - start));
            await context.Response.Body.WriteAsync(piece, context.RequestAborted);
        }
    }

    async Task<ServerResponse> Answer(HttpRequest request)
    {
        // One byte more than is allowed is enough to know that a body is too large.
        var body = new byte[Math.Min(request.ContentLength ?? long.MaxValue, Server.BodyLimit(request.Path.Value) + 1)];
        try
        {
            Array.Resize(ref body, await request.Body.ReadAtLeastAsync(body, body.Length, throwOnEndOfStream: false));
        }
        catch (IOException e)
        {
            var status = (e as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
            return Refusal.Unreadable("the body did not arrive whole", status).ToResponse();
        }

        var headers = request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return Server.Handle(new ServerRequest(request.Method, request.Path.Value ?? "", headers, body));
    }

    /// <summary>Leaves SIGTERM and Ctrl+C to the program that the server runs in.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
