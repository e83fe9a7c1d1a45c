/*
 * Lists shots of the store and of the offers that greet a player on entry. Apart from the jewel
 * store, they start from Entry, where the starter pack is due, and then close or decline what
 * comes up to reach their own popup.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Workbench;

/// <summary>The jewel store and the offers.</summary>
public sealed class ShopShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        Shot.Of("popup-PopUpJewelStore", () => Driver.InLobby().Click("AddJewels").Wait(1)),
        Shot.Of("popup-PopUpStaterPack", () => Entry().Wait(2)),
        Shot.Of("popup-PopUpPiggyBank", () => Piggy(saved: 150)),
        Shot.Of("popup-PopUpPiggyBank-full", () => Piggy(saved: 400)),
        Shot.Of("popup-PopUpPiggyBank-info", () => Piggy(saved: 0).Click("Info").Wait(0.5f)),
        Shot.Of("popup-PopUpBlackFriday", () => Entry().DeclineEntryOffers().Click("Sale").Wait(1)),
        Shot.Of("popup-CrossPromotionPopup", () => Entry().DeclineEntryOffers().Click("CrossPromotion").Wait(1)),
        Shot.Of("lobby-offers", () => Entry().DeclineEntryOffers().Wait(1)),
    ];

    static Driver Entry() => Driver.WithStarterPackDue(Machine.WithOffers());

    static Driver Piggy(int saved)
    {
        // The savings are changed while the starter pack is still to be answered, because closing
        // it is what leads on to the piggy bank.
        var game = Entry();
        DataManager.ContentsDataInfo.PiggyBankInfo.piggyBankData.piggySavedCoin = saved;
        return game.Answer<PopUpStaterPack>("Close").Wait(2);
    }
}
