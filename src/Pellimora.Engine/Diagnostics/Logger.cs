namespace Pellimora.Engine;

/// <summary>The state behind <see cref="Log"/>.</summary>
sealed class Logger(Action<LogMessage>? output)
{
    bool isReporting;

    public event Action<LogMessage>? Message;

    public bool Enabled { get; set; } = true;

    public void Write(LogKind kind, string text, string? stackTrace = null)
    {
        if (!Enabled && kind != LogKind.Exception) return;

        var message = new LogMessage(kind, text, stackTrace ?? (kind >= LogKind.Error ? Environment.StackTrace : ""));
        output?.Invoke(message);

        // A listener that logs, or fails, must not be told about it in turn.
        if (isReporting) return;

        isReporting = true;
        Log.Guard(() => Message?.Invoke(message));
        isReporting = false;
    }
}
