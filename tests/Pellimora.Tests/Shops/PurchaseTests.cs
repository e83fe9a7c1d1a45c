/*
 * Buys packs through the real popups and compares the player's data in the game with the account
 * on the test server. A Journey holds the driver and the machine, and carries them through levels,
 * lost connections and restarts. Most cases begin with the starter pack due, which puts a chain of
 * offers in front of the lobby: starter pack, piggy bank, then sale. Win plays one short level and
 * ends back in the lobby.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;
using Pellimora.Server;
using Pellimora.Tests.Flow;

namespace Pellimora.Tests.Shops;

public sealed class PurchaseTests
{
    const int Hammer = (int)Enum_ItemIID.Hammer;

    [Theory]
    [InlineData(Mishap.None)]
    [InlineData(Mishap.RequestLost)]
    [InlineData(Mishap.AnswerLost)]
    public void Every_pack_is_kept_on_both_sides_through_a_win_and_a_login(Mishap afterPurchase)
    {
        using var journey = new Journey(Driver.WithStarterPackDue(Machine.WithOffers()).DeclineEntryOffers());
        var (game, server) = (journey.Game, journey.Machine.Server);
        // The win fills the bank to 400 of 400, which is what brings up its popup.
        Win(journey).UntilPopup<PopUpPiggyBank>();
        Assert.Contains("400/400", game.Texts());

        // From here on the bank stays as the purchase leaves it.
        server.Server.Tables.PiggyTiers[1] = server.Server.Tables.PiggyTiers[1] with { JewelsPerWin = 0 };
        // From this point the chosen mishap meets every request, the purchases as well as the win
        // that follows them.
        server.Mishaps = _ => afterPurchase;
        game.Click("Buy").UntilNoPopup();
        game.Click("StarterPack").Answer<PopUpStaterPack>("Buy").UntilNoPopup();
        game.Click("Sale").Answer<PopUpBlackFriday>("Buy").UntilNoPopup();
        foreach (var pack in Enum.GetNames<EnumProductList>())
            game.Click("AddJewels").Answer<PopUpJewelStore>(Packs.PriceOf(pack)).UntilNoPopup();
        Assert.Null(game.Widget("StarterPack"));
        Win(journey);

        server.Server.Tables.SetOption(OptionId.SeasonalSaleOn, 0);
        // The killed restart leaves the game only what it had stored. The ordinary one, made
        // online, lets the game and the server settle before they are compared.
        journey.Restart(killed: true);
        journey.SetOnline(true);
        journey.Restart();

        // The bank gives 400, the starter pack 100, the sale 300 and the six store packs 13310
        // together, so 14110 jewels come on top of the starting ones.
        const int Jewels = Journey.StartingJewels + 400 + 100 + 300 + 110 + 300 + 600 + 1300 + 3500 + 7500, Hammers = 3 + 2 + 3;
        var account = server.Account!;
        // Level 3 shows that both wins reached the server, the second one despite the mishap.
        Assert.Equal((3, Jewels, Hammers, 0), (account.Level, account.Jewels, account.ItemCount(Hammer), account.PiggySaved));
        Assert.Equal((Jewels, Hammers), (DataManager.MyInfo.cash, DataManager.MyInfo.GetMyItemInfo(Hammer)!.ItemCount));
        Assert.True(DataManager.ContentsDataInfo.PiggyBankInfo.piggyBankData is { isLoaded: true, piggySavedCoin: 0, piggyNum: 2 });
        // Four hours are 14400 seconds, and up to 600 of them may have run off during the play
        // since the purchase.
        Assert.InRange(LifeSystem.Instance.UnlimitedLifeTimeLeft, 4 * 3600 - 600, 4 * 3600);
        Assert.Equal(1, DataManager.StatisticInfo.boughtStartPack);
    }

    [Fact]
    public void Too_few_jewels_lead_to_the_starter_pack_then_the_store_then_back_to_the_level()
    {
        using var journey = new Journey();
        (DataManager.MyInfo.cash, DataManager.StatisticInfo.boughtMove) = (49, 1);
        // With 49 jewels the price of 50 is one short, so the press leads to the two shops. The
        // $1.99 pack raises the 49 to 159, and pressing 50 again leaves 109.
        journey.Lose().Click("50").Answer<PopUpStaterPack>("Close").Answer<PopUpJewelStore>("$1.99");
        journey.Game.Answer<Game.Flow.PopUpLevelFailSlide>("50").UntilNoPopup();
        Assert.Equal(49 + 110 - 50, DataManager.MyInfo.cash);
    }

    [Fact]
    public void Offline_the_starter_pack_is_not_sold_and_the_remaining_offers_are_passed_over()
    {
        using var game = Driver.WithStarterPackDue(Machine.WithOffers());
        game.Machine.Device.IsOnline = false;
        // UntilNoPopup right after Back shows that the piggy bank and the sale do not follow while
        // offline.
        game.Answer<PopUpStaterPack>("Buy").Wait(2).Back().UntilNoPopup();
        Assert.Equal((Journey.StartingJewels, 0), (DataManager.MyInfo.cash, DataManager.StatisticInfo.boughtStartPack));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_starter_pack_ends_for_the_day_when_its_hour_is_over(bool inLobby)
    {
        using var journey = new Journey(Driver.WithStarterPackDue(Machine.WithOffers()));
        var game = journey.Game.Wait(1.5f);
        // The wait takes the hour just below 60 minutes, and the text rounds down to 59m. It must
        // stand in two places at once.
        Assert.Equal(2, game.Texts().Count(text => text == "59m"));

        if (!inLobby) game.DeclineEntryOffers();
        // The timer runs out either while the offer is still open in the lobby or during the level
        // that Win plays. Both ways must lead on to the piggy bank.
        TimeManager.RefreshTime(PopUpStaterPack.STATER_PACK_TIMER, 5);
        if (!inLobby) Win(journey);

        game.UntilPopup<PopUpPiggyBank>();
        Assert.Empty(game.All<LobbyStaterPackButton>());
        Assert.Equal(Clock.Now.Day, DataManager.StatisticInfo.starter_back_last_close_day);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_was_paid_for_and_what_comes_once_outlive_a_reset_that_forgets_the_player(bool killedBeforeTheLogin)
    {
        using var journey = new Journey(Driver.WithStarterPackDue(Machine.WithOffers()));
        var game = journey.Game.Answer<PopUpStaterPack>("Buy").Answer<PopUpPiggyBank>("Close").Answer<PopUpBlackFriday>("Close")
            .UntilNoPopup();
        var unlimited = LifeSystem.Instance.UnlimitedLifeTimeLeft;

        // The server refuses the level's start for good, and the error popup's closing starts the game over without the player.
        var server = journey.Machine.Web;
        // Every request now gets the same refusal, so trying again cannot help.
        journey.Machine.Web = new FakeWeb(_ =>
            new WebAnswer(WebState.Finished, 400, "", """{"result":false,"error":444,"error_name":"Nope"}"""u8.ToArray()));
        journey.OpenLevel(ShortLevels.Winnable).Click("Play").UntilPopup<ErrorPopup>();
        // The real server has to be back before OK is pressed, because the game then starts over
        // and logs in again.
        journey.Machine.Web = server;
        game.Click("OK").UntilScene(EnumSceneNames._1_Login);
        if (killedBeforeTheLogin) journey.Restart(killed: true);
        else game.EnterLobby();
        // The driver is read from the journey again, since a restart lies between.
        game = journey.Game.Wait(2);

        Assert.False(PopupManager.Instance.GetActivePopup() is PopUpStaterPack);
        Assert.Null(game.Widget("StarterPack"));
        // Measured against the time left before the reset, so the pack's unlimited lives are
        // neither lost nor granted a second time.
        Assert.InRange(LifeSystem.Instance.UnlimitedLifeTimeLeft, unlimited - 60, unlimited);
        Assert.Equal((1, 1), (DataManager.StatisticInfo.boughtStartPack, DataManager.StatisticInfo.isPaymentUser));
        Assert.Equal(Journey.StartingJewels + 100, DataManager.MyInfo.cash);
    }

    static Driver Win(Journey journey)
    {
        // One move wins this level. The 90 seconds are only an upper limit for the OK button to
        // appear.
        journey.Play(ShortLevels.Winnable).MakeTheMove().Until(() => journey.Game.Widget("OK") is not null, seconds: 90);
        return journey.Game.Click("OK").UntilLobby();
    }
}
