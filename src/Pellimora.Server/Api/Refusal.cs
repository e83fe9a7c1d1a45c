using System.Text.Json;

namespace Pellimora.Server;

/// <summary>Ends a request with the error body, and its transaction with nothing changed.</summary>
/// <param name="tryAgain">Sent as "result": the client keeps a request that is refused with true, and gives up one with false.</param>
/// <remarks>
/// A client gives up a request whose error is fatal (444) silently if it comes from the backlog. Any other error with "result" false
/// makes it give the request up and start again at the login, whose answer brings the account's balances back.
/// </remarks>
sealed class Refusal(int status, int error, string name, string message, bool tryAgain) : Exception(message)
{
    const int Ok = 0;
    const int NotEnoughCoin = 2;
    const int Forbidden = 403;
    const int FatalError = 444;

    public int Status => status;

    /// <summary>It may have been damaged on the way, so the client should send it again.</summary>
    public static Refusal Unreadable(string why, int status = 400) => new(status, status, "UnreadableRequest", why, tryAgain: true);

    public static Refusal Invalid(string why, int status = 400) => new(status, FatalError, "FatalError", why, tryAgain: false);

    public static Refusal NotFound() => Invalid("there is no such path", status: 404);

    /// <summary>A spending that the account's balance does not cover.</summary>
    public static Refusal NotPaidFor(string why) => new(402, NotEnoughCoin, "NotEnoughCoin", why, tryAgain: false);

    /// <summary>A claim to a reward or a level that the account has not come by.</summary>
    public static Refusal NotEarned(string why) => new(Forbidden, Forbidden, "NotEarned", why, tryAgain: false);

    /// <summary>A plain request that would change the account, from a device that has no user id yet. It is given up like a lost one.</summary>
    public static Refusal NoUserId() => new(Forbidden, Ok, "NoUserId", "a change of the account needs its user id", tryAgain: true);

    public static Refusal Unauthorized() => new(401, 401, "UnauthorizedError", "the user id is not this device's", tryAgain: false);

    public static Refusal Unavailable() => new(503, 503, "ServiceUnavailable", "the server cannot reach its storage", tryAgain: true);

    public ServerResponse ToResponse() =>
        ServerResponse.Json(JsonSerializer.Serialize(new { result = tryAgain, error, error_name = name, error_message = Message }), status);
}
