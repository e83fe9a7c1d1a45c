using Pellimora.Game.Board;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

// The road from the last move: five moves for jewels, three for an advert, or the end.
public sealed partial class LevelResultChecker
{
    bool _shown3moveAD, isLossReported;

    /// <summary>The board has no move left in it. That ends the level with no offer, and does not count as a failure.</summary>
    public void ForceGameOverOnCantShuffle() => RequestRestart();

    /// <summary>The player leaves. The board has played on behind the question: a win stands, and any other result is dropped.</summary>
    public void GiveUp()
    {
        if (level_finish || currentResult == CURRENT_LEVEL_RESULT.SUCCESS) return;

        ReportLoss(MapDataManager.Instance.GetRemainBlockOnLevelResult(), State.moveCount.Value);
        Leave(GAME_FINISH_TYPE.QUIT);
    }

    static void Leave(GAME_FINISH_TYPE finishType)
    {
        level_finish = true;
        PopupManager.Instance.ClearAll();
        GameManager.Instance.HideBoard(() => GameManager.Instance.LevelFinish(finishType));
    }

    void LevelFailed()
    {
        currentResult = CURRENT_LEVEL_RESULT.FAIL;
        if (isLockResultPopUp) return;

        if (!CustomSceneManager.IS_FROM_TEST_LOBBY) LevelReports.Failed(State.loadedLevelData);
        OfferContinue();
    }

    void OfferContinue()
    {
        currentResult = CURRENT_LEVEL_RESULT.END;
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
        currentResult = CURRENT_LEVEL_RESULT.DEFAULT;
        AddedMoves.Fly(moves, txtMove.Node, () =>
        {
            App.Audio.PlayMusic(DefineValues.BGM_Ingame);
            GoOn();
        });
    }

    void RequestRestart()
    {
        if (isLossReported) return;

        ReportLoss(finaleController.GetRemainSpecialBlocks(), movesLeft: 0);
        PopupManager.Instance.ShowPopup<PopUpLevelRestart>(PopupLibrary.Instance.PopUpLevelRestart)
            .SetPopupClosedAction(() => Leave(GAME_FINISH_TYPE.DEFAULT));
    }

    void ReportLoss(int[]? specialBlocksLeft, int movesLeft)
    {
        currentResult = CURRENT_LEVEL_RESULT.END;
        if (isLossReported) return;

        isLossReported = true;
        NetworkMessageFunctions.Net_LevelEnd(
            State.loadedLevelData.gid, gameResult: false, specialBlocksLeft, earnCoins: 0, movesLeft, isRewarded: false, useCash: false);
    }
}
