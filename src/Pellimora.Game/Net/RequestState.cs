namespace Pellimora.Game.Net;

/// <summary>
/// Where a request comes from and how often it has been sent again at once. A request's state changes only by the transitions here,
/// which <see cref="NetEvent"/> applies.
/// </summary>
public readonly record struct RequestState
{
    public RequestState(RequestOrigin origin) => Origin = origin;

    RequestState(RequestOrigin origin, int retries) => (Origin, Retries) = (origin, retries);

    public RequestOrigin Origin { get; }

    public int Retries { get; }

    /// <summary>What the wire and the backlog files call "isFromFailedCache": the request does not come straight from its sender.</summary>
    public bool IsFromFailedCache => Origin != RequestOrigin.Sent;

    /// <summary>Sent again at once. Only a request that its sender waits for is.</summary>
    public RequestState Retried() => Origin == RequestOrigin.Sent
        ? new(Origin, Retries + 1)
        : throw new InvalidOperationException($"A request from the {Origin} is never sent again at once.");

    /// <summary>In the backlog, as a request that failed or that an earlier run left.</summary>
    public RequestState InBacklog() => Origin != RequestOrigin.DeviceAuthentication
        ? new(RequestOrigin.Backlog, Retries)
        : throw new InvalidOperationException("A device authentication never joins the backlog.");
}
