/*
 * Brings up each popup in the situation that leads to it, by setting the account's data and then
 * playing or pressing as a player would. Lobby and Opened serve the popups outside a level;
 * Paused, Lost and Won play a short level up to its popup, and further shots go on from there by
 * pressing its buttons. The data is shared through DataManager, so it has to be set after the
 * driver has started and before the popup that reads it opens.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Scenes;
using Pellimora.Scenes.Level;

namespace Pellimora.Workbench;

/// <summary>The popups on the way into a level, during it and after it, and the settings.</summary>
public sealed class LevelPopupShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        Popup("LevelStartPopup", () => Opened(Lobby(level: 40), library => library.LevelStartPopup).Click("booster_tnt")),
        Popup("LevelStartPopup-locked-offline", () => Opened(Lobby(level: 1, online: false), library => library.LevelStartPopup)),
        Shot.Film("popup-LevelStartPopup-film", 1.2f, () => Opened(Lobby(level: 12), library => library.LevelStartPopup)),
        Popup("PopUpRandomLevelStart", () => Opened(Lobby(level: 99), library => library.PopUpRandomLevelStart)),
        Popup("PopUpMaxLevelAlert", () => Opened(Lobby(level: 99), library => library.PopUpMaxLevelAlert).Wait(3)),
        Popup("PopUpBoosterShop", BoosterShop),
        Popup("StarNotEnoughPopup", NotEnoughCoins),
        Popup("OptionPopup", () => Opened(Lobby(level: 1), library => library.OptionPopup).Click("Music")),

        Popup("LevelStartSlidePopUp", () => Driver.BeforeLevel().EnterLevel(DataManager.LevelData.GetLevelData(100)!)),
        Popup("IngameOptionPopUp", Paused),
        Popup("IngameQuitPopUp", () => Paused().Click("Leave level").Wait(1)),
        Popup("PopUpItemStore", ItemShop),
        Popup("LevelFailSlidePopup", Lost),
        Popup("PopUpIngameMoveRewardAD", () => Lost().Click("Close").Wait(1)),
        Popup("PopUpLevelRestart", () => Lost().Click("Close").Click("Close").Wait(1)),

        Popup("LevelSuccessSlidePopUp", () => Won().Wait(2)),
        Popup("LevelSuccessSlidePopUp-offline", () => Won(online: false).Wait(1)),
        Shot.Film("popup-LevelSuccessSlidePopUp-film", 2.4f, () => Won()),
        Shot.Film("popup-LevelSuccessSlidePopUp-leaving-film", 1, () => Won().Click("OK")),
        Popup("LevelSuccessSlidePopUp-piggy", () => Won(piggySaved: 120)),
        Shot.Film("popup-LevelSuccessSlidePopUp-piggy-film", 4.2f, () => Won(piggySaved: 0)),
        Shot.Film("popup-LevelSuccessSlidePopUp-piggy-full-film", 3, () => Won(piggySaved: 400)),
    ];

    /// <summary>
    /// The extra 1.2 seconds let the popup come to rest. The films go to Shot.Film directly,
    /// because they are meant to catch that motion.
    /// </summary>
    static Shot Popup(string name, Func<Driver> play) => Shot.Of($"popup-{name}", () => play().Wait(1.2f));

    /// <summary>
    /// The level and the connection are changed once the lobby is reached, so they affect what is
    /// opened next and not the way in.
    /// </summary>
    static Driver Lobby(int level, bool online = true)
    {
        var game = Driver.InLobby();
        DataManager.MyInfo.current_game_level = level;
        game.Machine.Device.IsOnline = online;
        return game;
    }

    static Driver Opened(Driver game, Func<PopupLibrary, Template> template)
    {
        PopupManager.Instance.ShowPopup(template(PopupLibrary.Instance));
        return game;
    }

    static Driver BoosterShop()
    {
        var game = Lobby(level: 40);
        // The count is emptied before the start popup opens; pressing the booster's button there
        // then leads on to the shop.
        DataManager.MyInfo.SetItemCount((int)BOOSTER_IID.WILD, 0);
        return Opened(game, library => library.LevelStartPopup).Click("booster_ufo").Wait(1);
    }

    /// <summary>
    /// This notice is a node of its own and not a template from the library, so it gets its own
    /// canvas in the windows' order and is shown by hand rather than through PopupManager.
    /// </summary>
    static Driver NotEnoughCoins()
    {
        var game = Lobby(level: 1);
        Canvas.Overlay("Notice", OverlayOrder.Windows, EntryPopups.NotEnoughCoins(out var notice)).SetParent(null);
        notice.Show();
        return game;
    }

    static Driver ItemShop()
    {
        var game = Driver.InLevel(ShortLevels.Of(ShortLevels.Winnable));
        Game.Blocks.HardItemManager.Instance.Buy((int)Enum_ItemIID.Hammer);
        return game;
    }

    static Driver Paused()
    {
        var game = Driver.InLevel(ShortLevels.Of(ShortLevels.Winnable));
        GameManager.Instance.BtnPause();
        return game;
    }

    /// <summary>
    /// One move decides the level. The first popup is the failure one; closing it leads to the
    /// advert offer, and closing that to the restart popup, which is why those shots click once and
    /// twice.
    /// </summary>
    static Driver Lost() => Driver.InLevel(ShortLevels.Of(ShortLevels.Hopeless)).MakeTheMove().Until(HasPopup);

    /// <summary>
    /// Without piggySaved the piggy bank is left as it is. Zero is not the same as null: it sets up
    /// an empty bank, just as 120 sets up a part-filled one and 400 one that has reached
    /// piggyNeedCoin.
    /// </summary>
    static Driver Won(bool online = true, int? piggySaved = null)
    {
        var game = Driver.InLevel(ShortLevels.Of(ShortLevels.Winnable));
        game.Machine.Device.IsOnline = online;
        if (piggySaved is { } saved)
        {
            // The options are loaded first because the next line reads the starting level from
            // them. All of this precedes the winning move, so the popup finds the bank ready.
            GameOptionInfo.InitGameOption(DataManager.GameInfo.optionList);
            DataManager.MyInfo.current_game_level = GameOptionInfo.Piggy_start_level;
            DataManager.ContentsDataInfo.PiggyBankInfo.piggyBankData =
                new PiggyBankData { isLoaded = true, piggySavedCoin = saved, piggyEachCoin = 30, piggyNeedCoin = 400 };
        }

        return game.MakeTheMove().Until(HasPopup);
    }

    /// <summary>
    /// True for any popup, so it suits only levels where the awaited popup is the first to appear.
    /// </summary>
    static bool HasPopup() => PopupManager.Instance.AreThereActivePopups;
}
