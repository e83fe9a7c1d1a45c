using System.Text;

namespace Pellimora.Engine;

/// <summary>How an exchange stands or ended.</summary>
public enum WebState
{
    Queued,
    Finished,
    Error,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}

/// <summary>The end of an exchange. <paramref name="Message"/> is the status text, or says what went wrong.</summary>
public sealed record WebAnswer(WebState State, int Status, string Message, byte[] Body)
{
    public bool IsSuccess => State == WebState.Finished && Status is >= 200 and < 300;

    public string Text => Encoding.UTF8.GetString(Body);

    public static WebAnswer Failure(WebState state, string message) => new(state, 0, message, []);
}
