using Pellimora.Game.Board;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

// The road from the last move: five moves for jewels, three for an advert, or the end. A loss goes to the server once: on the way
// into Lost, or as the player gives up before it.
public sealed partial class LevelResultChecker
{
    bool _shown3moveAD;

    /// <summary>The board has no move left in it. That ends the level with no offer, and does not count as a failure.</summary>
    public void ForceGameOverOnCantShuffle()
    {
        // The board plays on behind the question whether to give up, and may come to this after the player has.
        if (Outcome == LevelOutcome.Playing) RequestRestart();
    }

    /// <summary>The player leaves. The board has played on behind the question: a win stands, and any other result is dropped.</summary>
    public void GiveUp()
    {
        if (Outcome is not (LevelOutcome.Playing or LevelOutcome.LossAwaitsFlights or LevelOutcome.ContinueOffered or LevelOutcome.Lost))
            return;

        if (Outcome != LevelOutcome.Lost) ReportLoss(MapDataManager.Instance.GetRemainBlockOnLevelResult(), State.moveCount.Value);
        Leave(GAME_FINISH_TYPE.QUIT);
    }

    static void Leave(GAME_FINISH_TYPE finishType)
    {
        Outcome = LevelOutcome.Leaving;
        PopupManager.Instance.ClearAll();
        GameManager.Instance.HideBoard(() => GameManager.Instance.LevelFinish(finishType));
    }

    void LevelFailed() => Decide(LevelOutcome.LossAwaitsFlights, Lose);

    void Lose()
    {
        Outcome = LevelOutcome.ContinueOffered;
        if (!CustomSceneManager.IS_FROM_TEST_LOBBY) LevelReports.Failed(State.loadedLevelData);
        PlayJingle(DefineValues.BGM_PopUp_Level_Fail);
        var popup = PopupManager.Instance.ShowPopup<PopUpLevelFailSlide>(PopupLibrary.Instance.LevelFailSlidePopup);
        popup.SetPopupClosedAction(() =>
        {
            if (popup.IsBuy) Continue(AddedMoves.ForPurchase);
            else if (_shown3moveAD) RequestRestart();
            else OfferAdvert();
        });
    }

    void OfferAdvert()
    {
        _shown3moveAD = true;
        var popup = PopupManager.Instance.ShowPopup<PopUpIngameMoveRewardAD>(
            PopupLibrary.Instance.PopUpIngameMoveRewardAD, showAfterActiveIsClosed: false);
        popup.SetPopupClosedAction(() =>
        {
            if (popup.isAdded)
            {
                Continue(AddedMoves.ForAdvert);
                return;
            }

            Ov_CrossPromotionBase.Instance?.UpdateAdditionalConditionValue(CrossPromotionType.FailLobby, 1);
            RequestRestart();
        });
    }

    void Continue(int moves)
    {
        Outcome = LevelOutcome.Playing;
        AddedMoves.Fly(moves, txtMove.Node, () =>
        {
            App.Audio.PlayMusic(DefineValues.BGM_Ingame);
            GoOn();
        });
    }

    void RequestRestart()
    {
        ReportLoss(finaleController.GetRemainSpecialBlocks(), movesLeft: 0);
        Outcome = LevelOutcome.Lost;
        PopupManager.Instance.ShowPopup<PopUpLevelRestart>(PopupLibrary.Instance.PopUpLevelRestart)
            .SetPopupClosedAction(() => Leave(GAME_FINISH_TYPE.DEFAULT));
    }

    void ReportLoss(int[]? specialBlocksLeft, int movesLeft) => NetworkMessageFunctions.Net_LevelEnd(
        State.loadedLevelData.gid, gameResult: false, specialBlocksLeft, earnCoins: 0, movesLeft, isRewarded: false, useCash: false);
}
