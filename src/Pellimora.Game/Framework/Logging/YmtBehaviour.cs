namespace Pellimora.Game.Framework;

/// <summary>A component that logs under its own type's name.</summary>
public abstract class YmtBehaviour : Component
{
    TLog? myLogger;

    /// <summary>The flag only switches the engine's logger: this component hands over its plain messages either way.</summary>
    public void InitLog(string sTag, bool logEnable)
    {
        myLogger = new TLog(sTag, logEnable: true);
        Engine.Log.Enabled = logEnable;
    }

    public void Log(string msg) => myLogger?.Log(msg);

    public void Log(string format, params ReadOnlySpan<object?> args) => myLogger?.Log(format, args);

    public void LogError(string msg) => myLogger?.LogError(msg);

    public void LogError(string format, params ReadOnlySpan<object?> args) => myLogger?.LogError(format, args);

    protected override void OnCreated() => InitLog(GetType().FullName!, logEnable: true);
}
