using Pellimora.Game.Net;

namespace Pellimora.Game.Services;

/// <summary>What the two refill popups share, and the choice between them.</summary>
public static class LifeRefill
{
    /// <summary>Opens the free refill until it has been claimed, and the paid one ever after.</summary>
    /// <param name="afterwards">Runs when the free one closes, or when the paid one is paid for.</param>
    /// <param name="atOnce">Pushes an open popup aside instead of waiting for it to close.</param>
    public static PopupBase ShowPopup(Action? afterwards = null, bool atOnce = false)
    {
        if (App.Preferences.GetInt(DefineValues.BonusLifeKey) == 1)
        {
            var paid = PopupManager.Instance.ShowPopup<BuyLifePopup>(PopupLibrary.Instance.BuyLifePopup, showAfterActiveIsClosed: !atOnce);
            paid.SetPopupClosedActionWhenPurchase(afterwards);
            return paid;
        }

        var free = PopupManager.Instance.ShowPopup<BonusLifePopup>(PopupLibrary.Instance.BonusLifePopup, showAfterActiveIsClosed: !atOnce);
        free.SetPopupClosedAction(afterwards);
        return free;
    }

    internal static void ByAdvert(TLog log, Action<bool> onResult) =>
        AdvertManager.Instance.WatchOrTakeReward(Enum_AD_Type.Life_Popup, earned =>
        {
            if (earned)
            {
                NetworkMessageFunctions.Net_ADView(TO_SERVER_LOG_ADID.ADD_LIFE_5);
                LifeSystem.Instance.AddLife(DefineValues.MAX_LIFE);
            }
            else
            {
                log.LogError("광고 보상 획득 실패.");
            }

            onResult(earned);
        });
}
