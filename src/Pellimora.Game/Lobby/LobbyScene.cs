using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>The scene between levels: its start, and the road from each of its buttons.</summary>
public sealed class LobbyScene : Component
{
    const float BarsGoneTime = 0.6f;

    public required Label playLevelNo { get; init; }
    public required TownParts Town { get; init; }
    public required UIEpisodeDataContainer episodeDataContainer { get; init; }
    public required UISpecialEpisodeDataContainer specialEpisodeDataContainer { get; init; }
    public required UISlotItemSelectWindow uiSlotItemSelectWindow { get; init; }
    public required EpisodeTaskPopup episodeTaskPopup { get; init; }

    static PopupLibrary Library => PopupLibrary.Instance;

    public void OnLevelStart()
    {
        if (DataManager.UserInfo.IsMaxLevelCleared())
        {
            PopUpMaxLevelAlert();
            return;
        }

        Log.Info("Level start");
        BackButtonHandler.Instance.ExecuteAll();
        if (CheckLives()) PopupManager.Instance.ShowPopup(Library.LevelStartPopup);
    }

    /// <summary>An extra level, for the player who has cleared them all.</summary>
    public void OnRandomLevelStart()
    {
        if (!CheckLives()) return;
        if (DataManager.LevelData is { minLevelStored: -1 } or { maxLevelStored: -1 }) RequestAllLevel();
        else ShowRandomLevelStart();
    }

    public void onWhenLifeGets()
    {
        if (LifeSystem.Instance.IsAbleToStartGame()) PopupManager.Instance.ShowPopup(Library.LevelStartPopup);
    }

    public void OnClickPiggyBankIcon()
    {
        if (!Connection.Check(atOnce: true) || !DataManager.ContentsDataInfo.PiggyBankInfo.IsOnPiggy) return;
        UILoadingBlocker.Instance.ShowLoadingBlocker();
        NetworkMessageFunctions.Net_PiggyBankInfo(isSuccess =>
        {
            UILoadingBlocker.Instance.CloseLoadingBlocker();
            if (isSuccess) PopupManager.Instance.ShowPopup(Library.PopUpPiggyBank);
        });
    }

    public void ShowTaskPopup() => episodeTaskPopup.Show();

    public void OnClickBackground() => Town.Shown?.OnClickBackground();

    public void ScreenShotShare()
    {
        if (Town.Shown is not { } screen) return;

        UILobbyMain.Instance.HideObjects();
        After(BarsGoneTime, screen.ShareScreenShot);
    }

    public void OnEpisodeLoadDone()
    {
        if (App.Stage.Find<LoginScene>() is { } title)
        {
            EpisodeAssetManager.CheckAndDownloadLatterEpisodes(DataManager.EpisodeProgress.lastEpisodeCode);
            UILoadingBlocker.Instance.CloseLoadingBlocker();
            AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("03. Loading Resources Finished");
            title.Node.Destroy();
        }
    }

    protected override void OnStarted()
    {
        CellPoolService.Instance.Init();

        // The last run may have ended between an episode's clear and its reward, or between a level's last goal and its report.
        EpisodeReward.Claim();
        LevelWin.Claim();
        SwitchEpisode();
        BackButtonHandler.Instance.StartBackButtonEvent();
        playLevelNo.Text = $"{DataManager.UserInfo.GetCurrentGameLevel()}";
        PrepareLevelData();
        LifeSystem.Instance.UpdateLifeInfo();
        if (DataManager.LocalOption.Option_BGM) StartMusic();
        Node.Add(new InitialPopUpSequenceController()).CheckStart(AllInitialPopUpClosed);
        ShowInterstitialAD();
    }

    // The ambience loops, and belongs neither in a level nor on the title.
    protected override void OnDestroyed() => App.Audio.StopLoops();

    static void PrepareLevelData()
    {
        var level = DataManager.UserInfo.GetCurrentGameLevel();
        FernwhistGlobalDataStorage.Instance.loadLevelData = DataManager.LevelData.GetLevelData(level);
        NetworkMessageFunctions.Net_LoadLevel(record =>
        {
            // A slow answer must not replace an extra level that has been chosen meanwhile.
            if (record is null || FernwhistGlobalDataStorage.Instance.loadLevelData is { } chosen && chosen.gid != record.gid) return;
            Log.Info("Load Success");
            FernwhistGlobalDataStorage.Instance.loadLevelData = record;
        }, DataManager.GetNVUID(), level);
    }

    /// <summary>A place that has not been touched yet sounds run down. Which it is can be told before its episode has loaded.</summary>
    public static void StartMusic()
    {
        var career = DataManager.EpisodeProgress;
        var isLoaded = career.GetCurrentEpisodeData()?.EpisodeCode == career.currentEpisodeCode;
        if ((isLoaded ? career.GetCurrentEpisodeProgressPercent() : career.GetPlacedSlotCount()) > 0)
        {
            App.Audio.PlayMusic(DefineValues.BGM_Title);
            return;
        }

        App.Audio.PlayMusic(DefineValues.BGM_Alert);
        var isFirst = career.GetCurrentEpisodeIndex() == 0 && !App.Audio.IsPlaying(DefineValues.SFX_Lobby_AMB1);
        App.Audio.Play(isFirst ? DefineValues.SFX_Lobby_AMB1 : DefineValues.SFX_Lobby_AMB2);
    }

    static void ShowInterstitialAD()
    {
        if (FernwhistGlobalDataStorage.Instance.canShowInterstitialAD && !GlobalFunctions.IsOffline)
            AdvertManager.Instance.ShowInterstitial();
    }

    static void RequestAllLevel()
    {
        if (!Connection.Check()) return;
        UILoadingBlocker.Instance.ShowLoadingBlocker();
        var level = DataManager.UserInfo.GetCurrentGameLevel();
        DataManager.LevelData.CheckAndUpdateLevelDataFrom(GameOptionInfo.GameLevelVersion, level, GameOptionInfo.MaxLevel, () =>
        {
            UILoadingBlocker.Instance.CloseLoadingBlocker();
            ShowRandomLevelStart();
        });
    }

    static void ShowRandomLevelStart()
    {
        BackButtonHandler.Instance.ExecuteAll();
        PopupManager.Instance.ShowPopup(Library.PopUpRandomLevelStart);
    }

    void SwitchEpisode()
    {
        var (career, entered) = (DataManager.EpisodeProgress, DataManager.EnteredEpisodeProgress);
        var (no, sub) = (entered.currentEpisodeNo, entered.currentEpisodeSubNo);
        Log.Info($"episodeNo {career.currentEpisodeNo}");
        Log.Info($"episodeSubNo {career.currentEpisodeSubNo}");
        Log.Info($"get {career.GetCurrentEpisodeIndex()}");
        var track = DataManager.CurrentEnteredEpisodeType;
        EpisodeScreen screen = track == EPISODE_TYPE.SPECIAL ? specialEpisodeDataContainer : episodeDataContainer;
        screen.LoadEpsodeData(no, sub, uiSlotItemSelectWindow, OnEpisodeLoadDone, isUserSwitch: false, onFailed: ShowFirstEpisode);
        NetworkMessageFunctions.Net_SwitchEpisode(GlobalFunctions.GetEpisodeCode(no, sub), track);
    }

    /// <summary>The first episode comes with the game, so it can stand in for one that cannot be had. Levels need neither.</summary>
    void ShowFirstEpisode()
    {
        var first = DataManager.EpisodeProgress.episodeProgressInfo[0];
        DataManager.CurrentEnteredEpisodeType = EPISODE_TYPE.CAREER;
        episodeDataContainer.LoadEpsodeData(first.episodeNo, first.episodeSubNo, uiSlotItemSelectWindow, OnEpisodeLoadDone,
            isUserSwitch: false, onFailed: () =>
            {
                UILobbyMain.Instance.ShowObjects(isFirstInLobby: true);
                OnEpisodeLoadDone();
            });
    }

    void AllInitialPopUpClosed() => StartRoutine(CheckMyMaxEpisode());

    /// <summary>Loading, or telling a story, or asking something: the blocker also covers an episode's closing ceremony.</summary>
    bool IsTownBusy => Town.Shown is null || Town.uiCutscene.isPlaying || PopupManager.Instance.AreThereActivePopups
        || UILoadingBlocker.Instance.IsShowing;

    /// <summary>Opens the map if a later episode is open, as soon as the town is free. An episode's end opens it by itself.</summary>
    IEnumerator<Wait> CheckMyMaxEpisode()
    {
        while (IsTownBusy) yield return Wait.Frame;

        var career = DataManager.EpisodeProgress;
        if (Town.Shown == episodeDataContainer && career.currentEpisodeCode < career.GetMyMaxEpisodeCode())
            Town.uiEpisodeWindowBroker.OnEpisodeWindowOpen();
    }

    /// <summary>Reports the click, and offers a refill when the player cannot pay for a level.</summary>
    bool CheckLives()
    {
        AppEventManager.AppEvent_BUTTON_CLICKED(Enum_AppEvent_ButtonType.LevelStart);
        if (LifeSystem.Instance.IsAbleToStartGame()) return true;
        LifeRefill.ShowPopup(afterwards: onWhenLifeGets);
        return false;
    }

    void PopUpMaxLevelAlert()
    {
        var alert = PopupManager.Instance.ShowPopup<PopUpMaxLevelAlert>(Library.PopUpMaxLevelAlert);
        alert.SetPopupClosedAction(() =>
        {
            if (alert.IsPlay) OnRandomLevelStart();
        });
    }
}
