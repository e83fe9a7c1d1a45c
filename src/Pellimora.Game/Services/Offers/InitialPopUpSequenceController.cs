/*
 * Runs a queue of steps, each of which has to lead to Next, or the chain stops there. CheckStart
 * puts in four offers and starts the first. Offer either shows its window, whose closing calls
 * Next, or calls Next straight away. When the queue is empty, Next runs the completion action.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>Shows the offers that are due when the lobby opens, one after another.</summary>
public sealed class InitialPopUpSequenceController : Component
{
    readonly Queue<Action> actionQueue = new();
    Action? _onComplete;

    static PopupLibrary Library => PopupLibrary.Instance;

    public void CheckStart(Action? onComplete)
    {
        _onComplete = onComplete;
        // Whether an offer is due is asked when its turn comes, not here, so an earlier window can
        // still change the answer.
        RegisterAction(() => Offer(IsStarterPackDue, Library.PopUpStaterPack, atOnce: true));
        RegisterAction(() => Offer(TakePiggyBankTurn, Library.PopUpPiggyBank));
        RegisterAction(() => Offer(IsSaleDue, Library.PopUpBlackFriday));
        RegisterAction(() => Offer(IsCrossPromotionDue, Library.CrossPromotionPopup));
        Next();
    }

    public void RegisterAction(Action action) => actionQueue.Enqueue(action);

    public void Next()
    {
        // The last offer may finish closing after the lobby has gone.
        if (!IsAlive) return;

        // On an empty queue the completion action becomes the step and its field is cleared, so it
        // runs once; a further Next does nothing.
        if (!actionQueue.TryDequeue(out var step)) (step, _onComplete) = (_onComplete, null);
        step?.Invoke();
    }

    static bool IsStarterPackDue() => !DataManager.StatisticInfo.didOpenStarterPackPopup && DataManager.IsAbleToOpenStarterPack();

    static bool TakePiggyBankTurn()
    {
        var piggy = DataManager.ContentsDataInfo.PiggyBankInfo;
        if (!piggy.CanUsePiggy || !piggy.CanAutoPopUpByCache()) return false;

        // Asking uses up the turn: the cache is saved before the window shows, so call this only
        // when the offer will follow.
        piggy.SaveIsNewMemberCache();
        return true;
    }

    static bool IsSaleDue() => PopUpBlackFriday.IsOn && !DataManager.ContentsDataInfo.IsBlackFridaySessionPopUp;

    static bool IsCrossPromotionDue() => Ov_CrossPromotionBase.Instance?.IsReady(CrossPromotionType.FailLobby) == true;

    void Offer(Func<bool> isDue, Template window, bool atOnce = false)
    {
        // Offline, isDue is not called at all, so the piggy bank keeps its turn.
        if (GlobalFunctions.IsOffline || !isDue()) Next();
        else PopupManager.Instance.ShowPopup<DefaultPopup>(window, showAfterActiveIsClosed: !atOnce).SetPopupClosedAction(Next);
    }
}
