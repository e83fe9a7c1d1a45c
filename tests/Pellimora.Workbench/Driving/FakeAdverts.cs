/*
 * Stands in for an advert service by noting requests and raising the events a real one would. Load
 * records the request and returns an Advert, which reports to its listener through timers on the
 * persistent stage, never from within the call itself. The shared Outcome is read at two moments,
 * when the loading timer fires and when Show is called, so a test can change it between them.
 */
namespace Pellimora.Workbench;

/// <summary>Adverts that show nothing, end as they are told to, and are noted.</summary>
public sealed class FakeAdverts : IAdverts
{
    /// <summary>How long an advert stays up.</summary>
    public const float Length = 0.5f;

    /// <summary>How the adverts that are loaded, or shown, from now on turn out.</summary>
    public AdvertOutcome Outcome { get; set; }

    public List<AdvertRequest> Requested { get; } = [];
    public List<AdvertRequest> Shown { get; } = [];

    public void Start(string appId, bool pausesApp) { }

    public IAdvert Load(AdvertRequest request, Action<AdvertEvent> listener)
    {
        Requested.Add(request);
        return new Advert(this, request, listener);
    }

    sealed class Advert : IAdvert
    {
        readonly FakeAdverts service;
        readonly AdvertRequest request;
        readonly Action<AdvertEvent> listener;
        readonly GameTimer loading;

        public Advert(FakeAdverts service, AdvertRequest request, Action<AdvertEvent> listener)
        {
            (this.service, this.request, this.listener) = (service, request, listener);
            loading = Later(0, () =>
            {
                // Outcome is read as the timer fires, so a value set just after Load still counts.
                IsLoaded = service.Outcome != AdvertOutcome.NoneToLoad;
                listener(IsLoaded ? new AdvertEvent.Loaded() : new AdvertEvent.FailedToLoad("No fill."));
            });
        }

        public bool IsLoaded { get; private set; }

        public void Show()
        {
            // Showing uses the advert up: nothing sets this to true again, so another showing
            // needs another Load.
            IsLoaded = false;
            service.Shown.Add(request);
            if (service.Outcome == AdvertOutcome.FailsToShow)
            {
                Later(0, () => listener(new AdvertEvent.FailedToShow()));
                return;
            }

            Later(0, () => listener(new AdvertEvent.Opened()));
            // The reward is scheduled before the close, with the same delay. ClosedEarly drops the
            // reward alone; Opened and Closed still come.
            if (request.IsRewarded && service.Outcome != AdvertOutcome.ClosedEarly)
                Later(Length, () => listener(new AdvertEvent.Rewarded(1, "reward")));
            Later(Length, () => listener(new AdvertEvent.Closed()));
        }

        public void Dispose() => loading.Dispose();

        static GameTimer Later(float seconds, Action action) => GameTimer.After(seconds, action, App.Stage.Persistent);
    }
}

public enum AdvertOutcome
{
    Watched,
    ClosedEarly,
    FailsToShow,
    NoneToLoad,
}
