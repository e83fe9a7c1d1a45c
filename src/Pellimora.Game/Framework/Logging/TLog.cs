namespace Pellimora.Game.Framework;

/// <summary>Logs under a tag. Making one also switches the engine's logger on or off, so the last one made decides for all.</summary>
public sealed class TLog
{
    readonly string sTag;
    readonly bool isLogEnabled;

    public TLog(string? sTag, bool logEnable)
    {
        this.sTag = string.IsNullOrEmpty(sTag) ? typeof(TLog).FullName! : sTag;
        Engine.Log.Enabled = isLogEnabled = logEnable;
    }

    public void Log(string msg)
    {
        if (isLogEnabled) Engine.Log.Info($"{sTag}: {msg}");
    }

    public void Log(string format, params ReadOnlySpan<object?> args) => Log(string.Format(format, args));

    public void LogError(string msg) => Engine.Log.Error($"{sTag}: {msg}");

    public void LogError(string format, params ReadOnlySpan<object?> args) => LogError(string.Format(format, args));
}
