using Pellimora.Game.Data;
using Pellimora.Game.Net;

namespace Pellimora.Game.Flow;

/// <summary>What has become of the level, in four words: <see cref="LevelResultChecker.currentResult"/>, a view of its outcome.</summary>
public enum CURRENT_LEVEL_RESULT
{
    DEFAULT,
    SUCCESS,
    FAIL,

    /// <summary>The result's popup has opened, or the level is over.</summary>
    END,
}

/// <summary>
/// The turn step that decides whether the level is won, lost or goes on, and the one owner of its <see cref="Outcome"/>. A result
/// decided while something collected is on its way to its goal icon waits, as an outcome of its own, for the last landing.
/// </summary>
public sealed partial class LevelResultChecker : Component, ITurnStep
{
    const float SuccessPopupDelay = 0.5f;
    const float MusicFadeTime = 1;
    const int FirstInterstitialLevel = 7, WinsPerInterstitial = 2;

    static readonly PerRun<LevelOutcome> outcome = new();

    readonly List<Node> _collectingEffectObject = [];
    PopUpLevelSuccess? successPopup;

    public static LevelResultChecker Instance => Published<LevelResultChecker>.Instance;

    /// <summary>What has become of the level in play, or of the last one until the next begins.</summary>
    public static LevelOutcome Outcome
    {
        get => outcome.Value;
        private set => outcome.Value = value;
    }

    public static CURRENT_LEVEL_RESULT currentResult => Outcome switch
    {
        LevelOutcome.Playing => CURRENT_LEVEL_RESULT.DEFAULT,
        LevelOutcome.WinAwaitsFlights or LevelOutcome.Won => CURRENT_LEVEL_RESULT.SUCCESS,
        LevelOutcome.LossAwaitsFlights => CURRENT_LEVEL_RESULT.FAIL,
        _ => CURRENT_LEVEL_RESULT.END,
    };

    /// <summary>The level is won or being left, and no turn ends any more.</summary>
    public static bool level_finish => Outcome is LevelOutcome.Won or LevelOutcome.WinShown or LevelOutcome.Leaving or LevelOutcome.Finished;

    public required FinaleController finaleController { get; init; }
    public required Label txtMove { get; init; }

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.LEVEL_RESULT_CHECK;

    /// <summary>Something collected is still on its way to its goal icon.</summary>
    public bool isLockResultPopUp => _collectingEffectObject.Count > 0;

    static IngameDataStorage State => IngameDataStorage.Instance;
    static FernwhistGlobalDataStorage Handed => FernwhistGlobalDataStorage.Instance;

    public void LevelStart() => Handed.canShowInterstitialAD = false;

    public void LevelFinish() => Outcome = LevelOutcome.Finished;

    public void execute()
    {
        if (Outcome != LevelOutcome.Playing) return;

        if (State.AreAllGoalsMet) Finale();
        else if (State.moveCount.Value > 0) GoOn();
        else LevelFailed();
    }

    public void AddCollectingEffect(Node go) => _collectingEffectObject.Add(go);

    /// <summary>A flight has landed. The last one lets a result that waited for it go on.</summary>
    public void RemoveCollectingEffect(Node go)
    {
        _collectingEffectObject.Remove(go);
        if (isLockResultPopUp) return;

        if (Outcome == LevelOutcome.WinAwaitsFlights) Win();
        else if (Outcome == LevelOutcome.LossAwaitsFlights) Lose();
    }

    protected override void OnCreated()
    {
        Published<LevelResultChecker>.Set(this);
        Outcome = LevelOutcome.Playing;
    }

    // The window can be closed at any moment from the last goal to the payout, and the win must count all the same.
    protected override void OnAppQuitting()
    {
        var isInPlay = Outcome == LevelOutcome.Playing && GameManager.Instance.currentState == IN_GAME_STATE.PLAYING;
        if (isInPlay && State.AreAllGoalsMet) Finale();
        if (Outcome is LevelOutcome.WinAwaitsFlights or LevelOutcome.Won) ShowSuccess();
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

    /// <summary>A result is decided once, in play, and waits as <paramref name="awaitingFlights"/> while anything is in flight.</summary>
    void Decide(LevelOutcome awaitingFlights, Action goOn)
    {
        if (Outcome != LevelOutcome.Playing) return;

        if (isLockResultPopUp) Outcome = awaitingFlights;
        else goOn();
    }

    void LevelSuccess() => Decide(LevelOutcome.WinAwaitsFlights, Win);

    void Win()
    {
        Outcome = LevelOutcome.Won;
        CountWinForInterstitial();
        GameManager.Instance.HideBoard();
        After(SuccessPopupDelay, ShowSuccess);
    }

    void ShowSuccess()
    {
        // A level that was left meanwhile, as the automatic player leaves a won one, shows no window and pays nothing.
        if (Outcome is not (LevelOutcome.WinAwaitsFlights or LevelOutcome.Won)) return;

        Outcome = LevelOutcome.WinShown;
        successPopup = PopupManager.Instance.ShowPopup<PopUpLevelSuccess>(
            PopupLibrary.Instance.LevelSuccessSlidePopUp, showAfterActiveIsClosed: false);
        successPopup.SetCoin(State.totalCoin, State.loadedLevelData, finaleController.GetRemainSpecialBlocks());
        PlayJingle(DefineValues.BGM_PopUp_Level_Clear);
    }
}
