namespace Pellimora.Game.Framework;

/// <summary>Shows one popup at a time, and keeps those that wait or are hidden on a stack.</summary>
public sealed class PopupManager
{
    const float BackdropFadeTime = 0.3f;

    static readonly PerRun<PopupManager> instance = new(() => new());

    readonly Stack<PopupBase> _popups = new();
    readonly List<PopupBase> closing = [];
    readonly TLog myLog = new(nameof(PopupManager), logEnable: true);
    PopupBase? _currentPopup;
    bool currentHasBackdrop;

    /// <summary>The newest popup, until it begins to play in.</summary>
    PopupBase? awaited;

    PopupManager() { }

    public static PopupManager Instance => instance.Value;

    /// <summary>True from the opening of a popup until the last one has slid out.</summary>
    public bool AreThereActivePopups { get; private set; }

    static PopupLibrary? Library => Published<PopupLibrary>.OrNull;

    public PopupBase? GetActivePopup() => _currentPopup;

    /// <summary>While the popup on top slides out and none has taken its place, the one that comes back after it.</summary>
    public PopupBase? ComingBack => _currentPopup is null && _popups.TryPeek(out var next) ? next : null;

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
        AreThereActivePopups = true;

        var popup = node.Require<PopupBase>();
        BelongToThisScene(popup);
        popup.PopupCreated();
        if (_currentPopup is not null && showAfterActiveIsClosed)
        {
            // Until its turn comes, the back key still belongs to the popup on screen.
            popup.RemoveCloseButtonEvent();
            _popups.Push(popup);
            return node;
        }

        var makingWay = PushCurrentAside();
        App.Audio.Play(DefineValues.SFX_PopupOpen);
        (_currentPopup, awaited, currentHasBackdrop) = (popup, popup, showDarkBackground);
        runBeforePlayIn?.Invoke(popup);
        if (makingWay is null) PlayInIfAwaited(popup);
        else makingWay.Then(() => PlayInIfAwaited(popup));
        return node;
    }

    /// <summary>
    /// Closes the popup on top, or while that one slides out, the one that would come back after it: that one has not
    /// shown again, and goes at once. Any other is refused.
    /// </summary>
    public void ClosePopup(PopupBase popup)
    {
        App.Audio.Play(DefineValues.SFX_PopupClose);
        if (popup == ComingBack)
        {
            _popups.Pop();
            popup.Node.Destroy();
            popup.OnPopupClosed();
            HandBackKeyToNext();
            return;
        }

        if (popup != _currentPopup)
        {
            myLog.LogError("Can't close popup! Not latest popup.");
            return;
        }

        var leaving = popup.PlayPopupOutAnimation();
        _currentPopup = null;
        closing.Add(popup);
        HandBackKeyToNext();
        leaving.Then(() => Finish(popup));
    }

    /// <summary>Destroys every popup at once, without their closed actions.</summary>
    public void ClearAll()
    {
        foreach (var popup in closing.Append(_currentPopup).OfType<PopupBase>()) Discard(popup);
        closing.Clear();
        _currentPopup = null;
        ClearStackWithoutAnimation();
    }

    /// <summary>Destroys the popups that wait behind the one on screen, without their closed actions.</summary>
    public void ClearStackWithoutAnimation()
    {
        while (_popups.TryPop(out var popup)) Discard(popup);

        // One of them may have been making way, and now never finishes.
        PlayInIfAwaited(_currentPopup);
        if (_currentPopup is not null || closing.Count > 0) return;

        AreThereActivePopups = false;
        Library?.HidePopupBackground();
    }

    /// <summary>Lets a popup outlive the scene it was opened in, as one must whose closing starts the game over.</summary>
    public static void KeepAcrossScenes(PopupBase popup) => popup.HomeScene = null;

    // The popups and the back key are for the whole run, but what a popup offers is about the scene it was opened in.
    static void BelongToThisScene(PopupBase popup)
    {
        var scene = popup.HomeScene = App.Stage.Scene;
        if (scene.Get<SceneEnd>() is null) scene.Add(new SceneEnd());
    }

    /// <summary>Destroys the popups of a scene that is gone, at once, and shows the newest kept one that waits, if any.</summary>
    void LeaveScene(Node scene)
    {
        bool IsOfIt(PopupBase popup) => popup.HomeScene == scene;

        // The manager is set straight before any popup hears of its end.
        var gone = closing.Concat(_popups).Append(_currentPopup).OfType<PopupBase>().Where(IsOfIt).ToList();
        var kept = _popups.Reverse().Where(popup => !IsOfIt(popup)).ToList();
        closing.RemoveAll(IsOfIt);
        _popups.Clear();
        foreach (var popup in kept) _popups.Push(popup);
        if (_currentPopup is { } current && IsOfIt(current)) (_currentPopup, awaited) = (null, null);
        foreach (var popup in gone) Discard(popup, now: true);

        // One of them may have been making way for a kept one.
        PlayInIfAwaited(_currentPopup);
        if (_currentPopup is not null || closing.Count > 0) return;

        Library?.HidePopupBackgroundFast();
        if (_popups.TryPop(out var next)) BringBack(next);
        else AreThereActivePopups = false;
    }

    /// <param name="now">Leaves it no frame in which to reach into a scene that is gone.</param>
    static void Discard(PopupBase popup, bool now = false)
    {
        popup.RemoveCloseButtonEvent();
        if (now) popup.Node.DestroyNow();
        else popup.Node.Destroy();
    }

    Sequence? PushCurrentAside()
    {
        if (_currentPopup is not { } popup) return null;

        _popups.Push(popup);
        if (popup.FrameCreated != Clock.Frame) return popup.PlayPopupOutAnimation();

        popup.PlayPopupOutFast();
        return null;
    }

    void PlayInIfAwaited(PopupBase? popup)
    {
        if (popup is null || popup != awaited || popup != _currentPopup) return;

        awaited = null;
        popup.PlayPopupInAnimation();
    }

    void Finish(PopupBase popup)
    {
        if (!closing.Remove(popup)) return;

        // Another popup may have opened while this one slid out, and that one keeps the backdrop.
        if (_currentPopup is null && _popups.Count == 0) AreThereActivePopups = false;
        if (_currentPopup is null || !currentHasBackdrop) Library?.HidePopupBackground();
        popup.Node.Destroy();
        popup.OnPopupClosed();
        if (_currentPopup is null && AreThereActivePopups && _popups.TryPop(out var next)) BringBack(next);
    }

    // The back key, and closing everything, reach the popup that comes back next even before it is on screen again.
    void HandBackKeyToNext()
    {
        if (ComingBack is { onCloseEvent: { } close } next) next.RegisterCloseButtonEvent(close);
    }

    void BringBack(PopupBase popup)
    {
        (_currentPopup, awaited, currentHasBackdrop) = (popup, null, true);
        if (popup.onCloseEvent is { } close) popup.RegisterCloseButtonEvent(close);
        PopupLibrary.Instance.ShowPopupBackground(lighter: false, BackdropFadeTime, 0);
        popup.PlayPopupInAnimation();
    }

    /// <summary>Hears its scene's end, which is the end of the popups that were opened in it.</summary>
    sealed class SceneEnd : Component
    {
        protected override void OnDestroyed() => Instance.LeaveScene(Node);
    }
}
