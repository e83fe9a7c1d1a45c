/*
 * Carries each call over HTTP on a background task and hands the outcome to WebCall.Finish, which
 * queues it for the main thread. Start picks a client, Exchange turns the request into an answer,
 * and ReadBody streams the body while updating the call's progress. Exceptions caught in Exchange
 * become answers as well.
 */
using System.Net;

namespace Pellimora.Engine;

/// <summary>The real network. Certificates are checked, and only http and https are spoken.</summary>
/// <param name="locate">Turns a request's address into the one to call, for a server whose port is not known in advance.</param>
public sealed class HttpTransport(Func<string, Task<string>>? locate = null) : IWebTransport, IDisposable
{
    const int ChunkSize = 64 << 10;

    /// <summary>
    /// The connect timeout belongs to the handler, not to a request, so calls with equal timeouts
    /// share one client and its connections. There is no lock: Start uses the dictionary before it
    /// hands over to the task.
    /// </summary>
    readonly Dictionary<float, HttpClient> clientsByConnectTimeout = [];
    readonly IWebProxy proxy = new ProxyForOtherMachines(HttpClient.DefaultProxy);

    public void Start(WebCall call)
    {
        var seconds = call.Request.ConnectTimeout;
        if (!clientsByConnectTimeout.TryGetValue(seconds, out var client))
        {
            var handler = new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(seconds), UseCookies = false, Proxy = proxy };
            // The client's own timeout is switched off because Exchange sets a deadline for each
            // request.
            clientsByConnectTimeout[seconds] = client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        }

        Task.Run(async () => call.Finish(await Exchange(client, call)));
    }

    public void Dispose()
    {
        foreach (var client in clientsByConnectTimeout.Values) client.Dispose();
    }

    async Task<WebAnswer> Exchange(HttpClient client, WebCall call)
    {
        var request = call.Request;
        // One deadline spans finding the address, sending and reading the body, and aborting the
        // call trips it too.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(call.Aborted);
        deadline.CancelAfter(TimeSpan.FromSeconds(request.Timeout));
        try
        {
            var url = locate is null ? request.Url : await locate(request.Url).WaitAsync(deadline.Token);
            using var message = new HttpRequestMessage(HttpMethod.Parse(request.Method), url);
            if (request.Body is { } body)
                message.Content = new ByteArrayContent(body) { Headers = { { "Content-Type", request.ContentType } } };

            // Returning once the headers are in lets ReadBody report progress and stop at the size
            // limit.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var bytes = await ReadBody(response.Content, call, deadline.Token);
            return new WebAnswer(WebState.Finished, (int)response.StatusCode, response.ReasonPhrase ?? "", bytes);
        }
        catch (OperationCanceledException)
        {
            // A cancellation without the deadline having passed comes from the handler's connect
            // timeout: by default after 10 seconds, against 60 for the whole exchange. An aborted
            // call gets TimedOut here, but Abort has already queued its own answer, and the first
            // one counts.
            var state = deadline.IsCancellationRequested ? WebState.TimedOut : WebState.ConnectionTimedOut;
            return WebAnswer.Failure(state, "The request timed out.");
        }
        catch (Exception exception)
        {
            // Nobody awaits this task, so whatever went wrong has to become the answer.
            return WebAnswer.Failure(WebState.Error, exception.Message);
        }
    }

    static async Task<byte[]> ReadBody(HttpContent content, WebCall call, CancellationToken deadline)
    {
        await using var stream = await content.ReadAsStreamAsync(deadline);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, deadline) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > call.Request.MaxAnswerBytes) throw new InvalidDataException("The answer is too long.");
            // Without a declared length, progress stays at 0 until delivery sets it to 1.
            if (content.Headers.ContentLength is > 0 and var total) call.Progress = (float)body.Length / total;
        }

        return body.ToArray();
    }
}
