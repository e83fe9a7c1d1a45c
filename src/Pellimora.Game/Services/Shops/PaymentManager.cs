using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>The gate of everything that is sold for jewels.</summary>
public sealed class PaymentManager : Singleton<PaymentManager>
{
    /// <summary>Whether the player can pay. If not, it opens the jewel store. It spends nothing.</summary>
    public bool CheckJewel(int jewel)
    {
        if (DataManager.MyInfo.IsEnoughToSpendCash(jewel)) return true;
        PopUpJewelShop();
        return false;
    }

    /// <summary>Opens the store, after the starter pack when that is due.</summary>
    public void PopUpJewelShop()
    {
        AppEventManager.AppEvent_BUTTON_CLICKED(Enum_AppEvent_ButtonType.Jewel);
        if (!Connection.Check(atOnce: true)) return;

        var offersStarterPack = DataManager.IsAbleToOpenStarterPack();
        if (offersStarterPack) PopupManager.Instance.ShowPopup(PopupLibrary.Instance.PopUpStaterPack, showAfterActiveIsClosed: false);
        PopupManager.Instance.ShowPopup(PopupLibrary.Instance.PopUpJewelStore, showAfterActiveIsClosed: offersStarterPack);
    }

    /// <returns>The jewels that are left.</returns>
    public int SpendJewel(int jewel) => DataManager.MyInfo.SpendCash(jewel);
}
