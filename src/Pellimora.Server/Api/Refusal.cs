using System.Text.Json;

namespace Pellimora.Server;

/// <summary>Ends a request with the error body, and its transaction with nothing changed.</summary>
/// <param name="tryAgain">Sent as "result": the client keeps a request that is refused with true, and gives up one with false.</param>
sealed class Refusal(int status, int error, string name, string message, bool tryAgain) : Exception(message)
{
    const int FatalError = 444;

    public int Status => status;

    /// <summary>It may have been damaged on the way, so the client should send it again.</summary>
    public static Refusal Unreadable(string why, int status = 400) => new(status, status, "UnreadableRequest", why, tryAgain: true);

    public static Refusal Invalid(string why, int status = 400) => new(status, FatalError, "FatalError", why, tryAgain: false);

    public static Refusal NotFound() => Invalid("there is no such path", status: 404);

    public static Refusal Unauthorized() => new(401, 401, "UnauthorizedError", "the user id is not this device's", tryAgain: false);

    public static Refusal Unavailable() => new(503, 503, "ServiceUnavailable", "the server cannot reach its storage", tryAgain: true);

    public ServerResponse ToResponse() =>
        ServerResponse.Json(JsonSerializer.Serialize(new { result = tryAgain, error, error_name = name, error_message = Message }), status);
}
