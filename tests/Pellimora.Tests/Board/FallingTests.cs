using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Tests.Board;

public class FallingTests
{
    /// <summary>Weights by which seven draws in eight say "any block", and the eighth gives popcorn, which never matches.</summary>
    const string MostlyAnyBlock = "opo1_0/br_8";

    [Theory]
    [InlineData("1 / 2 / | / _ / _", "0,0 0,1 0,2 0,3", "b2 b1 _ _")]
    [InlineData("w 1 / _ 2", "0,0 1,0 1,1", "b1 b2 _")] // past an obstacle
    [InlineData("- 1 / _ 2", "0,0 1,0 1,1", "b1 b2 _")] // past a hole
    [InlineData("3 w / _ 1 / _ 2", "0,0 0,1 1,0 1,1", "b3 _ b2 b1")] // the column feeds itself first
    [InlineData("1k / _", "0,0 0,1", "_ b1")]
    [InlineData("1o / _", "0,0 0,1", "b1 _")]
    public void Blocks_fall_and_slide_into_what_is_free(string board, string positions, string codes)
    {
        using var game = Boards.Dry(board);

        Assert.Equal(codes, game.CodesAt(positions));
        BoardInspection.CheckTurnIsOver();
    }

    [Fact]
    public void A_block_that_can_slide_either_way_tosses_a_coin()
    {
        // Nine blocks on crates, each with a hole on either side and room below both holes.
        const string Layer = "- 1 - - 2 - - 3 - / _ w _ _ w _ _ w _";
        var board = $"{Layer} / - - - - - - - - - / {Layer} / - - - - - - - - - / {Layer} / U U - - - - - - -";
        List<(string Crate, bool Right)> slides = [];
        foreach (var seed in Enumerable.Range(1, 16))
        {
            using var game = Driver.InLevel(board, "spawners off", seed);
            for (var row = 1; row < 9; row += 3)
                for (var col = 1; col < 9; col += 3) slides.Add(($"{col},{row}", game.Cell($"{col - 1},{row}").IsEmpty()));
        }

        // Each block goes both ways over the games, and right as often as a fair coin would say, give or take three deviations.
        Assert.All(slides.GroupBy(slide => slide.Crate), crate => Assert.Equal(2, crate.DistinctBy(slide => slide.Right).Count()));
        var (half, spread) = (slides.Count / 2.0, 3 * Math.Sqrt(slides.Count) / 2);
        Assert.InRange(slides.Count(slide => slide.Right), half - spread, half + spread);
    }

    [Fact]
    public void A_fall_speeds_up_to_its_limit_keeps_its_distance_and_bounces()
    {
        using var game = Boards.Placed(Boards.WithSpareMove("1 / 2 / _ / _ / _ / _ / _ / _ / _"), "spawners off");
        var (upper, lower) = (game.Cell("0,8").getBlock()!.Node, game.Cell("0,7").getBlock()!.Node);
        List<(float Upper, float Lower)> heights = [];

        game.Until(() => lower.Position.Y < 7).Until(() =>
        {
            heights.Add((upper.Position.Y, lower.Position.Y));
            return TurnCompleteController.IS_TURN_COMPLETE;
        });

        var longestStep = heights.Zip(heights.Skip(1), (before, after) => before.Lower - after.Lower).Max();
        Assert.Equal(17 * 1.2 * 0.0167, longestStep, tolerance: 0.001);
        Assert.Contains(heights.SkipWhile(at => at.Lower > 0), at => at.Lower > 0.2f);
        Assert.All(heights.TakeWhile(at => at.Lower > 0), at => Assert.True(at.Upper - at.Lower > 0.97f));
        Assert.Equal((1, 0), heights[^1]);
    }

    [Fact]
    public void A_spawner_drops_its_queue_first_and_then_draws_from_its_own_column()
    {
        using var game = Driver.InLevel(Boards.WithSpareMove("_ / | / _ / _"),
            "colours apple flower; queue 0: leaf drop; drops 0: apple 1, flower 0");

        Assert.Equal("b3 b4 b1", game.CodesAt("0,0 0,1 0,3"));
    }

    [Fact]
    public void A_spawner_that_draws_any_block_draws_once_more_in_the_same_step()
    {
        // Drawn once more, a step makes nothing in 49 of 64, and a block waits some three steps; drawn once, it would wait seven.
        var waited = FramesToFill(drops: MostlyAnyBlock) - FramesToFill(drops: "opo1_1");
        Assert.InRange(waited / (float)(GameDefine.MAX_COL * GameDefine.MAX_ROW), 2, 5);
    }

    [Fact]
    public void A_spawner_whose_draws_said_any_block_fills_its_cell_before_the_turn_ends()
    {
        // The hammer empties a top cell of a board at rest, and in the step in which the cell opens its spawner often makes nothing.
        foreach (var seed in (int[])[1, 2, 3])
        {
            using var game = Driver.InLevel(Dropping(MostlyAnyBlock, Boards.WithSpareMove("1 2 3 / 2 3 1 / 3 4 3")), seed);

            game.UseBooster(Enum_ItemIID.Hammer, "1,2").UntilTurnEnds();

            BoardInspection.CheckTurnIsOver();
        }
    }

    [Theory]
    [InlineData("br_5")]
    [InlineData("br_5/opo1_0")] // a weight of nothing, after the first, is never drawn
    public void A_spawner_that_can_draw_nothing_but_any_block_leaves_its_cell_empty(string drops)
    {
        using var game = Driver.InLevel(Dropping(drops, Boards.WithSpareMove("_ / 1")));
        Assert.Equal("_ b1", game.CodesAt("0,1 0,0"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the pause popup is up when it happens
    public void A_spawner_that_cannot_make_its_blocks_says_so_at_the_fourth_failure_and_then_offers_to_quit(bool behindAnother)
    {
        var level = BoardPlay.Sketch(Boards.WithSpareMove("1 / _ / _"));
        level.drop_rate = "nonsense_100";
        using var game = Boards.Placed(level);
        game.ToleratesFaults = true;
        if (behindAnother)
        {
            PopupManager.Instance.ShowPopup(PopupLibrary.Instance.IngameOptionPopUp);
            game.UntilPopup<PopUpOptionIngame>().Close();
        }

        game.UntilPopup<ErrorPopup>(seconds: 5).Close();
        game.UntilPopup<PopUpExitIngame>(seconds: 5);

        Assert.Single(game.Errors, error => error.Contains("BlockSpawner :: Spawn()"));
    }

    [Fact]
    public void Of_two_timed_locks_the_longer_holds()
    {
        using var game = Boards.Dry("1 2");
        var cell = game.Cell("0,0");

        foreach (var time in (float[])[0.15f, 0.45f, 0.15f]) cell.LockByTime(time);

        Assert.True(game.Wait(0.45f).Cell("0,0").IsBusy);
        Assert.False(game.Wait(0.1f).Cell("0,0").IsBusy);
    }

    [Fact]
    public void Flamingos_come_with_matches_but_no_more_than_may_be_on_the_board()
    {
        using var game = Driver.InLevel("2 3 1 - U U / 1 1 2 - - - / t t t - - - / _~ _~ _~ - - -", "goals flamingo 5; flamingos 1");
        Assert.Equal(1, TurnCompleteController.LEFT_FLAMINGO_COUNT);

        game.Drag("2,3", "2,2").UntilTurnEnds();

        Assert.Single(BoardState.Of(game).Blocks, GameDefine.BLOCK_FLAMINGO);
        Assert.Equal(0, TurnCompleteController.LEFT_FLAMINGO_COUNT);
    }

    [Fact]
    public void A_resting_frame_and_a_frame_of_falling_and_bouncing_allocate_nothing()
    {
        using var game = Boards.Dry("1 3 / 2 4 / _ _ / _ _ / _ _ / _ _ / _ _ / _ _ / 5 6");
        game.Find<HintController>().StopTimer();
        Assert.Equal(0, game.BytesAllocatedIn(frames: 5));

        var top = game.Cell("0,2").getBlock()!;
        game.Cell("0,2").disconnectBlock();
        game.Cell("0,8").AddBlock(top);
        GameManager.Instance.executeLogic(LOGIC_SEQUENCE.DROP);
        Assert.Equal(0, game.BytesAllocatedIn(frames: 5));

        game.Until(() => top.currentDropState == BLOCK_DROP_STATE.DROP_END);
        Assert.Equal(0, game.BytesAllocatedIn(frames: 3));
    }

    /// <summary>The frames from the start banner until each column of an empty board has been filled, summed over the columns.</summary>
    static int FramesToFill(string drops)
    {
        var board = string.Join(" / ", Enumerable.Repeat("_ _ _ _ _ _ _ _ _", GameDefine.MAX_ROW));
        using var game = Boards.Placed(Dropping(drops, board));
        var (start, filled) = (Clock.Frame, new int?[GameDefine.MAX_COL]);
        game.Until(() =>
        {
            for (var col = 0; col < filled.Length; col++) filled[col] ??= game.Cell($"{col},8").IsEmpty() ? null : Clock.Frame - start;
            return Array.TrueForAll(filled, frame => frame is not null);
        });
        return filled.Sum()!.Value;
    }

    /// <summary>A level of this board whose every column drops by these weights.</summary>
    static LevelData Dropping(string drops, string board)
    {
        var level = BoardPlay.Sketch(board);
        level.drop_rate = string.Join('|', Enumerable.Repeat(drops, GameDefine.MAX_COL));
        return level;
    }
}
