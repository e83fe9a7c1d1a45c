/*
 * BuyMove checks the jewels, blocks the screen and sends the payment; OnPaid runs on the reply. No
 * moves are added here: IsBuy tells the popup's user that they were paid for.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>Offers five more moves for jewels when the moves have run out.</summary>
public sealed class PopUpLevelFailSlide : PopUpWithGoals
{
    public const int price = 50;

    public bool IsBuy { get; private set; }

    public void BuyMove()
    {
        if (!PaymentManager.Instance.CheckJewel(price)) return;

        UILoadingBlocker.Instance.ShowLoadingBlocker();
        NetworkMessageFunctions.Net_UseJewel(Enum_JewelUseType.Move5, price, _ => OnPaid());
    }

    void OnPaid()
    {
        UILoadingBlocker.Instance.CloseLoadingBlocker();
        AppEventManager.AppEvent_JEWEL_CONSUMED(nameof(Enum_JewelUseType.Move5), price);
        DataManager.StatisticInfo.boughtMove = 1;
        UILobbyMain.UpdateTopUIInfo();
        // Set before Close, so that whatever runs on the closing already sees the purchase.
        IsBuy = true;
        Close();
    }
}
