using System.Runtime.CompilerServices;
using Pellimora.Game.Services;
using Pellimora.Scenes;
using Pellimora.Scenes.Tools;
using SkiaSharp;

namespace Pellimora.Workbench;

/// <summary>
/// One headless run of the real game, played through real input in game time. An exception or a fault that the game logs is
/// thrown from the frame in which it happened.
/// </summary>
public sealed class Driver : IDisposable
{
    const int MostKeptLines = 5000;

    static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.FramesPerSecond + 1);

    readonly List<LogMessage> log = [];
    readonly List<LogMessage> faults = [];
    Renderer? renderer;

    /// <summary>A run with an empty stage.</summary>
    public Driver(Machine? machine = null)
    {
        Machine = machine ?? new Machine();
        App = new App(new AppHost
        {
            Seed = Machine.Seed,
            Clock = Machine.Clock,
            Assets = Machine.Assets,
            Files = Machine.Files,
            Web = new MachineWeb(Machine),
            Device = Machine.Device,
            Scenes = Machine.Scenes.WithTools(Machine.Developer),
            Services = Machine.Services,
            OnLog = Note,
        });
        App.Audio.Played += cue => Keep(Sounds, cue);
    }

    public Machine Machine { get; }
    public App App { get; }

    /// <summary>The latest cues that were played, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The latest lines of the log, oldest first.</summary>
    public IReadOnlyList<LogMessage> Logged => log;

    public IEnumerable<string> Errors => log.Where(line => line.Kind >= LogKind.Error).Select(line => line.Text);

    /// <summary>For a test of what happens after an exception or a fault.</summary>
    public bool ToleratesFaults { get; set; }

    /// <summary>Starts the program as a player does, and waits for the login scene.</summary>
    public static Driver Start(Machine? machine = null)
    {
        var game = new Driver(machine);
        App.Stage.Load(SceneCatalog.First);
        return game.UntilScene(EnumSceneNames._1_Login);
    }

    /// <summary>Starts the program with a tree of the caller's own in place of the login scene, and with no request of its own.</summary>
    public static Driver Showing(Func<Node> scene, Machine? machine = null)
    {
        machine ??= new Machine();
        machine.Scenes[nameof(EnumSceneNames._1_Login)] = scene;
        machine.Scenes[SceneCatalog.First] = () =>
        {
            var init = InitLayout.Scene();
            foreach (var promotion in init.GetAllWithin<Ov_CrossPromotionBase>()) promotion.Node.Active = false;
            return init;
        };
        return Start(machine);
    }

    public Driver Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Machine.Clock.Advance(FrameTime);
            App.RunFrame();
            ThrowFaults();
        }

        return this;
    }

    public Driver Wait(float seconds) => Step((int)MathF.Round(seconds * Clock.FramesPerSecond));

    public Driver Until(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.MakeCurrent();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds * Clock.FramesPerSecond)
                throw new TimeoutException($"Waited {seconds} s for {what}. In {App.Stage.SceneName}: {string.Join(" | ", this.Texts())}");
            Step();
        }

        return this;
    }

    public Driver UntilScene(EnumSceneNames scene) =>
        Until(() => App.Stage.SceneName == scene.ToString() && !SceneController.IsSwitching, what: scene.ToString());

    public Driver Post(InputEvent input)
    {
        App.Post(input);
        return Step();
    }

    public Driver Focus(bool focused)
    {
        App.SetFocus(focused);
        return Step();
    }

    /// <summary>Ends this run, in good order or as a kill does, and starts another on the same machine.</summary>
    public Driver Restart(bool killed = false)
    {
        if (!killed) App.Quit();
        Dispose();
        return Start(Machine);
    }

    public SKImage Snapshot(int width = (int)Screen.Width, int height = (int)Screen.Height)
    {
        App.MakeCurrent();
        var camera = OpenGlCamera.Current;
        renderer ??= new Renderer(camera?.Gpu, writer: camera?.Writer);
        var picture = camera is null ? renderer.Snapshot(width, height) : camera.Take(renderer, width, height);
        ThrowFaults();
        return picture;
    }

    public void ForgetWhatWasHeard()
    {
        log.Clear();
        Sounds.Clear();
    }

    public void Dispose()
    {
        renderer?.Dispose();
        renderer = null;
        App.Dispose();
    }

    static void Keep<T>(List<T> list, T item)
    {
        if (list.Count == MostKeptLines) list.RemoveRange(0, MostKeptLines / 2);
        list.Add(item);
    }

    void Note(LogMessage message)
    {
        Keep(log, message);
        if (message.Kind == LogKind.Exception && !ToleratesFaults) faults.Add(message);
    }

    void ThrowFaults()
    {
        if (faults is not [var first, ..]) return;

        faults.Clear();
        throw new InvalidOperationException($"The game failed in frame {Clock.Frame}: {first.Text}\n{first.StackTrace}");
    }

    sealed class MachineWeb(Machine machine) : IWebTransport
    {
        public void Start(WebCall call) => machine.Web.Start(call);
    }
}
