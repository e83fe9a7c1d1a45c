using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>Owns one track's selection window, and takes the lobby to the episode that is chosen in it.</summary>
public abstract class EpisodeWindowController(EPISODE_TYPE track, Enum_AppEvent_ButtonType button) : EventDispatcher
{
    UIEpisodeSelectWindow? uiEpisodeSelectWindow;

    public required Template prefEpisodeSelectWindow { get; init; }
    public required Node windowParent { get; init; }

    /// <summary>Has the track's episode screen show an episode. That screen closes the blocker.</summary>
    public required SwitchEpisodeHandler loadEpisode { get; init; }

    protected abstract EpisodeTrackContainer Progress { get; }

    public void OpenEpisodeWindow()
    {
        BackButtonHandler.Instance.ExecuteAll();
        uiEpisodeSelectWindow ??= MakeWindow();
        AppEventManager.AppEvent_BUTTON_CLICKED(button);
        Log.Info("OnOpenEpisodeSelect");
        uiEpisodeSelectWindow.OpenEpisodeSelectWindow(Progress.episodeProgressInfo, SwitchEpisode);
    }

    UIEpisodeSelectWindow MakeWindow()
    {
        var window = prefEpisodeSelectWindow.Instantiate<UIEpisodeSelectWindow>(windowParent);
        window.Init();
        window.onCloseNotify = () => DispatchEvent(CLOSE);
        return window;
    }

    // Nothing changes, here or on the server, until the episode is known to be usable.
    void SwitchEpisode(int no, int sub, bool isUserSelected) => EpisodeAssetManager.StartDownloadEpisodeData(no, sub, onComplete: bundle =>
    {
        if (!IsAlive) return;
        if (bundle?.Episode is null)
        {
            UIEpisodeCard.GiveUpOn(bundle);
            return;
        }

        // The window brings the bars back as it closes, so it goes first: the episode may begin with a scene that hides them.
        if (uiEpisodeSelectWindow is { Node.Active: true } window) window.OnClose();
        DataManager.CurrentEnteredEpisodeType = track;
        loadEpisode(no, sub, isUserSelected);
        NetworkMessageFunctions.Net_SwitchEpisode(GlobalFunctions.GetEpisodeCode(no, sub), track);
    });
}

/// <summary>The owner of the town map.</summary>
public sealed class UICareerEpisodeCoverFlowController() : EpisodeWindowController(EPISODE_TYPE.CAREER, Enum_AppEvent_ButtonType.Episode)
{
    protected override EpisodeTrackContainer Progress => DataManager.EpisodeProgress;
}

/// <summary>The owner of the special episodes' window.</summary>
public sealed class UISpecialEpisodeCoverFlowController()
    : EpisodeWindowController(EPISODE_TYPE.SPECIAL, Enum_AppEvent_ButtonType.Episode_Special)
{
    protected override EpisodeTrackContainer Progress => DataManager.SpecialEpisodeProgress;
}
