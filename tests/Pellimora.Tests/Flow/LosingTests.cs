/*
 * Plays levels to their end, or leaves them early, and checks that each way out costs the right
 * amount once. Journey.Lose runs a hopeless level to the offer of more moves, and the tests then
 * take or decline the offers that follow. Many count the "/game/end" reports and finish with
 * AssertKept, which compares level, coins, jewels and lives on the device, after a kill, and on
 * the server once it is reachable.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Services;
using Pellimora.Game.Tools;

namespace Pellimora.Tests.Flow;

public sealed class LosingTests
{
    /// <summary>
    /// Starting a level takes a life, which a loss or an early exit does not give back.
    /// </summary>
    static readonly Standing OneLifeDown = Journey.Fresh with { Lives = 4 };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Five_bought_moves_are_paid_for_once_and_a_quit_reports_what_is_left(bool online)
    {
        using var journey = new Journey(online);
        var game = journey.Lose();
        // The impatient presses on "Play on" must buy once: five moves for 50 jewels.
        journey.DoubleClick("Play on").Until(() => game.MovesLeft == 5).UntilTurnEnds();

        game.Back().Click("Leave level");
        journey.DoubleClick("Give up").UntilLobby();
        if (online) game.Answer<Game.Services.PopUpStaterPack>("Close");
        journey.AssertKept(OneLifeDown with { Jewels = Journey.StartingJewels - 50 });
        // The reports are read after AssertKept, which has by then restarted the game with the
        // server reachable.
        Assert.All(journey.Sent("/game/end"),
            report => Assert.Equal((false, 5), ((bool)report["game_result"]!, (int)report["remain_moves"]!)));
    }

    [Fact]
    public void The_advert_gives_three_moves_once_in_a_play()
    {
        using var journey = new Journey();
        var game = journey.Lose().Click("Close").Click("Watch");
        game.Until(() => game.MovesLeft == 3).UntilTurnEnds();
        // Waiting in the condition lets the board settle before each swap is picked, and the loop
        // ends when the three moves have decided the level.
        while (!game.UntilTurnEnds().IsDecided)
        {
            var (first, second) = AutoTestInputController.LegalSwaps()[0];
            game.Drag(first, second);
        }

        game.UntilPopup<PopUpLevelFailSlide>();
        // Closing leads straight to the restart window; the advert offer that DeclineBothOffers
        // meets in between does not come a second time.
        game.Click("Close").UntilPopup<PopUpLevelRestart>();
        game.Click("Close").UntilLobby();
        Assert.Single(journey.Adverts.Shown);
        Assert.Single(journey.Sent("/game/end"));
        journey.AssertKept(OneLifeDown);
    }

    [Fact]
    public void Offline_the_advert_offer_says_so_and_goes_on_to_the_restart_window()
    {
        using var journey = new Journey(online: false);
        var game = journey.Lose().Click("Close").Click("Watch");
        game.Until(() => game.Texts().Contains("No connection")).Click("OK").UntilPopup<PopUpLevelRestart>();

        Assert.Equal(0, game.MovesLeft);
        // Without a connection the restart window leaves out its advert button too.
        Assert.Null(game.Widget("+3 moves"));
    }

    [Theory]
    [InlineData(true, "Try again", 0)]
    [InlineData(false, "Try again", 0)]
    [InlineData(true, "+3 moves", 3)]
    public void A_retry_costs_one_life_and_starts_the_level_afresh(bool online, string button, int advertMoves)
    {
        const int MovesAfterOneLoss = 2;
        using var journey = new Journey(online);
        journey.Lose();
        var game = journey.DeclineBothOffers();

        journey.DoubleClick(button).UntilPopup<PopUpLevelStartSlidePopUp>(seconds: 10);
        // The start slide waits for a click anywhere before play opens.
        game.Until(() => game.Widget("Anywhere") is not null).Click(Screen.Centre).UntilPlayOpens().Wait(2);

        // The goal is back at its full 900, so nothing collected in the lost play is carried over.
        Assert.Equal((MovesAfterOneLoss + advertMoves, 900), (game.MovesLeft, game.GoalLeft("b1")));
        game.Back().Click("Leave level").Click("Give up").UntilLobby();
        // Two starts, the first play and the retry, take 5 lives to 3.
        journey.AssertKept(Journey.Fresh with { Lives = 3 });
    }

    [Fact]
    public void A_retry_without_a_life_leads_through_the_refill()
    {
        using var journey = new Journey();
        // The first play uses up this single life, so the retry has none to spend.
        DataManager.UserInfo.lifeData.life_count = 1;
        journey.Lose();
        var game = journey.DeclineBothOffers().Click("Try again");

        game.UntilPopup<BonusLifePopup>();
        game.Click("Claim").Click("Try again").UntilPopup<PopUpLevelStartSlidePopUp>();
        // The claim fills the lives to 5 and the retry takes one.
        Assert.Equal(4, Journey.OnDevice.Lives);
    }

    [Fact]
    public void Hammering_the_back_key_after_a_loss_ends_in_the_lobby()
    {
        using var journey = new Journey();
        var game = journey.Lose();
        // The limit on presses makes a stuck window fail the test instead of looping without end.
        for (var presses = 0; presses < 600 && !GameManager.Instance.IsLevelFinish; presses++) game.Back();
        game.UntilLobby();

        Assert.Single(journey.Sent("/game/end"));
        journey.AssertKept(OneLifeDown);
    }

    [Theory]
    [InlineData("moves 9; goals apple 900", false)]
    [InlineData("moves 9; goals apple 900", true)]
    [InlineData(ShortLevels.Hopeless, false)]
    public void Leaving_by_the_back_key_in_a_cascade_is_clean(string level, bool blocksStayInTheAir)
    {
        using var journey = new Journey();
        var game = journey.Play(level).MakeTheMove().Wait(0.3f).Back();
        // Set while the cascade is running, so that the blocks do not come to rest before the
        // level is left.
        if (blocksStayInTheAir) Clock.FixedStep = 60;
        Assert.False(TurnCompleteController.IS_TURN_COMPLETE);

        game.Click("Leave level").Click("Give up").UntilLobby();
        Assert.Single(journey.Sent("/game/end"));
        journey.AssertKept(OneLifeDown);
    }

    [Fact]
    public void Giving_up_behind_a_board_that_has_run_out_of_moves_reports_the_loss_once()
    {
        using var journey = new Journey();
        // Two w cells and no spawners leave no swap to make and nothing new to fall.
        var level = BoardPlay.Sketch("w w", "spawners off");
        level.gid = DataManager.UserInfo.GetCurrentGameLevel();
        DataManager.LevelData.UpdateLevelData(level);
        DataManager.GameInfo.tutorialIngameList.Clear();
        var game = journey.Game;
        game.Click("StartLevel").UntilPopup<LevelStartPopup>();
        journey.DoubleClick("Play").UntilPopup<PopUpLevelStartSlidePopUp>();

        // The board reshuffles behind the pause window until it gives up, and the restart window waits behind the question.
        game.UntilNoPopup().Back().Until(() => journey.Sent("/game/end").Count > 0, seconds: 20);
        game.Click("Leave level").Click("Give up").UntilLobby();

        Assert.Single(journey.Sent("/game/end"));
        journey.AssertKept(OneLifeDown);
    }

    /// <summary>
    /// The wait runs from the moment the start slide has gone; at 0 the back key comes at once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void A_level_can_be_left_while_its_board_is_still_appearing(float seconds)
    {
        using var journey = new Journey();
        var game = journey.OpenLevel(ShortLevels.Winnable).Click("Play");
        game.UntilPopup<PopUpLevelStartSlidePopUp>();
        game.UntilNoPopup().Wait(seconds).Back().Click("Leave level").Click("Give up").UntilLobby();
        journey.AssertKept(OneLifeDown);
    }

    [Fact]
    public void A_win_behind_the_pause_window_stands()
    {
        using var journey = new Journey();
        var game = journey.Play(ShortLevels.Winnable).MakeTheMove().Back();
        game.UntilPopup<PopUpLevelSuccess>();
        game.Click("OK").UntilLobby();
        // The win gives back the life taken at the start, so the standing has 5 again, with the
        // next level and one coin.
        journey.AssertKept(Journey.Fresh with { Level = 2, Coins = 1 });
    }
}
