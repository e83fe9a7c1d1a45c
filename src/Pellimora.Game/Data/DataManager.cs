using Pellimora.Game.Services;

namespace Pellimora.Game.Data;

/// <summary>The one owner of the player's data. A login replaces the containers, so read them afresh instead of keeping them.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    const int StarterPackLevel = 24;
    const int StarterPackTries = 2;

    static readonly PerRun<EPISODE_TYPE> enteredEpisodeType = new();

    TLog? myLog;
    UserInfoContainer userInfoContainer = new();
    GameLevelDataContainer gameLevelData = new();
    GameInfoContainer gameInfo = new();
    EpisodeProgressContainer episodeProgress = new();
    SpecialEpisodeProgressContainer specialEpisodeProgress = new();
    ContentsData contentsData = new();
    DataManagerReadyFlag isDataReady;
    bool isQuitting;

    /// <summary>False from the moment that the application begins to quit.</summary>
    public static bool IsAvailable => HasInstance && !Instance.isQuitting;

    public static UserInfoContainer UserInfo => Instance.userInfoContainer;
    public static UserInfo MyInfo => UserInfo.myInfo;
    public static UserStatisticInfo StatisticInfo => UserInfo.statisticInfo;
    public static GameLevelDataContainer LevelData => Instance.gameLevelData;
    public static GameInfoContainer GameInfo => Instance.gameInfo;
    public static LocalGameOption LocalOption => GameInfo.localOption;
    public static EpisodeProgressContainer EpisodeProgress => Instance.episodeProgress;
    public static SpecialEpisodeProgressContainer SpecialEpisodeProgress => Instance.specialEpisodeProgress;
    public static ContentsData ContentsDataInfo => Instance.contentsData;

    /// <summary>The track of the episode that the player is in.</summary>
    public static ref EPISODE_TYPE CurrentEnteredEpisodeType => ref enteredEpisodeType.Value;

    public static EpisodeTrackContainer EnteredEpisodeProgress =>
        CurrentEnteredEpisodeType == EPISODE_TYPE.SPECIAL ? SpecialEpisodeProgress : EpisodeProgress;

    public static int CurrentEpisodeCode => EnteredEpisodeProgress.currentEpisodeCode;

    /// <summary>Empty until the server has given the device an id.</summary>
    public static string GetNVUID() => UserInfo.GetNVUID();

    /// <summary>
    /// Forgets the player, whose account the next login brings from the server. The next <see cref="InitAllData"/> finds a new
    /// player's record that keeps what is the device's alone. Until then a stand-in takes its place, which is never written.
    /// </summary>
    public static void ResetUserInfo()
    {
        var record = (UserInfo.IsDataReady ? UserInfo : DataContainerBase.Load<UserInfoContainer>()).WithoutThePlayer();
        Instance.userInfoContainer = new UserInfoContainer();

        // As every save does: while the clock is behind, only this run knows what the lives have counted since their last update.
        record.lifeData.UpdateLifeInfo();

        // A record that cannot be written is forgotten all the same.
        App.Files.TryDelete(record.FileName);
        record.SaveDataToTextFile();
    }

    public static bool IsAbleToOpenStarterPack() =>
        QualifiesForStarterPack() && StatisticInfo.level_try_all_count_this_session < StarterPackTries;

    public static bool QualifiesForStarterPack() =>
        StatisticInfo.starter_back_last_close_day != Clock.Now.Day
        && StatisticInfo.boughtStartPack != 1
        && (MyInfo.current_game_level >= StarterPackLevel || StatisticInfo.boughtMove == 1);

    public void Init() => myLog = new TLog(nameof(DataManager), logEnable: true);

    public void InitAllData()
    {
        contentsData = new ContentsData();
        gameLevelData = LoadDataFromCache<GameLevelDataContainer>(DataManagerReadyFlag.GameLevelData);
        userInfoContainer = LoadDataFromCache<UserInfoContainer>(DataManagerReadyFlag.UserInfo);
        userInfoContainer.statisticInfo.Init();
        gameInfo = LoadDataFromCache<GameInfoContainer>(DataManagerReadyFlag.GameInfo);
        episodeProgress = LoadDataFromCache<EpisodeProgressContainer>(DataManagerReadyFlag.EpisodeProgress);
        specialEpisodeProgress = LoadDataFromCache<SpecialEpisodeProgressContainer>(DataManagerReadyFlag.SpecialEpisodeProgress);
    }

    public bool IsReady() => isDataReady == DataManagerReadyFlag.Ready;

    /// <summary>Makes the next visit to the login scene wait for a fresh load.</summary>
    public void InitReady() => isDataReady = DataManagerReadyFlag.None;

    /// <summary>The save for leaving the game: it also ends the session's count of tries.</summary>
    public void SaveAllDataToFile()
    {
        if (!userInfoContainer.IsDataReady) return;
        if (SceneController.ThisSceneName is EnumSceneNames._0_Init or EnumSceneNames._1_Login)
        {
            // Nothing is written while the data is still being read or taken from the server, but for the lives while the clock is
            // behind them: no later run could count the time that the game has stood open on the title.
            userInfoContainer.lifeData.UpdateLifeInfo();
            if (userInfoContainer.lifeData.IsAheadOfTheCalendar) userInfoContainer.SaveIfChanged();
            return;
        }

        userInfoContainer.lifeData.UpdateLifeInfo();
        foreach (var container in PlayContainers()) container.SaveDataToTextFile();
        gameLevelData.SaveDataToTextFile();
        SandovielLifePushMessages.Instance.InitLocalPushNotification();
        SandovielLifePushMessages.Instance.SetAllNotifications();
    }

    /// <summary>The save during play, for a process that may be ended without warning. It has no side effects.</summary>
    public void SaveChangedData()
    {
        foreach (var container in PlayContainers()) container.SaveIfChanged();
    }

    /// <summary>Lives and statistics stay the device's, and so do the hints, of which the server never hears.</summary>
    public void SetUserDataFromServer(UserInfoContainer? container)
    {
        if (container == null) return;

        container.lifeData = userInfoContainer.lifeData;
        container.statisticInfo = userInfoContainer.statisticInfo;
        container.statisticInfo.owedReward?.jewels = 0;
        if (GetNVUID() == "" || GetNVUID() == container.GetNVUID())
            container.tutorialKXProgressList = userInfoContainer.tutorialKXProgressList;
        userInfoContainer = Adopt(container);
    }

    public void SetGameDataFromServer(GameInfoContainer? container)
    {
        if (container == null) return;

        container.localOption = gameInfo.localOption;
        gameInfo = Adopt(container);
    }

    public void SetEpisodeDataFromServer(EpisodeProgressContainer? container)
    {
        episodeProgress = AdoptProgress(container) ?? episodeProgress;
        episodeProgress.episodeType = EPISODE_TYPE.CAREER;
    }

    public void SetSpecialEpisodeDataFromServer(SpecialEpisodeProgressContainer? container)
    {
        if (container is { currentEpisodeCode: 0 }) container.currentEpisodeCode = SpecialEpisodeProgressContainer.FirstEpisodeCode;
        specialEpisodeProgress = AdoptProgress(container) ?? specialEpisodeProgress;
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused) SaveAllDataToFile();
        else if (userInfoContainer.IsDataReady) userInfoContainer.lifeData.UpdateLifeInfo();
    }

    protected override void OnAppQuit()
    {
        isQuitting = true;
        SaveAllDataToFile();
        base.OnAppQuit();
    }

    static T Adopt<T>(T container) where T : DataContainerBase
    {
        container.IsDataReady = true;
        return container;
    }

    T? AdoptProgress<T>(T? container) where T : EpisodeTrackContainer
    {
        if (container != null) return Adopt(container);

        myLog?.LogError("Failed to get EpisodeProgressContainer from the server, set with the cached file data");
        return null;
    }

    T LoadDataFromCache<T>(DataManagerReadyFlag flag) where T : DataContainerBase, new()
    {
        var container = DataContainerBase.Load<T>();
        isDataReady |= flag;
        return container;
    }

    /// <summary>Progress before the coins that paid for it: a kill in between then costs the player nothing.</summary>
    DataContainerBase[] PlayContainers() => [episodeProgress, specialEpisodeProgress, userInfoContainer, gameInfo];
}

/// <summary>Which containers have been loaded.</summary>
[Flags]
public enum DataManagerReadyFlag
{
    None = 0,
    UserInfo = 1,
    GameLevelData = 2,
    GameInfo = 4,
    EpisodeProgress = 8,
    SpecialEpisodeProgress = 16,
    Ready = UserInfo | GameLevelData | GameInfo | EpisodeProgress | SpecialEpisodeProgress,
}
