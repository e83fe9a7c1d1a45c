/*
 * Goes from the lobby through the start popup into a level and checks what the player sees, keeps
 * and pays. A Journey is made first, because the tests then alter the player's data in
 * DataManager. OpenLevel puts a short level in the place of the player's next one and opens the
 * popup; boosters picked there gather in the shared list behind Chosen and are spent when play
 * begins.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;
using Pellimora.Scenes;

namespace Pellimora.Tests.Flow;

public sealed class LevelEntryTests
{
    static List<BOOSTER_IID> Chosen => FernwhistGlobalDataStorage.Instance.levelStartItems;

    /// <summary>
    /// The limit of four counts entries before blank ones are dropped: x and the empty entry use up
    /// two places, so b3_9 is cut off. A repeated goal keeps its first place and takes the later
    /// number, so b1 shows 3, and uses no place of its own.
    /// </summary>
    [Theory]
    [InlineData("b1_20/x/b2_5//b3_9", "b1:20 b2:5")]
    [InlineData("b1_1/b2_2/b1_3/b3_4/b4_5/b5_6", "b1:3 b2:2 b3:4 b4:5")]
    [InlineData("tsf2_9/ot_4", "tsf2g:9 ot:4")]
    public void The_popup_shows_the_first_four_goals(string goals, string expected)
    {
        using var journey = new Journey();
        DataManager.LevelData.GetLevelData(1)!.goal_data = goals;
        var places = journey.Game.Click("StartLevel").UntilPopup<LevelStartPopup>().view.goalObjects.Where(place => place.Active);

        Assert.Equal(
            expected.Split(' ').Select(goal => goal.Split(':')).Select(goal => (Sprite.Named(goal[0]), goal[1])),
            places.Select(place => (place.GetAllWithin<Image>()[0].Sprite, place.GetAllWithin<Label>()[0].Text)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_boosters_that_show_as_chosen_are_spent(bool online)
    {
        using var journey = new Journey(online);
        // One level below the unlock, so the click on the rocket must choose nothing. The level is
        // set before OpenLevel, which gives the staged level the player's current number.
        DataManager.MyInfo.current_game_level = DefineValues.BOOSTER_UNLOCK_LEVEL - 1;
        journey.OpenLevel(ShortLevels.Hopeless).Click("booster_rocket").Click("Close").UntilNoPopup();
        Assert.Empty(Chosen);

        DataManager.MyInfo.current_game_level++;
        var stock = Stock();
        journey.OpenLevel(ShortLevels.Hopeless).Click("booster_rocket").Click("Close").UntilNoPopup();
        // The rocket was picked in a popup that was closed, and the second click on the ufo takes
        // it back, so the tnt alone is spent.
        journey.OpenLevel(ShortLevels.Hopeless).Click("booster_tnt").Click("booster_ufo").Click("booster_ufo")
            .Click("Play").UntilPlayOpens();
        Assert.Equal([stock[0], stock[1] - 1, stock[2]], Stock());

        static int[] Stock() => [.. Enum.GetValues<BOOSTER_IID>().Select(iid => DataManager.MyInfo.GetMyItemInfo((int)iid)!.ItemCount)];
    }

    [Fact]
    public void A_lobby_popup_that_waits_behind_the_level_start_goes_with_the_lobby()
    {
        using var journey = new Journey();
        var game = journey.OpenLevel(ShortLevels.Hopeless);
        var offers = 0;
        // The start popup is already open, so this one waits its turn behind it.
        var offer = PopupManager.Instance.ShowPopup<DefaultPopup>(PopupLibrary.Instance.PopUpStaterPack);
        offer.SetPopupClosedAction(() => offers++);

        game.Click("Play").UntilPlayOpens().Wait(1);
        Assert.False(offer.IsAlive);
        Assert.Null(PopupManager.Instance.GetActivePopup());

        game.Back().Wait(1);
        Assert.Equal(nameof(PopupLibrary.IngameOptionPopUp), PopupManager.Instance.GetActivePopup()?.Node.Name);
        // The offer was dropped with the lobby, not closed by the player, so its closed action
        // must not run.
        Assert.Equal(0, offers);
    }

    [Fact]
    public void An_extra_level_keeps_its_draw_and_its_boosters_across_a_visit_to_the_shop_which_shows_the_balance()
    {
        using var journey = new Journey();
        DataManager.MyInfo.current_game_level = GameOptionInfo.MaxLevel + 1;
        // With none in stock, a click on the tnt opens the shop instead of choosing it.
        DataManager.MyInfo.SetItemCount((int)BOOSTER_IID.TNT, 0);
        var bundle = DataManager.GameInfo.shopInfo.GetShopItemInfo((int)BOOSTER_IID.TNT)!;
        var game = journey.Game.Click("StartLevel").Click("Play");
        game.UntilPopup<PopUpRandomLevelStart>();
        var drawn = FernwhistGlobalDataStorage.Instance.loadLevelData;

        game.Click("booster_rocket").Click("booster_tnt").UntilPopup<PopUpBoosterShop>();
        Assert.True(TopBarInFront());
        // Buy is pressed three times on one spot but paid for once. The back key is left out, as
        // it would close the level popup that returns after the shop.
        journey.DoubleClick("Buy", back: false).Click("booster_tnt");
        Assert.False(TopBarInFront());
        Assert.Contains("Extra LEVEL", game.Texts());
        Assert.Equal([BOOSTER_IID.ROCKET, BOOSTER_IID.TNT], Chosen);
        Assert.Equal(Journey.StartingJewels - bundle.bundle_1_price, Journey.OnDevice.Jewels);

        game.Click("Play").UntilPopup<PopUpLevelStartSlidePopUp>();
        // The very object drawn before the shop visit is the one played, so the visit caused no
        // second draw.
        Assert.Same(drawn, IngameDataStorage.Instance.loadedLevelData);

        bool TopBarInFront() => game.Find<UITopUIGroupInfo>().topObjects.EffectiveSorting.Order > OverlayOrder.Popups;
    }

    /// <summary>
    /// Watching adds three moves, 8 + 3 = 11; closing early leaves 8. The start costs a life in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(AdvertOutcome.Watched, 11)]
    [InlineData(AdvertOutcome.ClosedEarly, 8)]
    public void The_advert_before_a_level_starts_it_either_way(AdvertOutcome advert, int moves)
    {
        using var journey = new Journey();
        journey.Adverts.Outcome = advert;
        journey.OpenLevel(ShortLevels.Winnable);
        var game = journey.DoubleClick("+3 moves").UntilPlayOpens().Wait(2);
        Assert.Equal((moves, 4), (game.MovesLeft, Journey.OnDevice.Lives));
    }

    [Fact]
    public void A_level_that_is_missing_or_malformed_says_so_and_costs_no_life()
    {
        using var journey = new Journey(online: false);
        var game = journey.OpenLevel(ShortLevels.Winnable);
        // The data is spoiled after the popup has picked the level up and before Play reads the
        // board from it.
        FernwhistGlobalDataStorage.Instance.loadLevelData!.block_data = "rubbish";
        game.Click("Play").UntilPopup<ErrorPopup>();
        game.Click("OK").UntilLobby();

        GameOptionInfo.InitGameOption([new OptionInfo { oid = 1, option_value = "9999" }]);
        DataManager.MyInfo.current_game_level = 9999;
        // Here the error comes from the lobby button itself, before a start popup opens.
        game.Click("StartLevel").UntilPopup<ErrorPopup>();
        game.Click("OK").UntilNoPopup();
        Assert.Equal(5, Journey.OnDevice.Lives);
    }

    [Fact]
    public void A_booster_bought_during_a_level_is_paid_for_once_even_when_the_request_fails()
    {
        const int Hammer = (int)Enum_ItemIID.Hammer;
        using var journey = new Journey();
        DataManager.MyInfo.current_game_level = UIHardItem.UnlockLevel;
        var game = journey.Play(ShortLevels.Winnable);
        // Taking away the whole stock makes the click on the hammer lead to a purchase.
        DataManager.MyInfo.UpdateItemCount(Hammer, -DataManager.MyInfo.GetMyItemInfo(Hammer)!.ItemCount);
        // The level is entered online and the connection cut just before buying, so three hammers
        // for 60 jewels must come from the device alone.
        journey.SetOnline(false);

        game.Click(game.All<UIHardItem>().Single(item => item.iid == Enum_ItemIID.Hammer).Node.GetAllWithin<Button>()[0]);
        journey.DoubleClick("Buy").UntilNoPopup();
        Assert.Equal((3, Journey.StartingJewels - 60), (DataManager.MyInfo.GetMyItemInfo(Hammer)!.ItemCount, Journey.OnDevice.Jewels));
    }
}
