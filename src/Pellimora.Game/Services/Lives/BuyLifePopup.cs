/*
 * Offers a refill by two roads, jewels or an advert; both ask LifeSystem for MAX_LIFE lives and
 * then close the popup. The jewel road spends through the server and ends with the purchase
 * action, while the advert road goes through LifeRefill.ByAdvert, which adds the lives itself.
 * While the popup is up, a routine copies the count and the countdown from LifeSystem once a
 * second, until OnPopupClosed stops it.
 */
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;

namespace Pellimora.Game.Services;

/// <summary>Refills the lives for jewels or for an advert.</summary>
public sealed class BuyLifePopup : SimplePopup
{
    Action? OnPopupClosedAction;

    public required Label lifeCount { get; init; }
    public required Label remainTimeToGetNextLife { get; init; }
    public required Button btnAdActive { get; init; }
    public required Button btnAdDisable { get; init; }

    /// <summary>The action runs only after a refill for jewels.</summary>
    public void SetPopupClosedActionWhenPurchase(Action? action) => OnPopupClosedAction = action;

    public override void PopupCreated()
    {
        base.PopupCreated();
        RemoveCloseButtonEvent();
        RegisterCloseButtonEvent(OnCloseButton);
    }

    public override void PlayPopupInAnimation()
    {
        UITopUIGroupInfo.TopUI_UpFront();
        base.PlayPopupInAnimation();
        // It comes in again after the jewel store.
        StopRoutines();
        StartRoutine(ShowCountdown());
        // Just one of the two advert buttons shows: offline it is the disabled one, which can't be
        // pressed.
        btnAdActive.Node.Active = !GlobalFunctions.IsOffline;
        btnAdDisable.Node.Active = GlobalFunctions.IsOffline;
        btnAdDisable.Interactable = false;
    }

    public override void OnPopupClosed()
    {
        UITopUIGroupInfo.TopUI_Restore();
        StopRoutines();
    }

    public void OnBuyButton()
    {
        if (!PaymentManager.Instance.CheckJewel(DefineValues.MAX_LIFE_PRICE)) return;
        UILoadingBlocker.Instance.ShowLoadingBlocker();
        // The lives are added in the reply, so the blocker stays up from the request until then.
        // The action runs before Close.
        NetworkMessageFunctions.Net_UseJewel(Enum_JewelUseType.Buy5Life, DefineValues.MAX_LIFE_PRICE, _ =>
        {
            UILoadingBlocker.Instance.CloseLoadingBlocker();
            AppEventManager.AppEvent_JEWEL_CONSUMED(nameof(Enum_JewelUseType.Buy5Life), DefineValues.MAX_LIFE_PRICE);
            LifeSystem.Instance.AddLife(DefineValues.MAX_LIFE);
            UILobbyMain.UpdateTopUIInfo();
            OnPopupClosedAction?.Invoke();
            Close();
        });
    }

    public void ShowRewardAD()
    {
        if (!Connection.Check(atOnce: true)) return;
        LifeRefill.ByAdvert(myLog, earned =>
        {
            // Without a reward the popup stays open, so the player can still pay or try again.
            if (earned) Close();
        });
    }

    public void OnCloseButton()
    {
        // With no promotion instance the comparison is false, and the popup just closes.
        if (Ov_CrossPromotionBase.Instance?.IsReady(CrossPromotionType.LifeZero) == true)
            PopupManager.Instance.ShowPopup(PopupLibrary.Instance.CrossPromotionPopup);
        Close();
    }

    IEnumerator<Wait> ShowCountdown()
    {
        while (true)
        {
            remainTimeToGetNextLife.Text = $"+1 in {GlobalFunctions.GetTimeString(LifeSystem.Instance.LifeRemainSec)}";
            lifeCount.Text = $"{LifeSystem.Instance.CurrentLifeCount}";
            yield return Wait.Seconds(1);
        }
    }
}
