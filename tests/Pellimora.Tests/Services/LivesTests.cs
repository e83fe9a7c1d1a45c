/*
 * Tests how lives and unlimited lives are counted, spent, refilled and kept, mostly while the
 * device's calendar is moved. A Journey drives the game on a fake machine, whose Clock.Now is the
 * calendar and whose GetTimestamp gives the real time passed. The clock tests set up a known
 * countdown, note the timestamp, shift the calendar, make the game look at the clock again and
 * compare what LifeSystem reports with the real seconds since. The helpers at the end hold that
 * set-up and the tolerances; the refill tests work through popups, adverts and the server instead.
 */
using System.Globalization;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;
using Pellimora.Game.Services;
using Pellimora.Tests.Flow;

namespace Pellimora.Tests.Services;

public sealed class LivesTests
{
    /// <summary>
    /// Read through the property at each use, so that a lambda such as () =&gt; Lives.LifeRemainSec
    /// follows whichever instance is current after a restart.
    /// </summary>
    static LifeSystem Lives => LifeSystem.Instance;

    [Fact]
    public void Lives_run_out_and_come_back_while_the_game_is_open_and_while_it_is_closed()
    {
        using var journey = new Journey();
        var game = journey.Game;
        Assert.Contains("FULL", game.Texts());
        // Each level given up costs one life. AddLives is checked with 5, 4, 3, 2 and 1 lives left
        // and must be absent each time; it is there only once none is left.
        for (var left = 4; left >= 0; left--)
        {
            Assert.Null(game.Widget("AddLives"));
            GiveUpALevel(journey);
            Assert.Equal(left, Lives.CurrentLifeCount);
        }

        // With no life and the gift not yet taken, StartLevel leads to the gift's popup instead of
        // a level.
        game.Click("StartLevel").UntilPopup<BonusLifePopup>();
        game.Click("Close").UntilNoPopup();
        // Leaves 20 seconds of the countdown to run after the restart, so the time while closed
        // and the time while open both go into the same life.
        journey.Machine.Clock.Now += TimeSpan.FromSeconds(Lives.LifeRemainSec - 20);
        journey.Restart(killed: true);
        Assert.NotNull(journey.Game.Widget("AddLives"));
        journey.Game.Until(() => Lives.CurrentLifeCount == 1, seconds: 20).Wait(0.1f);
        // The calendar counts whole seconds and the countdown beats between them, so the new period may be one second old already.
        var periodAge = DefineValues.LIFE_GENERATION_TIME - DataManager.UserInfo.lifeData.remainTime;
        Assert.InRange(periodAge, 0, 1);
        Assert.Contains($"29:{59 - periodAge}", journey.Game.Texts());

        journey.Game.Wait(120);
        // Despite its name, GetSecondsSInceLastSaved is expected to give the seconds still to go:
        // about 1680 here, which is 1800 less the 120 waited.
        Assert.InRange(Lives.LifeRemainSec - DataManager.UserInfo.lifeData.GetSecondsSInceLastSaved(), -1, 1);
        Assert.Contains(journey.Game.Texts(), text => text is "28:00" or "27:59" or "27:58");

        // 61 minutes are 3660 seconds. With about 1680 to go, one life comes at 1680 and one at
        // 3480, and the next would need 5280, so 1 becomes 3.
        journey.Machine.Clock.Now += TimeSpan.FromMinutes(61);
        journey.Restart();
        Assert.Equal(3, Lives.CurrentLifeCount);
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(200, true)]
    [InlineData(3600, false)]
    [InlineData(3600, true)]
    [InlineData(86_400, false)]
    [InlineData(86_400, true)]
    [InlineData(7 * 86_400, false)]
    [InlineData(7 * 86_400, true)]
    public void A_clock_put_back_and_then_right_again_gives_no_life_and_the_countdown_runs_on_meanwhile(int seconds, bool restarts)
    {
        using var journey = new Journey();
        var since = OneLifeWith1000SecondsToGo(journey);

        // Only the calendar moves; the timestamp that RealSeconds reads does not. That is what
        // lets the test tell time that passed from time that was merely set.
        journey.Machine.Clock.Now -= TimeSpan.FromSeconds(seconds);
        LookAgain(journey, restarts);
        AssertCountsRealTimeOnly(journey, () => Lives.LifeRemainSec, 1000, since);
        Assert.Equal(1, Lives.CurrentLifeCount);

        journey.Machine.Clock.Now += TimeSpan.FromSeconds(seconds);
        LookAgain(journey, restarts);
        // With the calendar right again the countdown must match real time exactly, including what
        // went by while the game was closed and the clock was behind.
        AssertLeft(journey, lives: 1, 1000 - RealSeconds(journey, since));
    }

    [Fact]
    public void A_clock_that_jumps_ahead_gives_its_lives_once_and_being_put_right_takes_none_away()
    {
        using var journey = new Journey();
        var since = OneLifeWith1000SecondsToGo(journey);

        // An hour is exactly two periods of 1800 seconds: lives come at 1000 and 2800, the next
        // would at 4600, and 4600 - 3600 leaves 1000 to go again. So the lives change and the
        // countdown does not.
        journey.Machine.Clock.Now += TimeSpan.FromHours(1);
        LookAgain(journey, restarts: true);
        AssertLeft(journey, lives: 3, 1000 - RealSeconds(journey, since));

        journey.Machine.Clock.Now -= TimeSpan.FromHours(1);
        LookAgain(journey, restarts: true);
        AssertCountsRealTimeOnly(journey, () => Lives.LifeRemainSec, 1000, since);
        Assert.Equal(3, Lives.CurrentLifeCount);

        // The same hour comes round a second time and must not be paid again, so the count stays
        // at 3.
        journey.Machine.Clock.Now += TimeSpan.FromHours(1);
        LookAgain(journey, restarts: true);
        AssertLeft(journey, lives: 3, 1000 - RealSeconds(journey, since));
    }

    /// <summary>Each row: the real time that the game stands open on the title, what happens there, and the lives it gives.</summary>
    [Theory]
    [InlineData(3600, "nothing", 3)]
    [InlineData(3600, "focus", 3)]
    [InlineData(3600, "quit", 3)]
    [InlineData(86_400, "nothing", 5)]
    [InlineData(86_400, "focus", 5)]
    [InlineData(86_400, "quit", 5)]
    public void A_run_that_begins_with_the_clock_behind_gives_the_lives_its_real_time_from_its_first_moment(
        int seconds, string onTitle, int lives)
    {
        using var journey = new Journey();
        var since = OneLifeWith1000SecondsToGo(journey);
        // Set back before the restart, so that the new run never sees the right calendar and has
        // only its own real time to count from.
        journey.Machine.Clock.Now -= TimeSpan.FromDays(7);

        // On the title nothing asks after the lives, unless the window loses its focus and gets it back. A run that is closed there
        // keeps what it counted for the next.
        journey.Restart(atTitle: title =>
        {
            // Advance lets real time pass, unlike setting Now, so RealSeconds includes these
            // seconds.
            journey.Machine.Clock.Advance(TimeSpan.FromSeconds(seconds));
            return onTitle switch
            {
                "focus" => title.Focus(false).Wait(1).Focus(true),
                "quit" => title.Restart(),
                _ => title,
            };
        });
        // From one life, the second comes after 1000 seconds and each further one after 1800 more,
        // so all five are there after 6400 and a day is plenty. For 3600 seconds and 3 lives the
        // formula gives 1000 + 2 * 1800 - 3600, about 1000 to go.
        if (lives == DefineValues.MAX_LIFE) Assert.Contains("FULL", journey.Game.Texts());
        else AssertLeft(journey, lives, 1000 + (lives - 1) * DefineValues.LIFE_GENERATION_TIME - RealSeconds(journey, since));
        Assert.Equal(lives, Lives.CurrentLifeCount);
    }

    /// <summary>
    /// Each row: the record's date, the end of its unlimited lives, its lives and countdown as written; then what is shown after a
    /// restart. A week or two centuries ahead of the calendar is what a clock put ahead and back leaves, and stands.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, "none", 2, 1000, 2, 1000, 0)]
    [InlineData(long.MinValue, "none", 2, 1000, 2, 1000, 0)]
    [InlineData("+200y", "+200y+100", 2, 1000, 2, 1000, 100)]
    [InlineData("+0", long.MaxValue, 2, 1000, 2, 1000, 0)]
    [InlineData("+0", long.MinValue, 2, 1000, 2, 1000, 0)]
    [InlineData("+0", "+2y", 2, 1000, 2, 1000, 0)]
    [InlineData("+0", "+100", 2, 1000, 2, 1000, 100)]
    [InlineData("+7d", "+7d+100", 2, 1000, 2, 1000, 100)]
    [InlineData("+0", "none", -5, 1000, 0, 1000, 0)]
    [InlineData("+0", "none", 2, int.MinValue, 2, 1800, 0)]
    [InlineData("+0", "none", 2, 0, 2, 1800, 0)]
    [InlineData("+0", "none", 2, int.MaxValue, 2, 1800, 0)]
    public void A_record_is_damaged_only_where_no_clock_gives_its_values_and_then_shows_nothing_negative_and_keeps_a_bought_hour(
        object lastUpdated, object unlimitedEnd, int lives, int remain, int livesShown, int secondsToGo, int unlimitedLeft)
    {
        using var journey = new Journey();
        // The rows' offsets are added to this calendar time, so "+0" means now and "+7d" a record
        // from a week ahead.
        var calendar = GlobalFunctions.ToUnixTime(journey.Machine.Clock.Now.UtcDateTime);
        var record = DataManager.UserInfo.lifeData;
        (record.life_count, record.remainTime) = (lives, remain);
        (record.lastUpdatedDate, record.unlimitedLifeEndDate) = (Date(lastUpdated, calendar), Date(unlimitedEnd, calendar));
        // The edited record has to be in the file before the restart, because the next run is to
        // load these values from there.
        DataManager.UserInfo.SaveDataToTextFile();
        var since = journey.Machine.Clock.GetTimestamp();

        journey.Restart(killed: true);
        journey.Game.Wait(5);
        Assert.Equal(livesShown, Lives.CurrentLifeCount);
        // Time left may be negative once it has run out, so a row with 0 accepts anything not
        // above zero. Otherwise the time can have lost no more than the real seconds passed, with
        // 2 for rounding.
        if (unlimitedLeft == 0) Assert.True(Lives.UnlimitedLifeTimeLeft <= 0);
        else Assert.InRange(Lives.UnlimitedLifeTimeLeft, unlimitedLeft - RealSeconds(journey, since) - 2, unlimitedLeft);

        // The time since the record was written counts, unless its date was damaged; then it counts from the next update.
        AssertCountsRealTimeOnly(journey, () => Lives.LifeRemainSec, secondsToGo, since);
        var shown = journey.Game.Wait(0.1f).Texts();
        Assert.Contains(GlobalFunctions.GetTimeString(Lives.LifeRemainSec), shown);
        Assert.Contains($"{livesShown}", shown);
        // Looks at the texts on screen and not at the values, since a negative count or time would
        // show with a leading minus.
        Assert.DoesNotContain(shown, text => text.StartsWith('-'));

        // A bought hour comes on top of what is left.
        var (leftBefore, boughtAt) = (Math.Max(Lives.UnlimitedLifeTimeLeft, 0), journey.Machine.Clock.GetTimestamp());
        // The 5 and 100 seconds waited so far outlast the rows with 100 seconds of unlimited
        // lives, so what is left may be below zero by now. Math.Max above keeps that from being
        // taken off the expected hour.
        Lives.AddUnlimitedLife(3600);
        LookAgain(journey, restarts: true);
        var bought = 3600 + leftBefore - RealSeconds(journey, boughtAt);
        Assert.InRange(Lives.UnlimitedLifeTimeLeft, bought - 2, bought + 1);
        Assert.Contains(GlobalFunctions.GetTimeString((int)Lives.UnlimitedLifeTimeLeft), journey.Game.Wait(0.1f).Texts());
    }

    [Fact]
    public void Lives_refilled_and_spent_while_the_clock_is_behind_do_not_come_back_when_it_is_put_right()
    {
        using var journey = new Journey();
        OutOfLives(journey, giftIsGone: true).Click("AddLives").UntilPopup<BuyLifePopup>();
        journey.Game.Click("Refill").UntilNoPopup();

        // All five lives are then spent at dates a week before the refill. When the calendar
        // returns, that week must not count as time in which lives grow back.
        journey.Machine.Clock.Now -= TimeSpan.FromDays(7);
        for (var left = 4; left >= 0; left--) GiveUpALevel(journey);
        journey.Machine.Clock.Now += TimeSpan.FromDays(7);
        journey.Restart();
        Assert.Equal(0, Lives.CurrentLifeCount);
    }

    [Fact]
    public void Unlimited_lives_run_out_in_real_time_while_the_clock_is_behind_and_a_jump_ahead_ends_them()
    {
        using var journey = new Journey();
        Lives.AddUnlimitedLife(3600);
        var since = journey.Machine.Clock.GetTimestamp();

        journey.Machine.Clock.Now -= TimeSpan.FromDays(1);
        LookAgain(journey, restarts: true);
        AssertCountsRealTimeOnly(journey, () => Lives.UnlimitedLifeTimeLeft, 3600, since);
        Assert.Contains(GlobalFunctions.GetTimeString((int)Lives.UnlimitedLifeTimeLeft), journey.Game.Wait(0.1f).Texts());

        journey.Machine.Clock.Now += TimeSpan.FromDays(1);
        LookAgain(journey, restarts: true);
        // Now that the calendar is right, the hour is short by all the real time since it was
        // bought, the closed time included.
        Assert.InRange(Lives.UnlimitedLifeTimeLeft, 3600 - RealSeconds(journey, since) - 2, 3600 - RealSeconds(journey, since) + 1);

        // Two hours outlast the hour bought. No life was spent in this test, so the bar goes back
        // to FULL.
        journey.Machine.Clock.Now += TimeSpan.FromHours(2);
        LookAgain(journey, restarts: false);
        Assert.True(Lives.UnlimitedLifeTimeLeft <= 0);
        Assert.Contains("FULL", journey.Game.Wait(0.1f).Texts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_clock_is_behind_a_countdown_ends_in_real_time_and_a_visit_elsewhere_does_not_wind_it_back(bool unlimited)
    {
        using var journey = new Journey();
        // Both cases share the checks below through one delegate; the int of LifeRemainSec widens
        // to long.
        Func<long> secondsLeft = unlimited ? () => Lives.UnlimitedLifeTimeLeft : () => Lives.LifeRemainSec;
        if (unlimited) Lives.AddUnlimitedLife(1000);
        else OneLifeWith1000SecondsToGo(journey);

        journey.Machine.Clock.Now -= TimeSpan.FromDays(1);
        journey.Game.Wait(500).Focus(false).Wait(1).Focus(true);
        // 1000 less the 501 seconds waited is 499. A visit elsewhere that wound the countdown back
        // would show close to 1000.
        Assert.InRange(secondsLeft(), 497, 500);

        // Brings the total to about 1011 seconds, just past the 1000 of either countdown.
        journey.Game.Wait(510);
        if (unlimited) Assert.Contains("FULL", journey.Game.Texts());
        else Assert.Equal(2, Lives.CurrentLifeCount);
        // The new life's period is about 11 seconds old, so near 1789 is left of 1800. Unlimited
        // time has no next period and only has to be at or below zero.
        Assert.InRange(secondsLeft(), unlimited ? long.MinValue : 1780, unlimited ? 0 : 1800);
    }

    [Fact]
    public void A_reset_that_forgets_the_player_keeps_the_time_that_the_lives_have_counted_while_the_clock_is_behind()
    {
        using var journey = new Journey();
        OneLifeWith1000SecondsToGo(journey);
        journey.Machine.Clock.Now -= TimeSpan.FromDays(1);
        journey.Game.Wait(600);

        SceneController.ResetAndRestartGame();
        journey.Game.UntilScene(EnumSceneNames._1_Login).EnterLobby();
        Assert.Equal(1, Lives.CurrentLifeCount);
        // 1000 less the 600 waited gives at most 400; the 30 below that leave room for the way
        // through the title to the lobby.
        Assert.InRange(Lives.LifeRemainSec, 370, 400);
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
        // The restart lets the new run meet the advert outcome from its start. The latency is set
        // only after it, so that it does not slow the login.
        journey.Restart();
        journey.Machine.Server.Latency = _ => 0.5f;
        var game = OutOfLives(journey, giftIsGone).Click("StartLevel").Wait(1);
        // The point is kept because the first click may close or cover the button. The second
        // click on the same spot must neither pay nor refill again.
        var spot = game.Widget(button)!.PointToClick()!.Value;
        game.Click(spot).Click(spot).Wait(3);

        Assert.Equal(leadsToLevel, PopupManager.Instance.GetActivePopup() is LevelStartPopup);
        // The shop popup stays only if the refill failed, so that the player can try something
        // else.
        Assert.Equal(giftIsGone && lives == 0, PopupManager.Instance.GetActivePopup() is BuyLifePopup);
        // The key marks the gift as used. OutOfLives sets it for the rows without a gift and Claim
        // sets it itself, while watching an advert leaves the gift for later.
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
        // The 150 jewels at the start less the 50 of a refill, with the lives back at the fresh
        // player's five.
        journey.AssertKept(Journey.Fresh with { Jewels = 100 });
    }

    [Fact]
    public void Closing_the_window_while_a_refill_is_being_paid_still_gives_the_lives()
    {
        using var journey = new Journey();
        journey.Machine.Server.Latency = _ => 2;
        // The server answers after 2 seconds, so one second after the click the payment is still
        // on its way when the connection goes and the game restarts.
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
        // The level was given up, yet the count stays at five. The bar shows the time left and not
        // FULL until the 40 seconds are over; the next level then costs a life as usual.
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
        // Each of these three buttons resets the game back to the title, where anything that
        // outlives a reset could be set up a second time.
        foreach (var button in new[] { "Connect profile", "Disconnect", "Connect profile" })
            game.Click("Options").Click(button).UntilScene(EnumSceneNames._1_Login).EnterLobby();
        Assert.Single(game.All<UITopUIGroupInfo>());

        // A life has to be missing for the countdown to run. After 20 seconds it must have lost
        // about 20; two countdowns at once would take about 40.
        Lives.UseLife();
        game.Wait(20);
        Assert.InRange(DefineValues.LIFE_GENERATION_TIME - Lives.LifeRemainSec, 19, 21);

        // A pump sends one request in a frame.
        journey.Machine.Server.Requests.Clear();
        // Twenty requests are queued and five frames run, so one pump can send no more than 5,
        // while a second would bring it to 10.
        for (var i = 0; i < 20; i++) NetworkMessageFunctions.Net_CheckVersion(_ => { });
        game.Step(5);
        Assert.InRange(journey.Machine.Server.Requests.Count, 1, 5);
    }

    /// <summary>"none", a number, or the calendar and some offsets ("+0", "+7d+100").</summary>
    static long Date(object value, long calendar) => value switch
    {
        "none" => -1,
        string offsets => calendar + offsets.Split('+', StringSplitOptions.RemoveEmptyEntries).Sum(offset => offset[^1] switch
        {
            'y' => long.Parse(offset[..^1], CultureInfo.InvariantCulture) * 365 * 86_400,
            'd' => long.Parse(offset[..^1], CultureInfo.InvariantCulture) * 86_400,
            _ => long.Parse(offset, CultureInfo.InvariantCulture),
        }),
        _ => Convert.ToInt64(value, CultureInfo.InvariantCulture),
    };

    /// <summary>Returns the real time at which it was so.</summary>
    static long OneLifeWith1000SecondsToGo(Journey journey)
    {
        var lives = DataManager.UserInfo.lifeData;
        (lives.life_count, lives.remainTime, lives.lastUpdatedDate) = (1, 1000, -1);
        // Makes the game take up the values just written, so that the countdown stands at 1000 at
        // the timestamp returned.
        Lives.UpdateLifeInfo();
        return journey.Machine.Clock.GetTimestamp();
    }

    /// <summary>
    /// Cut down to whole seconds and independent of Clock.Now, so tests may move the calendar
    /// freely between the two readings.
    /// </summary>
    static int RealSeconds(Journey journey, long since) =>
        (int)((journey.Machine.Clock.GetTimestamp() - since) / journey.Machine.Clock.TimestampFrequency);

    /// <summary>The game looks at the clock again: a new run, or a visit elsewhere and back.</summary>
    static void LookAgain(Journey journey, bool restarts)
    {
        // A restart also tests what was kept on the device; losing and regaining focus tests the
        // running game alone, and adds one second of real time.
        if (restarts) journey.Restart();
        else journey.Game.Focus(false).Wait(1).Focus(true);
    }

    static void AssertLeft(Journey journey, int lives, int secondsToGo)
    {
        Assert.Equal(lives, Lives.CurrentLifeCount);
        // The range allows for rounding, as the game and RealSeconds each count whole seconds and
        // need not tick together.
        Assert.InRange(Lives.LifeRemainSec, secondsToGo - 2, secondsToGo + 1);
        // The expected text is made before the wait, as C# evaluates arguments from left to right,
        // so the wait must stay short or the countdown moves past it.
        Assert.Contains(GlobalFunctions.GetTimeString(Lives.LifeRemainSec), journey.Game.Wait(0.1f).Texts());
    }

    /// <summary>
    /// While the clock is behind, a countdown takes no more time off than has passed since it stood at its start. It goes on in real
    /// time, but a run that began with the clock behind cannot know how long the game was closed, and counts none of that.
    /// </summary>
    static void AssertCountsRealTimeOnly(Journey journey, Func<long> secondsLeft, int atStart, long since)
    {
        var left = secondsLeft();
        // The lower end is for a game that counted all the real time, the upper for one that could
        // count none of it.
        Assert.InRange(left, atStart - RealSeconds(journey, since) - 2, atStart);
        journey.Game.Wait(100);
        // Here the game is open throughout, so the 100 seconds must come off in full, give or take
        // one.
        Assert.InRange(secondsLeft(), left - 101, left - 99);
    }

    static Driver GiveUpALevel(Journey journey) =>
        journey.Play(ShortLevels.Winnable).Back().Click("Leave level").Click("Give up").UntilLobby();

    static Driver OutOfLives(Journey journey, bool giftIsGone)
    {
        // Marks the gift as already taken, so that running out leads to BuyLifePopup and not to
        // BonusLifePopup.
        if (giftIsGone) App.Preferences.Set(DefineValues.BonusLifeKey, 1);
        // UseLife returns false when there is no life to take, which ends the loop. The save after
        // it lets a restart find the empty count.
        while (Lives.UseLife()) { }
        DataManager.Instance.SaveChangedData();
        return journey.Game;
    }
}
