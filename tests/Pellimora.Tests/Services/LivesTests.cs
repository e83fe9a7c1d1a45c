using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;
using Pellimora.Game.Services;
using Pellimora.Tests.Flow;

namespace Pellimora.Tests.Services;

public sealed class LivesTests
{
    static LifeSystem Lives => LifeSystem.Instance;

    [Fact]
    public void Lives_run_out_and_come_back_while_the_game_is_open_and_while_it_is_closed()
    {
        using var journey = new Journey();
        var game = journey.Game;
        Assert.Contains("FULL", game.Texts());
        for (var left = 4; left >= 0; left--)
        {
            Assert.Null(game.Widget("AddLives"));
            GiveUpALevel(journey);
            Assert.Equal(left, Lives.CurrentLifeCount);
        }

        game.Click("StartLevel").UntilPopup<BonusLifePopup>();
        game.Click("Close").UntilNoPopup();
        journey.Machine.Clock.Now += TimeSpan.FromSeconds(Lives.LifeRemainSec - 20);
        journey.Restart(killed: true);
        Assert.NotNull(journey.Game.Widget("AddLives"));
        journey.Game.Until(() => Lives.CurrentLifeCount == 1, seconds: 20).Wait(0.1f);
        // The calendar counts whole seconds and the countdown beats between them, so the new period may be one second old already.
        var periodAge = DefineValues.LIFE_GENERATION_TIME - DataManager.UserInfo.lifeData.remainTime;
        Assert.InRange(periodAge, 0, 1);
        Assert.Contains($"29:{59 - periodAge}", journey.Game.Texts());

        journey.Game.Wait(120);
        Assert.InRange(Lives.LifeRemainSec - DataManager.UserInfo.lifeData.GetSecondsSInceLastSaved(), -1, 1);
        Assert.Contains(journey.Game.Texts(), text => text is "28:00" or "27:59" or "27:58");

        journey.Machine.Clock.Now += TimeSpan.FromMinutes(61);
        journey.Restart();
        Assert.Equal(3, Lives.CurrentLifeCount);
    }

    [Theory]
    [InlineData(false, "Claim", AdvertOutcome.Watched, 5, 0, true)]
    [InlineData(false, "Watch", AdvertOutcome.Watched, 5, 0, true)]
    [InlineData(false, "Watch", AdvertOutcome.ClosedEarly, 0, 0, false)]
    [InlineData(true, "Refill", AdvertOutcome.Watched, 5, 50, true)]
    [InlineData(true, "Watch", AdvertOutcome.Watched, 5, 0, false)]
    [InlineData(true, "Watch", AdvertOutcome.NoneToLoad, 5, 0, false)]
    [InlineData(true, "Watch", AdvertOutcome.FailsToShow, 0, 0, false)]
    public void Each_refill_is_paid_once_and_kept(
        bool giftIsGone, string button, AdvertOutcome advert, int lives, int price, bool leadsToLevel)
    {
        using var journey = new Journey();
        journey.Adverts.Outcome = advert;
        journey.Restart();
        journey.Machine.Server.Latency = _ => 0.5f;
        var game = OutOfLives(journey, giftIsGone).Click("StartLevel").Wait(1);
        var spot = game.Widget(button)!.PointToClick()!.Value;
        game.Click(spot).Click(spot).Wait(3);

        Assert.Equal(leadsToLevel, PopupManager.Instance.GetActivePopup() is LevelStartPopup);
        Assert.Equal(giftIsGone && lives == 0, PopupManager.Instance.GetActivePopup() is BuyLifePopup);
        Assert.Equal(giftIsGone || button == "Claim", App.Preferences.Has(DefineValues.BonusLifeKey));
        if (PopupManager.Instance.AreThereActivePopups) game.Click("Close").UntilNoPopup();
        Assert.NotNull(game.Wait(0.5f).Widget("Options"));
        journey.AssertKept(Journey.Fresh with { Lives = lives, Jewels = Journey.StartingJewels - price });
    }

    [Fact]
    public void Offline_there_is_no_advert_but_jewels_still_refill()
    {
        using var journey = new Journey(online: false);
        var game = OutOfLives(journey, giftIsGone: true).Click("AddLives");
        game.UntilPopup<BuyLifePopup>();
        Assert.Null(game.Widget("Watch"));

        game.Click("Refill").UntilNoPopup();
        journey.AssertKept(Journey.Fresh with { Jewels = 100 });
    }

    [Fact]
    public void Closing_the_window_while_a_refill_is_being_paid_still_gives_the_lives()
    {
        using var journey = new Journey();
        journey.Machine.Server.Latency = _ => 2;
        OutOfLives(journey, giftIsGone: true).Click("AddLives").Click("Refill").Wait(1);

        journey.SetOnline(false);
        journey.Restart();
        journey.AssertKept(Journey.Fresh with { Jewels = 100 });
    }

    [Fact]
    public void Unlimited_lives_pay_for_levels_until_they_end()
    {
        using var journey = new Journey();
        Lives.AddUnlimitedLife(40);
        var game = GiveUpALevel(journey);
        Assert.Equal(5, Lives.CurrentLifeCount);
        Assert.DoesNotContain("FULL", game.Texts());

        game.Until(() => game.Texts().Contains("FULL"), seconds: 40);
        journey.Play(ShortLevels.Winnable);
        Assert.Equal(4, Lives.CurrentLifeCount);
    }

    [Fact]
    public void After_resets_there_is_still_one_countdown_one_pump_and_one_top_bar()
    {
        using var journey = new Journey();
        var game = journey.Game;
        foreach (var button in new[] { "Connect profile", "Disconnect", "Connect profile" })
            game.Click("Options").Click(button).UntilScene(EnumSceneNames._1_Login).EnterLobby();
        Assert.Single(game.All<UITopUIGroupInfo>());

        Lives.UseLife();
        game.Wait(20);
        Assert.InRange(DefineValues.LIFE_GENERATION_TIME - Lives.LifeRemainSec, 19, 21);

        // A pump sends one request in a frame.
        journey.Machine.Server.Requests.Clear();
        for (var i = 0; i < 20; i++) NetworkMessageFunctions.Net_CheckVersion(_ => { });
        game.Step(5);
        Assert.InRange(journey.Machine.Server.Requests.Count, 1, 5);
    }

    static Driver GiveUpALevel(Journey journey) =>
        journey.Play(ShortLevels.Winnable).Back().Click("Leave level").Click("Give up").UntilLobby();

    static Driver OutOfLives(Journey journey, bool giftIsGone)
    {
        if (giftIsGone) App.Preferences.Set(DefineValues.BonusLifeKey, 1);
        while (Lives.UseLife()) { }
        DataManager.Instance.SaveChangedData();
        return journey.Game;
    }
}
