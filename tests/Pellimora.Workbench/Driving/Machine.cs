/*
 * Holds what several runs of the game share: files, clock, device, network and fake services. Each
 * run is started on a machine, so whatever one run stores here is there for the next.
 */
using Pellimora.Game.Tools;
using Pellimora.Scenes;

namespace Pellimora.Workbench;

/// <summary>A make-believe computer: whatever outlasts one run of the game. Start a second run on it to restart the program.</summary>
public sealed class Machine
{
    /// <summary>
    /// Static, so one set of assets serves all machines.
    /// </summary>
    public static Assets Assets { get; } = new(Assets.DefaultFolder);

    public int Seed { get; init; } = 1;
    public MemoryStore Files { get; init; } = new();
    public ManualClock Clock { get; init; } = new();
    public FakeDevice Device { get; init; } = new();
    /// <summary>
    /// Until another transport is set, every request fails with an error.
    /// </summary>
    public IWebTransport Web { get; set; } = new FakeWeb(_ => WebAnswer.Failure(WebState.Error, "Nobody is there."));
    public Dictionary<string, Func<Node>> Scenes { get; } = SceneCatalog.Create();
    public FakeAdverts Adverts { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeSocialLogin Social { get; } = new();
    public FakeShareSheet ShareSheet { get; } = new();
    public FakeNotifications Notifications { get; } = new();
    public DeveloperScene? Developer { get; set; }
    /// <summary>
    /// Built on first use and then kept, so later runs get the same settings and fakes.
    /// </summary>
    public ServiceSet Services => field ??= DefaultServices();

    /// <summary>
    /// Analytics is registered under two interfaces as one object, which puts both kinds of event
    /// in a single list.
    /// </summary>
    ServiceSet DefaultServices()
    {
        var settings = new GameSettings();
        settings.UseDefaultServer("http://server.test");
        return new ServiceSet()
            .With(settings)
            .With<IAdverts>(Adverts)
            .With<IAnalytics>(Analytics)
            .With<IAttribution>(Analytics)
            .With<ISocialLogin>(Social)
            .With<IShareSheet>(ShareSheet)
            .With<INotifications>(Notifications);
    }
}
