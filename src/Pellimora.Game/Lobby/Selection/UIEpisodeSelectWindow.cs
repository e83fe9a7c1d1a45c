using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>Takes the lobby to an episode that has been chosen.</summary>
public delegate void SwitchEpisodeHandler(int episodeNo, int episodeSubNo, bool isUserSelected);

/// <summary>A window over the whole lobby in which an episode is chosen. With pins, it is the town map.</summary>
public class UIEpisodeSelectWindow : UIObject
{
    public UIEpisodeItemsView? pinItemsView { get; init; }
    public Action? onCloseNotify { get; set; }

    public void Init() => Node.Filling().Hidden();

    public virtual void OpenEpisodeSelectWindow(List<EpisodeProgressInfo> episodeProgressInfo, SwitchEpisodeHandler actionSwtchWindow)
    {
        pinItemsView?.RegClickEvent(actionSwtchWindow);
        pinItemsView?.SetData(episodeProgressInfo);
        RegisterCloseButtonEvent(OnClose);
        Node.Active = true;
        UILobbyMain.Live?.HideObjects();
    }

    public void OnClose()
    {
        Node.Active = false;
        RemoveCloseButtonEvent();
        UILobbyMain.Live?.ShowObjects(false);
        onCloseNotify?.Invoke();
        App.Audio.Stop(DefineValues.SFX_Lobby_WorldMap);
    }
}
