namespace Pellimora.Game.Framework;

/// <summary>Shows one popup at a time, and keeps those that wait or are hidden on a stack.</summary>
/// <remarks>
/// Each popup that it holds is in one place until it is destroyed: on top, on the stack (waiting for its turn, or pushed
/// aside), or sliding out. Whatever moves popups or takes them away ends in <see cref="Settle"/>, which keeps the rest:
/// <list type="bullet">
/// <item>The popup on top plays in once the one it pushed aside has made way, or has gone.</item>
/// <item>While none is on top and one slides out, the top of the stack is coming back: the back key reaches it, and closing it
/// takes it away at once.</item>
/// <item>With none on top and none sliding out, the backdrop goes, and the top of the stack comes back with a dark one.</item>
/// <item>When a popup has slid out, the backdrop stays only for a popup on top that asked for it.</item>
/// <item>A popup goes with the scene that it was opened in, unless it is kept across scenes.</item>
/// </list>
/// </remarks>
public sealed class PopupManager
{
    const float BackdropFadeTime = 0.3f;

    static readonly PerRun<PopupManager> instance = new(() => new());

    readonly Stack<PopupBase> _popups = new();
    readonly List<PopupBase> closing = [];
    readonly TLog myLog = new(nameof(PopupManager), logEnable: true);
    PopupBase? _currentPopup;

    // Of the popup on top: it asked for the backdrop; it has yet to begin playing in; the popup that it pushed aside, which
    // slid out to make way for it.
    bool currentHasBackdrop, currentAwaitsPlayIn;
    PopupBase? currentPushedAside;

    PopupManager() { }

    public static PopupManager Instance => instance.Value;

    /// <summary>True while it holds a popup: from the opening of one until the last has slid out.</summary>
    public bool AreThereActivePopups => _currentPopup is not null || _popups.Count > 0 || closing.Count > 0;

    /// <summary>While the popup on top slides out and none has taken its place, the one that comes back after it.</summary>
    public PopupBase? ComingBack => _currentPopup is null && _popups.TryPeek(out var next) ? next : null;

    static PopupLibrary? Library => Published<PopupLibrary>.OrNull;

    public PopupBase? GetActivePopup() => _currentPopup;

    /// <inheritdoc cref="ShowPopup"/>
    public T ShowPopup<T>(Template template, bool showAfterActiveIsClosed = true, bool showLighterBackground = false,
        bool readFromPool = false, Action<PopupBase>? runBeforePlayIn = null, bool showDarkBackground = true) where T : PopupBase =>
        ShowPopup(template, showAfterActiveIsClosed, showLighterBackground, readFromPool, runBeforePlayIn, showDarkBackground).Require<T>();

    /// <summary>Makes a popup and shows it.</summary>
    /// <param name="showAfterActiveIsClosed">Waits behind an open popup, instead of pushing that one aside.</param>
    /// <param name="runBeforePlayIn">Is not run for a popup that has to wait.</param>
    public Node ShowPopup(Template template, bool showAfterActiveIsClosed = true, bool showLighterBackground = false,
        bool readFromPool = false, Action<PopupBase>? runBeforePlayIn = null, bool showDarkBackground = true)
    {
        var library = PopupLibrary.Instance;
        var node = readFromPool ? template.Spawn(parent: library.Node) : template.Instantiate(library.Node);
        if (showDarkBackground) library.ShowPopupBackground(showLighterBackground, BackdropFadeTime, 0);

        var popup = node.Require<PopupBase>();
        popup.FrameCreated = Clock.Frame;
        BelongToThisScene(popup);
        popup.PopupCreated();
        if (_currentPopup is not null && showAfterActiveIsClosed)
        {
            // Until its turn comes, the back key still belongs to the popup on screen.
            popup.RemoveCloseButtonEvent();
            _popups.Push(popup);
            return node;
        }

        var pushedAside = _currentPopup;
        var makingWay = PushCurrentAside();
        App.Audio.Play(DefineValues.SFX_PopupOpen);
        SetCurrent(popup, showDarkBackground, awaitsPlayIn: true, pushedAside);
        runBeforePlayIn?.Invoke(popup);
        if (makingWay is null) PlayInIfAwaited(popup);
        else makingWay.Then(() => PlayInIfAwaited(popup));
        return node;
    }

    /// <summary>
    /// Closes the popup on top, or the one that is coming back, which has not shown again and goes at once. Any other is refused.
    /// </summary>
    public void ClosePopup(PopupBase popup)
    {
        App.Audio.Play(DefineValues.SFX_PopupClose);
        if (popup == _currentPopup)
        {
            var leaving = popup.PlayPopupOutAnimation();
            SetCurrent(null);
            closing.Add(popup);
            leaving.Then(() => Finish(popup));
        }
        else if (popup == ComingBack)
        {
            _popups.Pop();
            popup.Node.Destroy();
            popup.OnPopupClosed();
        }
        else
        {
            myLog.LogError("Can't close popup! Not latest popup.");
            return;
        }

        Settle();
    }

    /// <summary>Destroys every popup at once, without their closed actions.</summary>
    public void ClearAll() => TakeAway(_ => true);

    /// <summary>Destroys the popups that wait behind the one on screen, without their closed actions.</summary>
    public void ClearStackWithoutAnimation() => TakeAway(_popups.ToHashSet().Contains);

    /// <summary>Lets a popup outlive the scene it was opened in, as one must whose closing starts the game over.</summary>
    public static void KeepAcrossScenes(PopupBase popup) => popup.HomeScene = null;

    // The popups and the back key are for the whole run, but what a popup offers is about the scene it was opened in.
    static void BelongToThisScene(PopupBase popup)
    {
        var scene = popup.HomeScene = App.Stage.Scene;
        if (scene.Get<SceneEnd>() is null) scene.Add(new SceneEnd());
    }

    static void GiveBackKey(PopupBase popup)
    {
        if (popup.onCloseEvent is { } close) popup.RegisterCloseButtonEvent(close);
    }

    void SetCurrent(PopupBase? popup, bool hasBackdrop = false, bool awaitsPlayIn = false, PopupBase? pushedAside = null) =>
        (_currentPopup, currentHasBackdrop, currentAwaitsPlayIn, currentPushedAside) = (popup, hasBackdrop, awaitsPlayIn, pushedAside);

    Sequence? PushCurrentAside()
    {
        if (_currentPopup is not { } popup) return null;

        _popups.Push(popup);
        if (popup.FrameCreated != Clock.Frame) return popup.PlayPopupOutAnimation();

        popup.PlayPopupOutFast();
        return null;
    }

    void PlayInIfAwaited(PopupBase popup)
    {
        if (popup != _currentPopup || !currentAwaitsPlayIn) return;

        currentAwaitsPlayIn = false;
        popup.PlayPopupInAnimation();
    }

    void Finish(PopupBase popup)
    {
        if (!closing.Remove(popup)) return;

        // Another popup may have opened while this one slid out, and that one keeps the backdrop if it asked for it.
        if (_currentPopup is null || !currentHasBackdrop) Library?.HidePopupBackground();
        popup.Node.Destroy();
        popup.OnPopupClosed();
        Settle();
    }

    /// <summary>Destroys the popups that match, wherever they are, without their closed actions.</summary>
    /// <param name="now">Leaves them no frame to reach into a scene that is gone, and takes the backdrop away at once.</param>
    void TakeAway(Func<PopupBase, bool> which, bool now = false)
    {
        // The manager is set straight before any popup hears of its end.
        var gone = closing.Concat(_popups).Append(_currentPopup).OfType<PopupBase>().Where(which).ToList();
        var kept = _popups.Reverse().Where(popup => !which(popup)).ToList();
        closing.RemoveAll(popup => which(popup));
        _popups.Clear();
        foreach (var popup in kept) _popups.Push(popup);
        if (_currentPopup is { } current && which(current)) SetCurrent(null);
        foreach (var popup in gone)
        {
            popup.RemoveCloseButtonEvent();
            if (now) popup.Node.DestroyNow();
            else popup.Node.Destroy();
        }

        Settle(now);
    }

    void Settle(bool backdropAtOnce = false)
    {
        if (_currentPopup is { } current)
        {
            // The popup that it pushed aside may have gone before it made way.
            if (currentPushedAside is null || !_popups.Contains(currentPushedAside)) PlayInIfAwaited(current);
        }
        else if (closing.Count > 0)
        {
            if (ComingBack is { } next) GiveBackKey(next);
        }
        else
        {
            if (backdropAtOnce) Library?.HidePopupBackgroundFast();
            else Library?.HidePopupBackground();
            if (_popups.TryPop(out var next)) BringBack(next);
        }
    }

    void BringBack(PopupBase popup)
    {
        SetCurrent(popup, hasBackdrop: true);
        GiveBackKey(popup);
        PopupLibrary.Instance.ShowPopupBackground(lighter: false, BackdropFadeTime, 0);
        popup.PlayPopupInAnimation();
    }

    /// <summary>Hears its scene's end, which is the end of the popups that were opened in it.</summary>
    sealed class SceneEnd : Component
    {
        protected override void OnDestroyed() => Instance.TakeAway(popup => popup.HomeScene == Node, now: true);
    }
}
