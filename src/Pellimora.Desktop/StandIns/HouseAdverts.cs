using Pellimora.Scenes.Platform;

namespace Pellimora.Desktop;

/// <summary>An advert service with one advert, for the game itself. It counts down, and can be closed early without its reward.</summary>
public sealed class HouseAdverts : IAdverts
{
    public const int Seconds = 5;

    const float LoadTime = 0.3f;

    // The advert covers the screen and takes all input, which is all the pause that a game of turns needs.
    public void Start(string appId, bool pausesApp) { }

    public IAdvert Load(AdvertRequest request, Action<AdvertEvent> listener) => new Advert(request.IsRewarded, listener);

    sealed class Advert : IAdvert
    {
        readonly bool isRewarded;
        readonly Action<AdvertEvent> listener;
        readonly GameTimer loading;

        public Advert(bool isRewarded, Action<AdvertEvent> listener)
        {
            (this.isRewarded, this.listener) = (isRewarded, listener);
            loading = GameTimer.After(LoadTime, () =>
            {
                IsLoaded = true;
                listener(new AdvertEvent.Loaded());
            }, App.Stage.Persistent);
        }

        public bool IsLoaded { get; private set; }

        public void Show()
        {
            IsLoaded = false;
            var screen = HouseAdvertLayout.Screen(Seconds, isRewarded, out var showSecondsLeft,
                onClose: () => listener(new AdvertEvent.Closed()));
            screen.KeepAcrossScenes();
            screen.Require<PlatformWindow>().StartRoutine(Play(showSecondsLeft));
        }

        public void Dispose() => loading.Dispose();

        IEnumerator<Wait> Play(Action<int> showSecondsLeft)
        {
            yield return Wait.Frame;
            listener(new AdvertEvent.Opened());
            for (var left = Seconds - 1; left >= 0; left--)
            {
                yield return Wait.Seconds(1);
                showSecondsLeft(left);
            }

            if (isRewarded) listener(new AdvertEvent.Rewarded(1, "reward"));
        }
    }
}
