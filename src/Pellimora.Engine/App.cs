namespace Pellimora.Engine;

/// <summary>
/// One run of the program. It owns everything that lives for the run; the static members reach the run that is current on the
/// calling thread, so a new <see cref="App"/> is a restarted program and several can run side by side.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    static App? current;

    readonly AppHost host;
    readonly Preferences preferences;
    readonly WebClient web;
    readonly CuePlayer audio;
    readonly Terms terms = new();
    readonly Stage stage;
    object?[] slots = [];

    public App(AppHost host)
    {
        this.host = host;
        MakeCurrent();
        Logger = new Logger(host.OnLog);
        Time = new RunClock(host.Clock);
        RuleDice = new Dice(host.Seed);
        LookDice = new Dice(~host.Seed);
        preferences = new Preferences(host.Files);
        web = new WebClient(host.Web);
        audio = new CuePlayer(host.Assets.Sounds, host.Mixer, Log.Fault);
        stage = new Stage(host.Scenes);
    }

    public static App Current => current ?? throw new InvalidOperationException("No App is running on this thread.");

    public static Stage Stage => Current.stage;
    public static Assets Assets => Current.host.Assets;
    public static CuePlayer Audio => Current.audio;
    public static Terms Terms => Current.terms;
    public static WebClient Web => Current.web;
    public static Preferences Preferences => Current.preferences;
    public static IDevice Device => Current.host.Device;

    /// <summary>The player's data folder.</summary>
    public static IFileStore Files => Current.host.Files;

    /// <summary>The folder of files that came with the program.</summary>
    public static IFileStore Shipped => Current.host.Assets.Files;

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    public bool HasFocus { get; private set; } = true;

    /// <summary>The game has asked to end. The host answers by calling <see cref="Quit"/>.</summary>
    public bool WantsToQuit { get; private set; }

    public bool HasQuit { get; private set; }

    internal Logger Logger { get; }
    internal RunClock Time { get; }
    internal Dice RuleDice { get; }
    internal Dice LookDice { get; }
    internal InputState Input { get; } = new();
    internal PointerRouter Pointer { get; } = new();
    internal TimerQueue Timers { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    /// <summary>Something that the host provides: the settings, or one of the platform's services.</summary>
    public static T Service<T>() where T : class => Current.host.Services.Get<T>();

    public static void RequestQuit() => Current.WantsToQuit = true;

    /// <summary>Makes this the run that static members reach on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Queues input for the coming frames.</summary>
    public void Post(InputEvent input) => Input.Post(input);

    /// <summary>Runs one frame of logic. <paramref name="draw"/> is called at the frame's drawing point.</summary>
    public void RunFrame(Action? draw = null)
    {
        MakeCurrent();
        Time.BeginFrame();
        Input.BeginFrame();
        Pointer.Route(Input);
        web.DeliverAnswers();
        stage.BeginFrame();
        while (Time.TakeFixedStep()) stage.Run(Phase.FixedUpdate);
        stage.Run(Phase.Update);
        Routines.Run(Time, endOfFrame: false);
        Timers.Run(Time);
        Tweens.Run(Time.Delta);
        stage.Run(Phase.Animate);
        stage.Run(Phase.LateUpdate);
        stage.DestroyDoomed();
        draw?.Invoke();
        Routines.Run(Time, endOfFrame: true);
        preferences.Save();
    }

    public void SetFocus(bool focused)
    {
        MakeCurrent();
        if (HasFocus == focused) return;

        HasFocus = focused;
        if (host.Mixer is { } mixer) mixer.Muted = !focused;
        if (!focused) Input.LetGo();
        stage.Broadcast(component => component.NotifyFocus(focused));
        preferences.SaveBeforeLeaving();
    }

    /// <summary>Ends the run in good order: every component hears of it and can save.</summary>
    public void Quit()
    {
        MakeCurrent();
        if (HasQuit) return;

        HasQuit = true;
        stage.Broadcast(component => component.NotifyQuitting());
        stage.Broadcast(component => component.NotifyQuit());
        preferences.SaveBeforeLeaving();
    }

    /// <summary>Drops the run where it stands. Without a <see cref="Quit"/> first, this is a killed process.</summary>
    public void Dispose()
    {
        web.AbortAll();
        Disposed?.Invoke();
        Disposed = null;
        if (current == this) current = null;
    }

    /// <summary>For letting go of whatever reaches outside the run, such as a process-wide event.</summary>
    public event Action? Disposed;

    internal ref object? Slot(int index)
    {
        if (index >= slots.Length) Array.Resize(ref slots, index + 32);
        return ref slots[index];
    }
}
