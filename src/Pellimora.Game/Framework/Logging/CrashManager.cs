/*
 * Listens to two sources, the game's log messages and the runtime's unhandled exceptions, and
 * sends both through CaptureLog, which adds the device report and writes to the error file. Both
 * subscriptions begin on creation and end on destruction.
 */
namespace Pellimora.Game.Framework;

/// <summary>Copies every error and exception, with a report on the device, into the error file. Nothing is sent anywhere.</summary>
public sealed class CrashManager : Component
{
    App app = null!;

    public static void CaptureLog(LogMessage message)
    {
        if (message.Kind is LogKind.Error or LogKind.Exception)
            Filelogger.ErrorLog($"{message.Text}\n{message.StackTrace}\n{DeviceReport()}\n");
    }

    /// <summary>The runtime's last word before the process ends. It may come on any thread.</summary>
    public void onUncaughtExceptionHandler(object? sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is not Exception exception) return;

        // The report reads App's static members, so the app kept at creation is made current
        // before anything is captured, whichever thread this is.
        app.MakeCurrent();
        CaptureLog(new LogMessage(LogKind.Exception, exception.GetType().Name, exception.ToString()));
    }

    protected override void OnCreated()
    {
        app = App.Current;
        // The AppDomain event belongs to the process and would keep this component referenced
        // after its app is gone. Disposal and destruction both unsubscribe; removing a handler a
        // second time does nothing.
        app.Disposed += LeaveProcess;
        AppDomain.CurrentDomain.UnhandledException += onUncaughtExceptionHandler;
        Log.Message += CaptureLog;
    }

    protected override void OnDestroyed()
    {
        LeaveProcess();
        Log.Message -= CaptureLog;
    }

    static string DeviceReport()
    {
        var d = App.Device.Info;
        return $"{d.Model} {d.Name} {d.Type} {d.UniqueId}\n"
            + $"{d.OperatingSystem}, {d.Language}, {d.MemoryMegabytes}, {d.ProcessorCount}x {d.ProcessorType}\n"
            + $"{d.DisplayWidth}x{d.DisplayHeight} {d.Dpi}dpi FullScreen {d.IsFullScreen}, {d.GraphicsName}, {d.GraphicsVendor} "
            + $"vmem: {d.GraphicsMemoryMegabytes} Fill:  Max Texture: {d.MaxTextureSize}\n\n"
            + $" Scene {App.Stage.SceneName}, Pellimora Version {App.Version}\n\n";
    }

    void LeaveProcess() => AppDomain.CurrentDomain.UnhandledException -= onUncaughtExceptionHandler;
}
