using Pellimora.Game.Data;
using Pellimora.Game.Net;

namespace Pellimora.Game.Flow;

/// <summary>What has become of the level. Spawners work only while it is undecided.</summary>
public enum CURRENT_LEVEL_RESULT
{
    DEFAULT,
    SUCCESS,
    FAIL,

    /// <summary>The result's popup has opened.</summary>
    END,
}

/// <summary>The turn step that decides whether the level is won, lost or goes on. A result waits for the last goal flight.</summary>
public sealed partial class LevelResultChecker : Component, IFlowController
{
    const float SuccessPopupDelay = 0.5f;
    const float MusicFadeTime = 1;
    const int FirstInterstitialLevel = 7, WinsPerInterstitial = 2;

    static readonly PerRun<bool> levelFinish = new();
    static readonly PerRun<CURRENT_LEVEL_RESULT> result = new();

    readonly List<Node> _collectingEffectObject = [];
    PopUpLevelSuccess? successPopup;

    public static LevelResultChecker Instance => Published<LevelResultChecker>.Instance;

    /// <summary>The level is won or finished, and no turn ends any more.</summary>
    public static ref bool level_finish => ref levelFinish.Value;

    public static ref CURRENT_LEVEL_RESULT currentResult => ref result.Value;

    public required FinaleController finaleController { get; init; }
    public required Label txtMove { get; init; }

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.LEVEL_RESULT_CHECK;

    /// <summary>Something collected is still on its way to its goal icon.</summary>
    public bool isLockResultPopUp => _collectingEffectObject.Count > 0;

    static IngameDataStorage State => IngameDataStorage.Instance;
    static FernwhistGlobalDataStorage Handed => FernwhistGlobalDataStorage.Instance;

    public void LevelStart() => Handed.canShowInterstitialAD = false;

    public void LevelFinish() => level_finish = true;

    public void execute(ObserverData flowData)
    {
        if (currentResult != CURRENT_LEVEL_RESULT.DEFAULT) return;

        if (State.AreAllGoalsMet) Finale();
        else if (State.moveCount.Value > 0) GoOn();
        else LevelFailed();
    }

    public void AddCollectingEffect(Node go) => _collectingEffectObject.Add(go);

    public void RemoveCollectingEffect(Node go)
    {
        _collectingEffectObject.Remove(go);
        if (currentResult == CURRENT_LEVEL_RESULT.SUCCESS) LevelSuccess();
        else if (currentResult == CURRENT_LEVEL_RESULT.FAIL) LevelFailed();
    }

    protected override void OnCreated()
    {
        Published<LevelResultChecker>.Set(this);
        (level_finish, currentResult) = (false, CURRENT_LEVEL_RESULT.DEFAULT);
    }

    // The window can be closed at any moment from the last goal to the payout, and the win must count all the same.
    protected override void OnAppQuitting()
    {
        var isInPlay = currentResult == CURRENT_LEVEL_RESULT.DEFAULT && GameManager.Instance.currentState == IN_GAME_STATE.PLAYING;
        if (isInPlay && State.AreAllGoalsMet) Finale();
        if (currentResult == CURRENT_LEVEL_RESULT.SUCCESS) ShowSuccess();
        if (successPopup is not { IsAlive: true }) return;

        successPopup.ReportToServerAndClose();
        NetworkClient.Instance.Core.FailUnanswered();
    }

    static void GoOn() => GameManager.Instance.executeLogic(LOGIC_SEQUENCE.TURNCOMPLETE, needDelay: true);

    static void PlayJingle(string cue)
    {
        App.Audio.StopMusic(MusicFadeTime);
        App.Audio.PlayMusic(cue);
    }

    static void CountWinForInterstitial()
    {
        Handed.levelSuccessTotalCount++;
        if (!GameOptionInfo.Ad_interstitial_on || DataManager.StatisticInfo.isPaymentUser != 0) return;

        var isDue = Handed.levelSuccessTotalCount == WinsPerInterstitial
            && DataManager.MyInfo.GetCurrentGameLevel() >= FirstInterstitialLevel;
        if (isDue || State.loadedLevelData.gid == FirstInterstitialLevel)
            (Handed.levelSuccessTotalCount, Handed.canShowInterstitialAD) = (0, true);
    }

    void Finale()
    {
        finaleController.ListenOnce(FinaleController.ON_COMPLETE_FINALE, LevelSuccess);
        finaleController.StartFinale();
        LevelWin.Note(State.loadedLevelData, State.totalCoin, State.moveCount.Value);
        LevelReports.Cleared(State.loadedLevelData);
    }

    void LevelSuccess()
    {
        currentResult = CURRENT_LEVEL_RESULT.SUCCESS;
        if (isLockResultPopUp || level_finish) return;

        level_finish = true;
        CountWinForInterstitial();
        GameManager.Instance.HideBoard();
        After(SuccessPopupDelay, ShowSuccess);
    }

    void ShowSuccess()
    {
        // The automatic player leaves a level as soon as it is won; a level that has finished shows no window and pays nothing.
        if (GameManager.Instance.IsLevelFinish) return;

        currentResult = CURRENT_LEVEL_RESULT.END;
        successPopup = PopupManager.Instance.ShowPopup<PopUpLevelSuccess>(
            PopupLibrary.Instance.LevelSuccessSlidePopUp, showAfterActiveIsClosed: false);
        successPopup.SetCoin(State.totalCoin, State.loadedLevelData, finaleController.GetRemainSpecialBlocks());
        PlayJingle(DefineValues.BGM_PopUp_Level_Clear);
    }
}
