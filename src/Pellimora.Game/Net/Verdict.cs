using static Pellimora.Game.Net.NetworkDefines;

namespace Pellimora.Game.Net;

/// <summary>Where a request on the wire comes from. Only one that the game has just sent tells its sender how it went.</summary>
public enum RequestOrigin
{
    /// <summary>Queued by a sender, whose callbacks wait for the outcome.</summary>
    Sent,

    /// <summary>Resent from the backlog, which never calls back and is tried again by the next flush.</summary>
    Backlog,

    /// <summary>The device authentication that the backlog sends before its first request, when that has no user id.</summary>
    DeviceAuthentication,
}

/// <summary>What follows the outcome of one attempt to send a request.</summary>
public enum Verdict
{
    /// <summary>The server has dealt with it: the sender gets the answer, and the request leaves the backlog and its files.</summary>
    Done,

    /// <summary>Sent again at once. The sender hears nothing yet.</summary>
    Retry,

    /// <summary>The sender hears of the failure; a must-send request moves into the backlog.</summary>
    Failed,

    /// <summary>Left where it is, for the backlog's next flush. Nobody is told.</summary>
    KeepForLater,

    /// <summary>The server will never take it: it leaves the backlog and its files, and nobody is told.</summary>
    Drop,

    /// <summary>
    /// The server will never take it, and the device may hold what the server refused: the request leaves the backlog and its files, the
    /// error popup shows, and its close starts the game over at the login.
    /// </summary>
    DropAndStartAgain,
}

/// <summary>A verdict, and whether the game starts over at the login before it is carried out.</summary>
public readonly record struct Judgement(Verdict Next, bool RestartsFirst = false);

/// <summary>
/// The rules for the outcome of one attempt to send a request, in the order in which they apply:
/// <list type="number">
/// <item>A readable answer with a success status: <see cref="Verdict.Done"/>.</item>
/// <item>Error 401 (the server does not know the device's user id): the game starts over first, and the rules below still apply.</item>
/// <item>Error 442 or 444: <see cref="Verdict.DropAndStartAgain"/> for a request just sent, <see cref="Verdict.Drop"/> otherwise.</item>
/// <item>Any other error whose body says "result" false: <see cref="Verdict.DropAndStartAgain"/>, wherever the request came from.</item>
/// <item>Any other failure of the backlog or of its device authentication: <see cref="Verdict.KeepForLater"/>.</item>
/// <item>No answer at all, online, with retries left under <see cref="NET_DefaultRetryCount"/>: <see cref="Verdict.Retry"/>.</item>
/// <item>Else: <see cref="Verdict.Failed"/>.</item>
/// </list>
/// An error body that cannot be read counts as "result" true with <see cref="Enum_NetErrorCode.JsonParseFailed"/>; a request that the
/// device refuses before it reaches the wire (offline, or behind the backlog) has no error body.
/// </summary>
public static class Verdicts
{
    /// <param name="isAnswered">The exchange ended with a success status and an answer that the request can read.</param>
    /// <param name="state">How the exchange ended, or why the device did not send the request.</param>
    /// <param name="error">The server's error body, if the request reached it and was not answered.</param>
    /// <param name="retries">How often the request has been sent again at once.</param>
    public static Judgement Judge(bool isAnswered, WebState state, NetErrorMessage? error, RequestOrigin origin, int retries,
        bool isOffline)
    {
        if (isAnswered) return new(Verdict.Done);

        var restarts = error?.error == (int)Enum_NetErrorCode.UnauthorizedError;
        if (error != null && IsFatal(error.error))
            return new(origin == RequestOrigin.Sent ? Verdict.DropAndStartAgain : Verdict.Drop, restarts);
        if (error is { result: false }) return new(Verdict.DropAndStartAgain, restarts);
        if (origin != RequestOrigin.Sent) return new(Verdict.KeepForLater, restarts);

        var gotNoAnswer = state is WebState.Error or WebState.ConnectionTimedOut or WebState.TimedOut;
        return new(!isOffline && gotNoAnswer && retries < NET_DefaultRetryCount ? Verdict.Retry : Verdict.Failed, restarts);
    }

    /// <summary>An error that the server gives for a request it will never take, whatever its body's "result" says.</summary>
    public static bool IsFatal(int error) => (Enum_NetErrorCode)error is Enum_NetErrorCode.VesquenError or Enum_NetErrorCode.FatalError;
}
