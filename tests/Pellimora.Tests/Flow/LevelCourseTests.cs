/*
 * Follows a level from the moment its board appears to its win or loss. Tests set up the shared
 * state in FernwhistGlobalDataStorage, DataManager and LevelResultChecker after the driver exists,
 * and many then make the one match of OneMatch. A node added to LevelResultChecker as a collecting
 * effect stands for a flight still in the air and holds the result back until it is removed, which
 * lets a test choose when the level is decided.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Tests.Blocks;
using Pellimora.Tests.Board;

namespace Pellimora.Tests.Flow;

public class LevelCourseTests
{
    /// <summary>
    /// Cells are named column, row from the bottom left. Swapping 2,1 with 2,0 makes the bottom row
    /// 1 1 1; without spawners 2 3 2 is left, which has no swap.
    /// </summary>
    const string OneMatch = "2 3 1 / 1 1 2";
    const int InterstitialOption = 6;

    [Fact]
    public void A_full_board_appears_in_a_second_and_a_half_and_then_gets_the_adverts_moves()
    {
        using var game = Boards.Placed(string.Join('/', Enumerable.Repeat(". . . . . . . . .", 9)));
        FernwhistGlobalDataStorage.Instance.ShownAdd3moveRewardAD = true;

        game.Until(() => game.Cell("0,8").Node.Active);
        var began = Clock.Time;
        // The top left cell is the first to show and the bottom right the last to reach full size,
        // so the two waits span the whole appearance.
        game.Until(() => game.Cell("8,0").Node.Scale.X == 1);

        Assert.Equal(1.48, Clock.Time - began, tolerance: 0.04);
        Assert.Equal(0.42, game.Find<MapAppearAndDisAppearEffect>().Duration, tolerance: 0.001);
        // The tuple is evaluated from left to right, so the waits add up: still 20 moves after 0.7
        // seconds, and 23 after 0.9.
        Assert.Equal((20, 23), (game.Wait(0.7f).MovesLeft, game.Wait(0.2f).MovesLeft));
    }

    [Fact]
    public void A_board_that_goes_while_it_appears_gets_neither_the_adverts_moves_nor_its_water_and_no_later_level_gets_them()
    {
        using var game = Boards.Placed(Yard.Level("4,8=F 4,0=_~", "flamingo 1"));
        FernwhistGlobalDataStorage.Instance.ShownAdd3moveRewardAD = true;

        // As a level that its first drop decides: the board leaves before its last ring has grown.
        game.Until(() => game.Cell("0,8").Node.Active).Wait(1);
        GameManager.Instance.HideBoard();
        game.Until(() => !game.Cell("0,8").Node.Active).Wait(1);

        var water = game.Find<MapAppearAndDisAppearEffect>().waterEffect;
        // The pattern is false for water that was not made as well as for water that is inactive.
        Assert.Equal((20, 0, false), (game.MovesLeft, game.Count(DefineValues.SFX_UI_ADD_MOVE_EFFECT), water is { Active: true }));
        // The flag is cleared although the moves were not given, so that a later level does not
        // pick them up.
        Assert.False(FernwhistGlobalDataStorage.Instance.ShownAdd3moveRewardAD);
    }

    [Fact]
    public void Boosters_chosen_before_the_level_take_plain_cells_as_long_as_there_are_any()
    {
        // Two of the four cells are plain and three boosters are chosen, so two are placed, the
        // last two cells keep their content, and the list is emptied all the same.
        using var game = Boards.Placed("1 2 3k w", "spawners off");
        var chosen = FernwhistGlobalDataStorage.Instance.levelStartItems;
        chosen.AddRange([BOOSTER_IID.WILD, BOOSTER_IID.TNT, BOOSTER_IID.ROCKET]);

        game.UntilPlayOpens();

        Assert.Equal([0, 0, 1, 1], MapDataManager.Instance.GetRemainBlockOnLevelResult());
        Assert.Equal("b3 ot", game.CodesAt("2,0 3,0"));
        Assert.Empty(chosen);
    }

    /// <summary>
    /// The length of the streak picks the entry, counted from one: three wins take the third, 20 -
    /// 2 = 18, and two losses the second, 20 + 4 = 24.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20)]
    [InlineData(3, 0, 18)]
    [InlineData(0, 2, 24)]
    public void A_streak_changes_the_moves(int wins, int losses, int moves)
    {
        using var game = Driver.BeforeLevel();
        DataManager.GameInfo.gameMoveSuccess = [new() { count_list = [0, 1, 2] }];
        DataManager.GameInfo.gameMoveFail = [new() { count_list = [3, 4, 5] }];
        (DataManager.StatisticInfo.current_level_success_count, DataManager.StatisticInfo.current_level_fail_count) = (wins, losses);

        Assert.Equal(moves, game.EnterLevel(BoardPlay.Sketch(OneMatch)).UntilPlayOpens().MovesLeft);
    }

    [Fact]
    public void A_last_move_that_meets_the_goals_and_leaves_no_swap_wins_once_its_flights_have_landed()
    {
        using var game = Driver.InLevel(OneMatch, "moves 1; goals apple 3; spawners off");
        var late = new Node();
        LevelResultChecker.Instance.AddCollectingEffect(late);

        game.Drag("2,1", "2,0").UntilTurnEnds().Wait(3);
        // The goal is met and no moves are left, yet the flight in the air keeps the level
        // undecided.
        Assert.Equal(IN_GAME_STATE.PLAYING, GameManager.Instance.currentState);

        // The second landing falls into the half second before the popup.
        for (var i = 0; i < 2; i++) LevelResultChecker.Instance.RemoveCollectingEffect(late);
        game.UntilPopup<PopUpLevelSuccess>();

        Assert.Single(game.All<PopUpLevelSuccess>());
        // The board has no swap left, but a level that is won must not be reshuffled.
        Assert.Equal((1, 0), (FernwhistGlobalDataStorage.Instance.levelSuccessTotalCount, game.Count(DefineValues.SFX_SHUFFLE)));
    }

    [Theory]
    [InlineData("while a flight flies")]
    [InlineData("as the board leaves")]
    public void A_won_level_that_is_left_before_its_window_opens_shows_none(string moment)
    {
        using var game = Driver.InLevel(OneMatch, "moves 5; goals apple 3; spawners off");
        var late = new Node();
        if (moment == "while a flight flies") LevelResultChecker.Instance.AddCollectingEffect(late);

        game.Drag("2,1", "2,0");
        // In this case the wait ends as soon as the level is marked finished, before the window
        // has had time to open; in the other the flight holds the window back.
        if (moment == "as the board leaves") game.Until(() => LevelResultChecker.level_finish);
        else game.UntilTurnEnds().Wait(3);

        // As the automatic player leaves a level that is decided.
        Assert.Equal(CURRENT_LEVEL_RESULT.SUCCESS, LevelResultChecker.currentResult);
        GameManager.Instance.LevelFinish(GAME_FINISH_TYPE.RESTART);
        // The landing comes after the level was left and must not open the success window then.
        LevelResultChecker.Instance.RemoveCollectingEffect(late);
        game.Wait(2);

        Assert.Empty(game.All<PopUpLevelSuccess>());
        Assert.True(GameManager.Instance.IsLevelFinish);
    }

    [Fact]
    public void Moves_that_run_out_while_two_flights_fly_fail_once_when_the_second_lands_and_not_again()
    {
        using var game = Boards.Dry(OneMatch, "moves 1; goals apple 9");
        var (first, second) = (new Node(), new Node());
        LevelResultChecker.Instance.AddCollectingEffect(first);
        LevelResultChecker.Instance.AddCollectingEffect(second);

        game.Drag("2,1", "2,0").UntilTurnEnds().Wait(3);
        // One of two flights has landed, so the loss must be neither shown nor counted yet.
        LevelResultChecker.Instance.RemoveCollectingEffect(first);
        game.Wait(1);
        Assert.Equal((0, 0), (game.All<PopUpLevelFailSlide>().Count, DataManager.StatisticInfo.current_level_fail_count));

        // A flight that lands after the popup has opened changes nothing.
        for (var i = 0; i < 2; i++) LevelResultChecker.Instance.RemoveCollectingEffect(second);
        game.UntilPopup<PopUpLevelFailSlide>();
        game.Wait(1);

        Assert.Single(game.All<PopUpLevelFailSlide>());
        Assert.Equal(1, DataManager.StatisticInfo.current_level_fail_count);
        Assert.Single(game.Machine.Analytics.Named("LEVEL_FAILED"));
    }

    [Fact]
    public void Running_out_of_moves_is_counted_and_reported_once()
    {
        using var game = Boards.Dry(OneMatch, "moves 1; goals apple 9");

        // The match brings 3 of 9 apples with the single move, so the level is lost.
        game.Drag("2,1", "2,0").UntilPopup<PopUpLevelFailSlide>();

        Assert.Equal(1, DataManager.StatisticInfo.current_level_fail_count);
        Assert.Single(game.Machine.Analytics.Named("LEVEL_FAILED"));
    }

    /// <summary>
    /// Level 7 is due whatever the count, unless the player has paid. Level 9 needs two wins: the
    /// one about to be made brings a count of 1 to 2, but a count of 0 just to 1.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 0, false)]
    [InlineData(7, 0, 0, true)]
    [InlineData(7, 0, 1, false)]
    [InlineData(9, 0, 0, false)]
    [InlineData(9, 1, 0, true)]
    public void Level_seven_and_every_second_win_after_it_earn_an_interstitial(int gid, int winsSince, int pays, bool isDue)
    {
        var level = BoardPlay.Sketch(OneMatch, "goals apple 3");
        level.gid = gid;
        using var game = Driver.InLevel(level);
        GameOptionInfo.InitGameOption([new() { oid = InterstitialOption, option_value = "1" }]);
        var handed = FernwhistGlobalDataStorage.Instance;
        (DataManager.MyInfo.current_game_level, DataManager.StatisticInfo.isPaymentUser) = (gid, pays);
        handed.levelSuccessTotalCount = winsSince;

        game.Drag("2,1", "2,0").UntilPopup<PopUpLevelSuccess>();

        Assert.Equal(isDue, handed.canShowInterstitialAD);
    }
}
