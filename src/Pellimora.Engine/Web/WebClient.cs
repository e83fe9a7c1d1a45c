/*
 * Tracks open calls and passes their answers from any thread to the main one. Finish leads to
 * Arrive, which only queues; DeliverAnswers later empties the queue and runs the callbacks.
 * Membership in the open list decides whether an answer still counts.
 */
using System.Collections.Concurrent;

namespace Pellimora.Engine;

/// <summary>Sends requests, and delivers each one's answer once, on the main thread, at the start of a later frame.</summary>
public sealed class WebClient
{
    readonly IWebTransport transport;
    readonly List<WebCall> open = [];
    readonly ConcurrentQueue<(WebCall Call, WebAnswer Answer)> arrived = new();

    internal WebClient(IWebTransport transport) => this.transport = transport;

    public WebCall Send(WebRequest request, Action<WebAnswer>? onDone = null)
    {
        var call = new WebCall(this, request, onDone);
        open.Add(call);
        if (App.Device.IsOnline) transport.Start(call);
        else call.Finish(WebAnswer.Failure(WebState.Error, "The device is offline."));
        return call;
    }

    internal void Arrive(WebCall call, WebAnswer answer) => arrived.Enqueue((call, answer));

    internal void DeliverAnswers()
    {
        if (arrived.IsEmpty) return;

        // The count is taken first, so an answer queued by a callback, such as an offline failure,
        // waits for the next delivery.
        for (var due = arrived.Count; due > 0 && arrived.TryDequeue(out var next); due--) Deliver(next.Call, next.Answer);
    }

    internal void AbortAll()
    {
        // Abort only queues an answer, so the list is not changed while it is being walked.
        foreach (var call in open) call.Abort();
    }

    void Deliver(WebCall call, WebAnswer answer)
    {
        // The first answer removes the call, so a later one stops here.
        if (!open.Remove(call)) return;

        (call.Answer, call.Progress) = (answer, 1);
        Log.Guard(() => call.OnDone?.Invoke(answer));
    }
}
