using Pellimora.Game.Framework;
using Pellimora.Scenes;
using Pellimora.Scenes.Tools;
using Pellimora.Server;

namespace Pellimora.Desktop;

/// <summary>The game put together with a window, a sound card, a data folder and a server.</summary>
public static class DesktopGame
{
    /// <summary>Plays until the player or the system ends it.</summary>
    /// <param name="until">Is asked between frames whether to quit early.</param>
    /// <exception cref="LaunchException">It cannot start.</exception>
    public static void Play(LaunchOptions options, Func<bool>? until = null)
    {
        FreedMemory.KeepLargeBlocksApart();
        using var folder = DataFolder.Open(options.DataFolder);
        var settings = folder.ReadSettings();
        if (options.Server is { } address) settings.serverAddress = address;

        var serverOptions = new ServerOptions { DataFolder = folder.ServerFolder, IsForDevelopers = options.Developer is not null };
        using var server = options.Offline || settings.serverAddress != "" ? null : new LocalServer(serverOptions);
        settings.UseDefaultServer(LocalServer.Alias);

        var assets = new Assets(Assets.DefaultFolder);
        using var signals = new QuitSignals();
        using var window = GameWindow.Open(options.Width, options.Height, assets.Files.Read("art/window-0.png"));
        using var speakers = Speakers.TryOpen();
        using var web = new HttpTransport(server is null ? null : server.Locate);
        var notifications = new NotificationSchedule(DesktopNotifier.Show);
        using var app = new App(new AppHost
        {
            Seed = options.Seed ?? Random.Shared.Next(),
            Clock = TimeProvider.System,
            Assets = assets,
            Files = folder.Files,
            Web = web,
            Device = new DesktopDevice(folder.Identity, window, isOnline: !options.Offline),
            Scenes = SceneCatalog.Create().WithTools(options.Developer),
            Services = Services(settings, folder).With<INotifications>(notifications),
            Mixer = speakers?.Mixer,
            OnLog = message => Print(message, options),
        });

        if (window.WithoutOpenGl is { } reason) SayDrawnOnCpu(reason);
        GameTimer.Every(1, notifications.ShowDue, App.Stage.Persistent);
        App.Stage.Load(SceneCatalog.First);
        new GameLoop(app, window).Run(until: () => signals.WasRaised || until?.Invoke() == true);
        app.Quit();
    }

    static ServiceSet Services(GameSettings settings, DataFolder folder) => new ServiceSet()
        .With(settings)
        .With<IAdverts>(new HouseAdverts())
        .With<IAnalytics>(new AnalyticsFile())
        .With<IAttribution>(new AnalyticsFile())
        .With<ISocialLogin>(new LocalProfile())
        .With<IShareSheet>(new PictureViewer(folder.Files));

    // The game plays, only more slowly: the player learns why in the terminal, and whoever helps them in the error file.
    static void SayDrawnOnCpu(string reason)
    {
        var line = $"{reason}, so the game draws on the CPU, which is slower.";
        Console.Error.WriteLine($"Pellimora: {line}");
        CrashManager.CaptureLog(new LogMessage(LogKind.Error, line, ""));
    }

    // Errors that the game expects go to its error file; a player's terminal shows only what is a bug.
    static void Print(LogMessage message, LaunchOptions options)
    {
        if (message.Kind == LogKind.Exception) Console.Error.WriteLine($"{message.Text}\n{message.StackTrace}");
        else if (options.Developer is not null) Console.WriteLine(message.Text);
    }
}
