/*
 * Prepares the lobby in which the automatic player's levels begin and end. On start it clears old
 * popups and shows the current level; only when no series is under way does it also load that
 * level, refresh the lives, start music and perhaps offer the starter pack. From there a tester
 * can open the episode window or start a level by hand.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;

namespace Pellimora.Game.Tools;

/// <summary>A lobby without a town, for the automatic player.</summary>
public sealed class LobbySceneAutoTest : Component
{
    UIEpisodeSelectWindow? uiEpisodeSelectWindow;

    public required Template prefEpisodeSelectWindow { get; init; }
    public required Label playLevelNo { get; init; }

    public void OnOpenEpisodeSelect()
    {
        // The window is created and initialised on first use, then kept and opened again.
        if (uiEpisodeSelectWindow is null)
        {
            uiEpisodeSelectWindow = prefEpisodeSelectWindow.Instantiate<UIEpisodeSelectWindow>(Node);
            uiEpisodeSelectWindow.Init();
        }

        Log.Info("OnOpenEpisodeSelect");
        // There is no town to switch, so entering an episode only takes its blocker away again.
        uiEpisodeSelectWindow.OpenEpisodeSelectWindow(
            DataManager.EpisodeProgress.episodeProgressInfo, (_, _, _) => UILoadingBlocker.Instance.CloseLoadingBlocker());
    }

    public void OnLevelStart()
    {
        Log.Info("Level start");
        BackButtonHandler.Instance.ExecuteAll();
        // With no life to play on, the bonus life popup comes first. Its closing opens the level
        // start without asking LifeSystem again.
        if (LifeSystem.Instance.IsAbleToStartGame()) ShowLevelStart();
        else PopupManager.Instance.ShowPopup<DefaultPopup>(PopupLibrary.Instance.BonusLifePopup).SetPopupClosedAction(ShowLevelStart);
    }

    protected override void OnStarted()
    {
        // The result popup of a level that the series has just left.
        PopupManager.Instance.ClearAll();
        BackButtonHandler.Instance.StartBackButtonEvent();
        var level = DataManager.UserInfo.GetCurrentGameLevel();
        playLevelNo.Text = $"{level}";
        // A running series loads its own level in PlayNext and soon leaves this scene, so the rest
        // is only for play by hand.
        if (AutoPlaySeries.Instance.IsUnderWay) return;

        // Loaded ahead, so that the level is in the cache before the player can press start.
        LegacyLevelFetch.IntoCache(level);
        LifeSystem.Instance.UpdateLifeInfo();
        if (DataManager.LocalOption.Option_BGM)
            App.Audio.PlayMusic(DataManager.EpisodeProgress.GetPlacedSlotCount() > 0 ? DefineValues.BGM_Title : DefineValues.BGM_Alert);
        if (DataManager.IsAbleToOpenStarterPack()) PopupManager.Instance.ShowPopup(PopupLibrary.Instance.PopUpStaterPack);
    }

    static void ShowLevelStart() => PopupManager.Instance.ShowPopup(PopupLibrary.Instance.LevelStartPopup);
}
