namespace Pellimora.Engine;

/// <summary>An exchange under way.</summary>
public sealed class WebCall
{
    readonly WebClient client;
    readonly CancellationTokenSource abort = new();

    internal WebCall(WebClient client, WebRequest request, Action<WebAnswer>? onDone) =>
        (this.client, Request, OnDone) = (client, request, onDone);

    public WebRequest Request { get; }

    /// <summary>The share of the answer that has arrived. The transport sets it.</summary>
    public float Progress { get; set; }

    /// <summary>There from the frame in which it is delivered.</summary>
    public WebAnswer? Answer { get; internal set; }

    public bool IsDone => Answer is not null;
    public CancellationToken Aborted => abort.Token;

    internal Action<WebAnswer>? OnDone { get; }

    /// <summary>Gives up: the call ends as <see cref="WebState.Aborted"/>.</summary>
    public void Abort()
    {
        Finish(WebAnswer.Failure(WebState.Aborted, "The request was aborted."));
        abort.Cancel();
    }

    /// <summary>For the transport, from any thread. Only the first answer counts.</summary>
    public void Finish(WebAnswer answer) => client.Arrive(this, answer);
}

/// <summary>Carries requests to wherever they go. It must finish every call, sooner or later.</summary>
public interface IWebTransport
{
    void Start(WebCall call);
}
