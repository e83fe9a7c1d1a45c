/*
 * Wins levels and checks that the reward is paid once, however the player or the process leaves
 * the won level. Most tests open a Journey, play ShortLevels.Winnable with MakeTheMove, disturb
 * the time between the win and the lobby, and then compare the standing kept with AfterOneWin,
 * adjusted for doubled coins and spent jewels. The reports sent to /game/end are the second
 * witness, told apart by messageIdx. The others cover the piggy bank's part in the success popup
 * and whether a finished level can be garbage collected.
 */
using System.Runtime.CompilerServices;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Tools;

namespace Pellimora.Tests.Flow;

public sealed class WinningTests
{
    /// <summary>
    /// One win from a fresh start moves the player to level 2 with 1 coin; all other values stay
    /// those of Journey.Fresh.
    /// </summary>
    static readonly Standing AfterOneWin = Journey.Fresh with { Level = 2, Coins = 1 };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_player_wins_the_first_level_and_finds_it_kept(bool online)
    {
        using var journey = new Journey(online);
        var game = journey.Game.Click("StartLevel");
        journey.DoubleClick("Play").Until(() => game.TutorialStep is not null).Wait(1.5f);
        Assert.Equal(4, Journey.OnDevice.Lives);

        while (game.TutorialStep is not null) game.FollowStep();
        // UntilPlayOpens runs before every look at the board, so legal swaps are sought only when
        // the game takes input again.
        while (!game.UntilPlayOpens().IsDecided)
        {
            var swaps = AutoTestInputController.LegalSwaps();
            // Swaps that start from a "b1" block come first, with the first legal swap as
            // fallback. The fallback is evaluated on every pass, so the list must not be empty.
            var (from, to) = swaps.FirstOrDefault(swap => swap.First.getBlock()!.code == "b1", swaps[0]);
            game.Drag(from, to);
        }

        journey.DoubleClick("OK").UntilLobby();
        journey.AssertKept(AfterOneWin);
    }

    /// <summary>
    /// The plain reward is 1 coin. Doubling makes it 2, through "x2" even when no advert can be
    /// loaded, or through "10" for 10 jewels.
    /// </summary>
    [Theory]
    [InlineData("x2", AdvertOutcome.Watched, 2, 0)]
    [InlineData("x2", AdvertOutcome.NoneToLoad, 2, 0)]
    [InlineData("10", AdvertOutcome.Watched, 2, 10)]
    [InlineData("OK", AdvertOutcome.Watched, 1, 0)]
    public void The_first_way_out_that_is_pressed_reports_and_pays_once(string button, AdvertOutcome advert, int coins, int jewelsSpent)
    {
        using var journey = new Journey();
        journey.Adverts.Outcome = advert;
        // The advert outcome is set before this restart, so the new run has it from its start.
        journey.Restart();
        journey.Machine.Server.Latency = _ => 0.5f;
        var game = journey.Play(ShortLevels.Winnable).MakeTheMove();
        game.Until(() => game.Widget("OK") is not null).Wait(1);
        // The places are taken while all the buttons are up, because the first press may remove
        // them. The button under test leads and the others follow at their old places, where a
        // second payout would show.
        var spots = new[] { button, "OK", "10", "x2" }.Select(name => game.Widget(name)!.PointToClick()!.Value).ToList();

        foreach (var spot in spots) game.Click(spot).Back();
        game.UntilLobby();

        var report = Assert.Single(journey.Sent("/game/end"));
        Assert.Equal((true, 7, coins), ((bool)report["game_result"]!, (int)report["remain_moves"]!, (int)report["earn_coins"]!));
        journey.AssertKept(AfterOneWin with { Coins = coins, Jewels = Journey.StartingJewels - jewelsSpent });
    }

    /// <summary>
    /// The moments follow a win from its last goal to its payout. An advert cut short still pays
    /// the plain coin, whereas "doubling" has already spent its 10 jewels and so must pay 2.
    /// </summary>
    [Theory]
    [InlineData("goals met", true, 1, 0, false)]
    [InlineData("board leaving", false, 1, 0, false)]
    [InlineData("celebration", true, 1, 0, false)]
    [InlineData("celebration", false, 1, 0, false)]
    [InlineData("advert", true, 1, 0, false)]
    [InlineData("doubling", true, 2, 10, false)]
    [InlineData("report on its way", true, 1, 0, false)]
    [InlineData("paid", true, 1, 0, false)]
    [InlineData("board leaving", true, 1, 0, true)]
    [InlineData("board leaving", false, 1, 0, true)]
    [InlineData("celebration", true, 1, 0, true)]
    [InlineData("celebration", false, 1, 0, true)]
    [InlineData("advert", true, 1, 0, true)]
    [InlineData("doubling", true, 2, 10, true)]
    [InlineData("report on its way", true, 1, 0, true)]
    public void Closing_the_window_or_a_kill_on_a_won_level_pays_it_once(
        string moment, bool online, int coins, int jewelsSpent, bool killed)
    {
        using var journey = new Journey(online);
        var game = journey.Play(ShortLevels.Winnable).MakeTheMove();
        // Raised once the move is made, so that a report is still unanswered when the window
        // closes.
        journey.Machine.Server.Latency = _ => 2;
        // The arms are run for their effect and the value is dropped; "paid" falls to the last
        // arm.
        _ = moment switch
        {
            "goals met" => game.Until(() => IngameDataStorage.Instance.AreAllGoalsMet),
            "board leaving" => game.Until(() => LevelResultChecker.level_finish),
            "celebration" => game.Until(() => game.Widget("OK") is not null),
            "advert" => game.Click("x2"),
            "doubling" => game.Click("10"),
            "report on its way" => game.Click("OK").Until(() => journey.Sent("/game/end") is not []),
            _ => game.Click("OK").Until(() => GameManager.Instance.IsLevelFinish),
        };

        // Cutting the network first makes the next run start from what the device kept, without
        // the server's help.
        journey.SetOnline(false);
        journey.Restart(killed);
        Assert.DoesNotContain(game.Logged, line => line.Kind == LogKind.Exception);
        journey.AssertKept(AfterOneWin with { Coins = coins, Jewels = Journey.StartingJewels - jewelsSpent });
        // The same report may be sent again under its messageIdx; a second index would mean that
        // the win was reported twice.
        Assert.Single(journey.Sent("/game/end").DistinctBy(report => (int)report["messageIdx"]!));
    }

    [Theory]
    [InlineData("celebration")]
    [InlineData("report on its way")]
    public void A_win_killed_before_its_payout_is_counted_once_by_a_run_that_finds_the_server(string moment)
    {
        using var journey = new Journey();
        var game = journey.Play(ShortLevels.Winnable).MakeTheMove();
        journey.Machine.Server.Latency = _ => 2;
        if (moment == "celebration") game.Until(() => game.Widget("OK") is not null);
        else game.Click("OK").Until(() => journey.Sent("/game/end") is not []);

        // The server answers at once again and the network stays up, so here the new run can
        // settle the win with the server straight away.
        journey.Machine.Server.Latency = _ => 0;
        journey.Restart(killed: true);
        journey.AssertKept(AfterOneWin);
        Assert.Single(journey.Sent("/game/end").DistinctBy(report => (int)report["messageIdx"]!));
    }

    [Fact]
    public void Doubling_that_falls_through_leaves_the_plain_reward()
    {
        using var journey = new Journey();
        // Both ways to double fail in turn: the advert is closed early, which takes "x2" away, and
        // "10" meets a lost connection. Going back then has to pay the single coin.
        journey.Adverts.Outcome = AdvertOutcome.ClosedEarly;
        var game = journey.Play(ShortLevels.Winnable).MakeTheMove();
        game.Until(() => game.Widget("OK") is not null).Click("x2").Wait(1);
        Assert.Null(game.Widget("x2"));

        journey.SetOnline(false);
        game.Click("10").Until(() => game.Texts().Contains("No connection")).Click("Close").UntilPopup<PopUpLevelSuccess>();
        game.Back().UntilLobby();
        journey.AssertKept(AfterOneWin);
    }

    /// <summary>
    /// Each win adds 30 up to a limit of 400: 0 counts to 30, 380 stops at 400 instead of 410, and
    /// a bank already at 400 counts nothing and plays the other cue.
    /// </summary>
    [Theory]
    [InlineData(0, PiggyFeeding.Empty, "30", DefineValues.SFX_PIGGY_JEWEL_IN)]
    [InlineData(380, PiggyFeeding.NearlyFull, "400", DefineValues.SFX_PIGGY_JEWEL_IN)]
    [InlineData(400, PiggyFeeding.Full, null, DefineValues.SFX_PIGGY_FULL)]
    public void The_piggy_bank_is_fed_before_the_coins_are_counted(int saved, string trigger, string? countsTo, string cue)
    {
        using var journey = new Journey();
        // Device and server account are moved to the same level, so that the two agree when the
        // level is played.
        DataManager.MyInfo.current_game_level = GameOptionInfo.Piggy_start_level;
        journey.Machine.Server.Change(account => account.Level = GameOptionInfo.Piggy_start_level);
        var game = journey.Play(ShortLevels.Winnable);
        DataManager.ContentsDataInfo.PiggyBankInfo.piggyBankData =
            new PiggyBankData { isLoaded = true, piggySavedCoin = saved, piggyEachCoin = 30, piggyNeedCoin = 400 };

        var piggy = game.MakeTheMove().UntilPopup<PopUpLevelSuccess>().piggy;
        // At this point the piggy cue has sounded and the finale has not, which is what proves the
        // order.
        game.Wait(2.2f);
        Assert.Equal(trigger, piggy.pigEffect.CurrentTrigger);
        Assert.Equal(countsTo, piggy.txtPiggyJewel.IsRunning ? piggy.txtPiggyJewel.targetText.Text : null);
        Assert.Contains(cue, game.Sounds);
        Assert.DoesNotContain(DefineValues.SFX_FINALE, game.Sounds);
        game.Click("OK").UntilLobby();
    }

    [Fact]
    public void A_level_that_is_over_leaves_nothing_of_itself_alive_in_the_lobby()
    {
        using var journey = new Journey();
        var level = PlayAndLeave(journey);
        // The second collection frees what finalizers still held during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(level.IsAlive);
    }

    // Apart, so that nothing of the level lingers in the test's own frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayAndLeave(Journey journey)
    {
        var game = journey.Play(ShortLevels.Winnable);
        // A weak reference lets the level be watched without keeping it alive.
        var level = new WeakReference(GameManager.Instance);
        game.MakeTheMove().Click("OK").UntilLobby();
        return level;
    }
}
