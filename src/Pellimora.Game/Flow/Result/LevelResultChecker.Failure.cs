using Pellimora.Game.Net;

namespace Pellimora.Game.Flow;

// The road from the last move: five moves for jewels, three for an advert, or the end.
public sealed partial class LevelResultChecker
{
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
        currentResult = CURRENT_LEVEL_RESULT.END;
        if (PopupLibrary.Instance.PopUpLevelRestart is null) return;

        PopupManager.Instance.ShowPopup<DefaultPopup>(PopupLibrary.Instance.PopUpLevelRestart)
            .SetPopupClosedAction(() => GameManager.Instance.HideBoard(() => GameManager.Instance.LevelFinish()));
    }
}
