namespace Pellimora.Game.Framework;

/// <summary>The close actions that the back key runs, newest first. With none registered, the key opens the options.</summary>
public sealed class BackButtonHandler : Singleton<BackButtonHandler>
{
    const float PauseAfterPress = 0.3f;

    readonly List<Action> delegates = [];
    bool bBlockButton = true, isInitialized;

    public bool IsBackButtonBlocking => bBlockButton;

    public void StartBackButtonEvent()
    {
        bBlockButton = false;
        if (isInitialized) return;

        isInitialized = true;
        StartRoutine(Poll());
    }

    /// <summary>A press while blocked is lost, not queued.</summary>
    public void BlockBackButton(bool bSet) => bBlockButton = bSet;

    public void RegisterEvent(Action action)
    {
        DropOrphans();
        delegates.AddUnique(action);
    }

    /// <summary>Removes the newest action of the same object, so it need not be the very delegate that was registered.</summary>
    public void RemoveEvent(Action? action)
    {
        if (action is null) return;

        var index = delegates.FindLastIndex(other => other.Target == action.Target);
        if (index >= 0) delegates.RemoveAt(index);
    }

    public void RemoveEventPop()
    {
        if (delegates.Count > 0) delegates.RemoveAt(delegates.Count - 1);
    }

    public void RemoveAllEvents()
    {
        Log.Info($"[BackButtonHandler] RemoveAllEvents {delegates.Count}");
        delegates.Clear();
    }

    /// <summary>Closes every open popup and window.</summary>
    public void ExecuteAll()
    {
        while (Newest() is { } action)
        {
            action();
            delegates.Remove(action);
        }
    }

    static bool IsNamed(PopupBase popup, string prefix) => popup.Node.Name.StartsWith(prefix, StringComparison.Ordinal);

    static bool LetsKeyThrough(PopupBase? popup) =>
        popup is null || !popup.IgnoreBackButton() || IsNamed(popup, nameof(ExitPopup)) || IsNamed(popup, nameof(ErrorPopup));

    // While a popup slides out, a press is for the one that comes back after it.
    static PopupBase? Facing() => PopupManager.Instance.GetActivePopup() ?? PopupManager.Instance.ComingBack;

    static void OpenOptionsOrCloseExit(PopupBase? popup)
    {
        Log.Info("종료 팝업 뜬다.");
        // A popup that is sliding out is no longer the active one, but what follows it has yet to open.
        if (!PopupManager.Instance.AreThereActivePopups)
        {
            var library = PopupLibrary.Instance;
            var inLevel = SceneController.ThisSceneName == EnumSceneNames.Ingame_LandScape;
            PopupManager.Instance.ShowPopup(inLevel ? library.IngameOptionPopUp : library.OptionPopup);
        }
        else if (popup is not null && IsNamed(popup, nameof(ExitPopup)))
        {
            popup.Close();
        }
    }

    // A window that went with its scene, or with a reset, had no chance to unregister.
    void DropOrphans() => delegates.RemoveAll(action => action.Target is ILifetime { IsAlive: false });

    Action? Newest()
    {
        DropOrphans();
        return delegates.LastOrDefault();
    }

    IEnumerator<Wait> Poll()
    {
        while (true)
        {
            if (bBlockButton || !Input.BackReleased || !LetsKeyThrough(Facing()))
            {
                yield return Wait.Frame;
                continue;
            }

            var close = Newest();
            RemoveEventPop();
            Press(close);
            yield return Wait.Seconds(PauseAfterPress);
            if (close is null) yield return Wait.Frame;
        }
    }

    // One window's failure must not end the polling for the rest of the run.
    void Press(Action? close)
    {
        try
        {
            if (close is null) OpenOptionsOrCloseExit(PopupManager.Instance.GetActivePopup());
            else close();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
