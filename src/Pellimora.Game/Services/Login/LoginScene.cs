/*
 * Leads the player from the title to the lobby with one routine and a chain of replies.
 * CoWaitingForReady waits on beforeLoginFlag, which the routine itself, the version reply and the
 * start button fill in, and calls Login once all the flags are there. From then on each reply
 * starts the next request: login, career progress, special progress, then the episode download,
 * which switches the scene. The replies and the download first check IsAlive, because a reset can
 * replace this scene while they are under way.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;

namespace Pellimora.Game.Services;

/// <summary>
/// The title, and the road from it to the lobby. Every request on that road falls back on cached data. Its node stays up until
/// the lobby has loaded its first episode.
/// </summary>
public sealed class LoginScene : YmtBehaviour
{
    /// <summary>
    /// The waits compare for equality, not for single bits. ReadyToLogin is 1 + 2 + 16 = 19, and
    /// the click makes it 8 more, 27, which is MoveToLobby. A new flag has to go into these sums,
    /// or setting it would keep both waits from ending.
    /// </summary>
    [Flags]
    enum LoginReadyFlag
    {
        None = 0,
        Synced = 1,
        VersionChecked = 2,
        StartButtonClicked = 8,
        ADIDLoaded = 16,
        ReadyToLogin = Synced | VersionChecked | ADIDLoaded,
        MoveToLobby = ReadyToLogin | StartButtonClicked,
    }

    public const float TitleAnimationTime = 2.667f;

    const int FallbackEpisodeCode = 10011;

    string adID = "";
    /// <summary>
    /// Flags are only added, so a step that is done stays done for the life of this scene.
    /// </summary>
    LoginReadyFlag beforeLoginFlag;
    bool isTitleAnimationComplete;

    public required Node startButton { get; init; }
    public required Node socialLoginButton { get; init; }

    /// <summary>Stands in the start button's place until that appears.</summary>
    public required Node waitingSign { get; init; }

    public required Label versionText { get; init; }
    public required Label userIdText { get; init; }
    public required StartDateNotifyer blackFridayStartDate { get; init; }
    public required ExpireDateNotifyer blackFridayExpireDate { get; init; }

    /// <summary>
    /// Only leaves a mark; CoWaitingForReady sees it and does the login. The button is hidden until
    /// ReadyToLogin is reached, so the click comes last.
    /// </summary>
    public void OnStartButtonClick() => beforeLoginFlag |= LoginReadyFlag.StartButtonClicked;

    public void OnLoginSocial()
    {
        if (Connection.Check()) SocialLogin.Instance.Login(isLoggedIn => socialLoginButton.Active = !isLoggedIn);
    }

    protected override void OnCreated()
    {
        InitLog(nameof(LoginScene), logEnable: true);
        startButton.Active = socialLoginButton.Active = false;
        // The decoration shows from its start date, and the line below takes down the other one
        // from its expiry date. Both dates count from midnight UTC.
        blackFridayStartDate.Node.Active = blackFridayStartDate.CheckDay();
        if (blackFridayExpireDate.CheckDay()) blackFridayExpireDate.Node.Active = false;
        After(TitleAnimationTime, () => isTitleAnimationComplete = true);
    }

    protected override void OnStarted()
    {
        // After a reset the key is still being listened to, and would open the options over the title.
        BackButtonHandler.Instance.BlockBackButton(true);
        DataManager.Instance.InitAllData();
        // Both routines begin by waiting for the data that InitAllData prepares, so neither may
        // read options or ids before that wait.
        StartRoutine(CoStartSound());
        AdvertManager.Instance.InitAD(Enum_AgeGrade.MaturAudience);
        StartRoutine(CoWaitingForReady());
        DefineValues.CanvasScaleFactor = Node.Scale.X;
        versionText.Text = $"Ver. {App.Version}";
    }

    IEnumerator<Wait> CoStartSound()
    {
        yield return Wait.Until(DataManager.Instance.IsReady);
        // An option that is off sets its volume to 0; the login music is started only when its
        // option is on.
        if (!DataManager.LocalOption.Option_SFX) App.Audio.SetVolume(SoundCategory.SFX, 0);
        if (DataManager.LocalOption.Option_BGM) App.Audio.PlayMusic(DefineValues.BGM_Login);
        else App.Audio.SetVolume(SoundCategory.BGM, 0);
        ShowNVUID();
    }

    void ShowNVUID() => userIdText.Text = DataManager.GetNVUID() is not "" and var uid ? $"uid: {uid}" : "";

    IEnumerator<Wait> CoWaitingForReady()
    {
        yield return Wait.Until(DataManager.Instance.IsReady);
        adID = App.Device.Info.AdvertisingId;
        Log("advertisingId {0} {1} ", adID, adID != "");
        // Set even when the advertising id is empty, so a device without one still gets through to
        // the login.
        beforeLoginFlag |= LoginReadyFlag.ADIDLoaded;

        // The messages being sent again from start-up must be through before the network thread
        // starts and the version is asked for.
        yield return Wait.Until(() => !NetworkClient.Instance.IsResendingAtStartUp);
        Log("CoWaitingForReady is finished");
        beforeLoginFlag |= LoginReadyFlag.Synced;
        NetworkClient.Instance.StartNetworkThread();
        NetworkMessageFunctions.Net_CheckVersion(OnVersionChecked);

        // Four things have to meet here: the flags, the asset bundles, whose loader only starts in
        // OnVersionChecked, and the title animation. The slowest of them decides when the buttons
        // appear.
        yield return Wait.Until(() =>
            beforeLoginFlag == LoginReadyFlag.ReadyToLogin && AssetBundleDataManager.Instance.IsReady && isTitleAnimationComplete);
        ShowButtons();

        yield return Wait.Until(() => beforeLoginFlag == LoginReadyFlag.MoveToLobby);
        Login();
        DataManager.Instance.InitReady();
    }

    void OnVersionChecked(Net_CheckVersion_Result.Data server)
    {
        // A reset has put another title in this one's place.
        if (!IsAlive) return;

        Log("Net_CheckVersion finish {0}/{1}", DefineValues.Version, server.version);
        // Only a lower version than the server's brings up the update window; an equal or higher
        // one passes.
        if (DefineValues.Version < server.version)
        {
            PopupManager.Instance.ShowPopup<ForceUpdatePopup>(PopupLibrary.Instance.ForceUpdatePopup)
                .Init(server.force_update > 0, server.title, server.message, server.link);
        }

        // The bundle version is set before the loader starts. Both steps and the flag follow for
        // an outdated build too, since the routine waits for them.
        GlobalFunctions.SetAssetBundleVersion(server.bundle_ver);
        AssetBundleDataManager.Instance.InitAssetBundleLoader();
        beforeLoginFlag |= LoginReadyFlag.VersionChecked;
    }

    void ShowButtons()
    {
        // Closing it also frees the back key, which would get the player past a forced update.
        if (UILoadingBlocker.Instance.IsShowing) UILoadingBlocker.Instance.CloseLoadingBlocker();
        waitingSign.Active = false;
        startButton.Active = true;
        socialLoginButton.Active = !SocialLogin.IsLoggedIn;
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("01. Title Screen is Disaplyed");
    }

    void Login()
    {
        UILoadingBlocker.Instance.ShowLoadingBlocker();
        // With the buttons gone, neither can be pressed while the login is under way.
        startButton.Active = socialLoginButton.Active = false;
        NetworkMessageFunctions.Net_Login(OnLoggedIn, adID, SocialLogin.UserId);
    }

    void OnLoggedIn(bool isSuccess)
    {
        if (!IsAlive) return;

        // Nothing here waits for this reply; the road to the lobby goes on through
        // OnEpisodeProgress.
        NetworkMessageFunctions.Net_PiggyBankInfo();
        // The result is only logged. After a failed login the steps below work on the data already
        // on the device.
        Log("Net_Login finish. IsSuccess? : {0}", isSuccess);
        GameOptionInfo.InitGameOption(DataManager.GameInfo.optionList);
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("02-4. Game Start Button Clicked");
        // The record is brought up to date before LifeSystem takes it over and starts its
        // countdown on it.
        DataManager.UserInfo.lifeData.UpdateLifeInfo();
        LifeSystem.Instance.Init(DataManager.UserInfo.lifeData);
        UITopUIGroupInfo.Instance.InitTopUI();
        NetworkMessageFunctions.Net_EpisodeProgressInfo(OnEpisodeProgress);
        DataManager.LevelData.CheckAndUpdateLevelData(
            GameOptionInfo.GameLevelVersion, DataManager.UserInfo.GetCurrentGameLevel(), GameOptionInfo.MaxLevel);
    }

    void OnEpisodeProgress(bool isSuccess)
    {
        if (!IsAlive) return;

        // A failure is logged and the chain goes on, as it does in the other replies; stopping
        // here would leave the player at the title.
        Log("Net_EpisodeProgressInfo finish result :{0}", isSuccess);

        // The special track's slots are paid for like the career's, and a record of them lost on the device is on the server.
        NetworkMessageFunctions.Net_SpecialEpisodeProgressInfo(OnSpecialEpisodeProgress);
    }

    void OnSpecialEpisodeProgress(bool isSuccess)
    {
        if (!IsAlive) return;

        Log("Net_SpecialEpisodeProgressInfo finish result :{0}", isSuccess);
        var career = DataManager.EpisodeProgress;
        EpisodeAssetManager.StartDownloadEpisodeData(career.currentEpisodeNo, career.currentEpisodeSubNo, onComplete: bundle =>
        {
            if (!IsAlive) return;

            // No bundle means that the episode could not be had, so the career is pointed at the
            // fallback episode and the lobby still opens.
            if (bundle is null) career.currentEpisodeCode = FallbackEpisodeCode;
            SceneController.SwitchScene(EnumSceneNames._2_Lobby);
        });
    }
}
