namespace Pellimora.Engine;

/// <summary>The platform's advert service.</summary>
public interface IAdverts
{
    /// <param name="pausesApp">The game stands still while an advert is up.</param>
    void Start(string appId, bool pausesApp);

    /// <summary>Makes an advert and begins to load it. What happens to it is told on the game's thread, in later frames.</summary>
    IAdvert Load(AdvertRequest request, Action<AdvertEvent> listener);
}

/// <summary>One advert, which can be shown once. Disposing it drops a load that is under way.</summary>
public interface IAdvert : IDisposable
{
    bool IsLoaded { get; }

    void Show();
}

/// <summary>What kind of advert is wanted, and for which audience.</summary>
public sealed record AdvertRequest(string UnitId, bool IsRewarded)
{
    public bool IsChildDirected { get; init; }
    public Dictionary<string, string> Extras { get; init; } = [];
}

/// <summary>Something that happened to an advert.</summary>
public abstract record AdvertEvent
{
    public sealed record Loaded : AdvertEvent;
    public sealed record FailedToLoad(string Message) : AdvertEvent;
    public sealed record Opened : AdvertEvent;
    public sealed record FailedToShow : AdvertEvent;
    public sealed record Rewarded(int Amount, string Type) : AdvertEvent;
    public sealed record LeftApplication : AdvertEvent;
    public sealed record Closed : AdvertEvent;
}
