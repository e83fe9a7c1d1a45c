namespace Pellimora.Game.Flow;

// The road from the last move: five moves for jewels, three for an advert, or the end.
public sealed partial class LevelResultChecker
{
    bool _shown3moveAD;

    /// <summary>The board has no move left in it. That ends the level with no offer, and does not count as a failure.</summary>
    public void ForceGameOverOnCantShuffle() => RequestRestart();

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
        NetworkMessageFunctions.Net_LevelEnd(State.loadedLevelData.gid, gameResult: false, finaleController.GetRemainSpecialBlocks(),
            earnCoins: 0, remainMoves: 0, isRewarded: false, useCash: false);
        PopupManager.Instance.ShowPopup<DefaultPopup>(PopupLibrary.Instance.PopUpLevelRestart)
            .SetPopupClosedAction(() => GameManager.Instance.HideBoard(() => GameManager.Instance.LevelFinish()));
    }
}
