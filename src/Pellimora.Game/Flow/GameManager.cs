using Pellimora.Game.Board;

namespace Pellimora.Game.Flow;

/// <summary>How far the scene has come: its start, play, and the board's leaving. What has become of the level is <see cref="LevelOutcome"/>.</summary>
public enum IN_GAME_STATE
{
    STARTING,
    PLAYING,
    ENDING,
}

/// <summary>Why a level ends.</summary>
public enum GAME_FINISH_TYPE
{
    DEFAULT,
    QUIT,

    /// <summary>Whoever asks for this loads the level again.</summary>
    RESTART,
}

/// <summary>The root of the in-game scene: it starts the level, hands each turn from step to step, and ends the level.</summary>
public sealed partial class GameManager : Component
{
    const float FixedStep = 0.0167f;
    const float HandOverDelay = 0.02f;

    Dictionary<LOGIC_SEQUENCE, IFlowController> flowControllers = [];

    public static GameManager Instance => Published<GameManager>.Instance;

    /// <summary>They start and finish in this order.</summary>
    public required IReadOnlyList<IController> refControllers { get; init; }

    public required LevelDataParser levelDataParser { get; init; }
    public required UIIngameMain uiMain { get; init; }

    /// <summary>The moves counter, where added moves fly to.</summary>
    public required Label txtMove { get; init; }

    public required Image ingmaeBG { get; init; }

    /// <summary>Play opens once the first turn has ended and the tutorial has had its say; the board's leaving ends it.</summary>
    public IN_GAME_STATE currentState { get; private set; }

    /// <summary>The level has let its controllers go.</summary>
    public bool IsLevelFinish => LevelResultChecker.Outcome == LevelOutcome.Finished;

    static MapAppearAndDisAppearEffect Wave => BlockBoard.Instance.Node.Require<MapAppearAndDisAppearEffect>();

    public T getController<T>() where T : IController =>
        refControllers.OfType<T>().FirstOrDefault() ?? throw new KeyNotFoundException($"This scene has no {typeof(T).Name}.");

    /// <summary>Hands the turn to a step that needs nothing but the board: before this returns, or a moment later.</summary>
    public void executeLogic(LOGIC_SEQUENCE seq, bool needDelay = false) =>
        HandTo(seq, needDelay, step => (step as ITurnStep ?? throw Unfit(step, "nothing")).execute());

    /// <summary>Hands the turn to a step with what the step before it found: before this returns, or a moment later.</summary>
    public void executeLogic<TInput>(LOGIC_SEQUENCE seq, TInput input, bool needDelay = false) =>
        HandTo(seq, needDelay, step => (step as ITurnStep<TInput> ?? throw Unfit(step, typeof(TInput).Name)).execute(input));

    /// <summary>Opens the options, but only while the board waits for an ordinary move.</summary>
    public void BtnPause()
    {
        var isCalm = TurnCompleteController.IS_TURN_COMPLETE && getController<InputController>().CurrentState == INPUT_STATE.DEFAULT;
        if (isCalm && currentState == IN_GAME_STATE.PLAYING)
            PopupManager.Instance.ShowPopup(PopupLibrary.Instance.IngameOptionPopUp, showAfterActiveIsClosed: false);
    }

    public void ShowUI() => uiMain.ShowAni();

    /// <summary>Ends play and lets the board shrink away.</summary>
    public void HideBoard(Action? onGone = null)
    {
        currentState = IN_GAME_STATE.ENDING;
        getController<InputController>().ChangeState(INPUT_STATE.LOCK);
        Wave.LevelFinish(onGone);
    }

    public void LevelFinish(GAME_FINISH_TYPE finishType = GAME_FINISH_TYPE.DEFAULT)
    {
        foreach (var controller in refControllers) controller.LevelFinish();
        BlockFactory.Instance.LevelFinish();
        uiMain.LevelFinish();
        // A pause window that the result pushed aside must not come back in the next scene.
        PopupManager.Instance.ClearStackWithoutAnimation();
        if (finishType != GAME_FINISH_TYPE.RESTART) SceneController.SwitchScene(EnumSceneNames._2_Lobby);
    }

    protected override void OnCreated()
    {
        Published<GameManager>.Set(this);
        flowControllers = refControllers.OfType<IFlowController>().ToDictionary(controller => controller.logicSequence);
        Clock.FixedStep = FixedStep;
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!PopupManager.Instance.AreThereActivePopups && !IsLevelFinish) BtnPause();
    }

    void HandTo(LOGIC_SEQUENCE seq, bool needDelay, Action<IFlowController> execute)
    {
        if (needDelay) After(HandOverDelay, () => execute(Step(seq)));
        else execute(Step(seq));
    }

    IFlowController Step(LOGIC_SEQUENCE seq)
    {
        if (flowControllers.TryGetValue(seq, out var step)) return step;

        Log.Error($"레벨 상태:{LevelResultChecker.currentResult}");
        throw new InvalidDataException($"로직 에러: {seq}이 로직 리스트에 없습니다.");
    }

    static InvalidDataException Unfit(IFlowController step, string input) =>
        new($"{step.GetType().Name} does not take {input} for {step.logicSequence}.");
}
