namespace Pellimora.Engine;

/// <summary>The run's one logger.</summary>
public static class Log
{
    /// <summary>While false, only faults and exceptions get through.</summary>
    public static bool Enabled
    {
        get => App.Current.Logger.Enabled;
        set => App.Current.Logger.Enabled = value;
    }

    public static event Action<LogMessage> Message
    {
        add => App.Current.Logger.Message += value;
        remove => App.Current.Logger.Message -= value;
    }

    public static void Info(string text) => App.Current.Logger.Write(LogKind.Info, text);

    public static void Warning(string text) => App.Current.Logger.Write(LogKind.Warning, text);

    /// <summary>Something went wrong that the game expects to happen now and then.</summary>
    public static void Error(string text) => App.Current.Logger.Write(LogKind.Error, text);

    /// <summary>A mistake in the program or its content, such as a missing sprite. Play goes on, but a test fails.</summary>
    public static void Fault(string text) => App.Current.Logger.Write(LogKind.Exception, text);

    public static void Exception(Exception exception) =>
        App.Current.Logger.Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());

    /// <summary>Runs a callback so that its failure is logged and goes no further.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log. Only errors and exceptions have a stack trace.</summary>
public sealed record LogMessage(LogKind Kind, string Text, string StackTrace);
