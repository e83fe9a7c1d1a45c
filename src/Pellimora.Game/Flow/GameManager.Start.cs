using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

// From the scene's first frame to the player's first move.
public sealed partial class GameManager
{
    const float MusicFadeTime = 1;
    const float UnlockShareOfWave = 1.05f;
    const float StartItemDelay = 0.5f;

    static FernwhistGlobalDataStorage Handed => FernwhistGlobalDataStorage.Instance;

    protected override void OnStarted()
    {
        App.Audio.StopMusic(MusicFadeTime);
        if (DataManager.EpisodeProgress.GetCurrentEpisodeData()?.ingameBG is { } background) ingmaeBG.Sprite = background;
        UILoadingBlocker.Instance.LetsLevelStart(Parse);
    }

    /// <summary>Tells the player that the record cannot be played, and goes back to the lobby.</summary>
    void Refuse(MalformedLevelException problem)
    {
        Log.Error(problem.Message);
        BlockBoard.Instance.Node.Active = false;
        LifeSystem.Instance.AddLife(1);
        PopupManager.Instance.ShowPopup<ErrorPopup>(PopupLibrary.Instance.ErrorPopup)
            .SetErrorMessage($"This level cannot be played, so it costs no life.\n{problem.Message}", () => LevelFinish());
    }

    void Parse()
    {
        var level = Handed.loadLevelData ?? throw new InvalidOperationException("No level was chosen.");
        level.startTimeStamp = (float)Clock.RealTime;
        try
        {
            levelDataParser.Parse(level);
            if (!CustomSceneManager.IS_FROM_TEST_LOBBY) LevelReports.Started(level);
            IngameDataStorage.Instance.loadedLevelData = level;
            levelStart();
        }
        catch (MalformedLevelException problem)
        {
            Refuse(problem);
        }
    }

    void levelStart()
    {
        IngameDataStorage.Instance.LevelStart();
        BlockFactory.Instance.LevelStart();
        foreach (var controller in refControllers) controller.LevelStart();
        uiMain.LevelStart();
        PopupManager.Instance.ShowPopup<DefaultPopup>(PopupLibrary.Instance.LevelStartSlidePopUp, showAfterActiveIsClosed: false)
            .SetPopupClosedAction(ShowBoard);
        App.Audio.PlayMusic(DefineValues.BGM_PopUp_Level_Start);
    }

    void ShowBoard()
    {
        if (!App.Audio.IsPlaying(DefineValues.BGM_Ingame)) App.Audio.PlayMusic(DefineValues.BGM_Ingame);
        // The advert's moves are for this start alone, also when the board leaves before it has fully appeared.
        var hasAdvertMoves = Handed.ShownAdd3moveRewardAD;
        Handed.ShownAdd3moveRewardAD = false;
        Wave.LevelStart(onShown: () => OnBoardShown(hasAdvertMoves));
        After(Wave.Duration * UnlockShareOfWave, UnlockBoard);
    }

    void OnBoardShown(bool hasAdvertMoves)
    {
        getController<BlockPlaceController>().PlaceBringdownWaterEffect();
        if (hasAdvertMoves) AddedMoves.Fly(AddedMoves.ForAdvert, txtMove.Node);
    }

    void UnlockBoard()
    {
        foreach (var cell in MapDataManager.Instance.GetAllSlots()) cell.UnLock();
        getController<TurnCompleteController>().AtNextTurnEnd(CheckTutorial);
        if (Handed.levelStartItems.Count > 0) After(StartItemDelay, getController<StartItemController>().Run);
        else executeLogic(LOGIC_SEQUENCE.DROP);
    }

    /// <returns>Whether the tutorial has ended at once and a match on the opened board has started the drop.</returns>
    bool CheckTutorial()
    {
        getController<InputController>().ChangeState(INPUT_STATE.TUTORIAL);
        return TutorialManager.Instance.Check(OpenPlay);
    }

    /// <returns>Whether a match on the opened board has started the drop.</returns>
    bool OpenPlay()
    {
        TutorialManager.Instance.RemoveCallBack();
        // The back key lets the player leave before play has opened.
        if (currentState == IN_GAME_STATE.ENDING) return false;

        var dropping = getController<ComboChecker>().ComboCheckOnLevelStart();
        currentState = IN_GAME_STATE.PLAYING;
        getController<InputController>().ChangeState(INPUT_STATE.DEFAULT);
        return dropping;
    }
}
