/*
 * Builds the overlay canvas that carries the PopupLibrary component and gives that component a
 * named template for each popup it can show. An entry pairs the name of a library field, taken
 * with nameof, with the layout method that makes the window. Methods such as
 * JewelStoreLayout.Popup and OfferPopups.PiggyBank are handed over uncalled, so their nodes do not
 * exist yet when Library returns. The black backdrop is the one node made here besides the canvas,
 * and the library receives it as PopupBackground.
 */
using Pellimora.Scenes.Episodes;
using Pellimora.Scenes.Framework;
using Pellimora.Scenes.Level;
using Pellimora.Scenes.Lobby;
using Pellimora.Scenes.Shops;

namespace Pellimora.Scenes;

/// <summary>The popup library, with the look of each popup.</summary>
public static class PopupCatalog
{
    /// <summary>
    /// The canvas call comes first because it fills the backdrop variable that the component's
    /// initializer reads. The backdrop covers the whole canvas with both a black box and a Hotspot,
    /// so it starts hidden: shown from the outset, it would black out the screen. A new popup needs
    /// a field in PopupLibrary and an entry here, or the field keeps its default. Taking the name
    /// with nameof ties it to the field through a rename.
    /// </summary>
    public static Node Library() => Canvas.Overlay("PopupLibrary", OverlayOrder.Popups,
            new Node("Backdrop").Filling().With(new Box(Color.Black)).With(new Hotspot()).Hidden().As(out var backdrop))
        .With(new PopupLibrary
        {
            PopupBackground = backdrop,
            LevelStartPopup = new(nameof(PopupLibrary.LevelStartPopup), EntryPopups.LevelStart),
            PopUpRandomLevelStart = new(nameof(PopupLibrary.PopUpRandomLevelStart), EntryPopups.ExtraLevel),
            PopUpLevelRestart = new(nameof(PopupLibrary.PopUpLevelRestart), EntryPopups.Restart),
            PopUpMaxLevelAlert = new(nameof(PopupLibrary.PopUpMaxLevelAlert), EntryPopups.AllCleared),
            OptionPopup = new(nameof(PopupLibrary.OptionPopup), OptionPopups.Settings),
            IngameOptionPopUp = new(nameof(PopupLibrary.IngameOptionPopUp), OptionPopups.Pause),
            LevelStartSlidePopUp = new(nameof(PopupLibrary.LevelStartSlidePopUp), IngamePopups.StartSlide),
            IngameQuitPopUp = new(nameof(PopupLibrary.IngameQuitPopUp), IngamePopups.Quit),
            LevelFailSlidePopup = new(nameof(PopupLibrary.LevelFailSlidePopup), IngamePopups.BuyMoves),
            PopUpIngameMoveRewardAD = new(nameof(PopupLibrary.PopUpIngameMoveRewardAD), IngamePopups.AdvertMoves),
            PopUpItemStore = new(nameof(PopupLibrary.PopUpItemStore), BoosterShops.InLevel),
            PopUpBoosterShop = new(nameof(PopupLibrary.PopUpBoosterShop), BoosterShops.BeforeLevel),
            PopUpJewelStore = new(nameof(PopupLibrary.PopUpJewelStore), JewelStoreLayout.Popup),
            PopUpStaterPack = new(nameof(PopupLibrary.PopUpStaterPack), OfferPopups.StarterPack),
            PopUpBlackFriday = new(nameof(PopupLibrary.PopUpBlackFriday), OfferPopups.SeasonalSale),
            PopUpPiggyBank = new(nameof(PopupLibrary.PopUpPiggyBank), OfferPopups.PiggyBank),
            CrossPromotionPopup = new(nameof(PopupLibrary.CrossPromotionPopup), OfferPopups.CrossPromotion),
            LevelSuccessSlidePopUp = new(nameof(PopupLibrary.LevelSuccessSlidePopUp), SuccessLayout.Popup),
            ExitPopup = new(nameof(PopupLibrary.ExitPopup), SystemPopups.Exit),
            ErrorPopup = new(nameof(PopupLibrary.ErrorPopup), SystemPopups.Error),
            ForceUpdatePopup = new(nameof(PopupLibrary.ForceUpdatePopup), SystemPopups.Update),
            EpisodeSelectPopup = new(nameof(PopupLibrary.EpisodeSelectPopup), TownMap.Popup),
            EpisodeRewardPopup = new(nameof(PopupLibrary.EpisodeRewardPopup), EndingPopups.Reward),
            ReviewPopup = new(nameof(PopupLibrary.ReviewPopup), EndingPopups.Review),
            PopUpEpisodehare = new(nameof(PopupLibrary.PopUpEpisodehare), EndingPopups.Share),
            PopUpConnectionLost = new(nameof(PopupLibrary.PopUpConnectionLost), SystemPopups.ConnectionLost),
            BonusLifePopup = new(nameof(PopupLibrary.BonusLifePopup), LifePopups.Bonus),
            BuyLifePopup = new(nameof(PopupLibrary.BuyLifePopup), LifePopups.Buy),
        });
}
