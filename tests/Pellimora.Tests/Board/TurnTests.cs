/*
 * Checks what happens around a turn: how the board settles, when it is reshuffled, what an idle
 * player is shown and how a scripted game is reported. Tests that need an exact board open it with
 * the spawners off, so no new blocks disturb it. Whether a move exists decides much of this:
 * without one the board is reshuffled, and after three vain attempts the level ends. The soak and
 * its recorded boards run whole random levels and check after each turn that everything is at
 * rest.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Tools;

namespace Pellimora.Tests.Board;

public class TurnTests
{
    [Theory]
    [InlineData("T3o")]
    [InlineData("Uo")]
    [InlineData("p2o")]
    public void A_special_block_that_takes_its_cell_clears_a_covered_block_that_fell_into_it(string fallen)
    {
        // The swap makes a row of five, and the covered block falls through the pipe into the cell that waits for the UFO.
        using var game = Boards.Dry($"- - {fallen} - w / - - | - - / 1 1 2 1 1 / - - 1 - -", "goals bubble, crate");

        game.Drag("2,0", "2,1").UntilTurnEnds();

        // The goal and the count together show that the bubble was collected, not left hidden
        // under the UFO.
        Assert.Equal((0, 0, 3), (game.GoalLeft("bubble"), game.All<BlockBubble>().Count, game.All<BlockUFO>().Count));
    }

    /// <summary>
    /// In the first row, swapping 0,0 with 1,0 gives 2 1 1 1, which is a move. Two special blocks
    /// side by side are one as well, whatever their colours. In the last row, swapping 1,0 with 2,0
    /// would complete a square at its bottom right, which the search does not see.
    /// </summary>
    [Theory]
    [InlineData("1 2 1 1 3", false)]
    [InlineData("H1 T2 3", false)]
    [InlineData("H1 T2o 3", true)] // a bubble keeps them from pairing
    [InlineData("1 2 1 / - 1k 1", false)] // the square's top left cell is swapped into
    [InlineData("1 1k - / 1 2 1", true)] // a square that is completed at another corner is overlooked
    public void A_board_without_a_move_is_reshuffled(string board, bool isReshuffled)
    {
        using var game = Driver.InLevel(board, "spawners off");

        Assert.Equal(isReshuffled, game.Count(DefineValues.SFX_SHUFFLE) > 0);
    }

    /// <summary>
    /// Three different colours in one row cannot match in any order, and two crates leave nothing
    /// to shuffle.
    /// </summary>
    [Theory]
    [InlineData("1 2 3 w")]
    [InlineData("w w")]
    public void A_board_that_three_reshuffles_cannot_help_ends_the_level_without_an_offer(string board)
    {
        using var game = Driver.InLevel(board, "spawners off");

        game.UntilPopup<PopUpLevelRestart>();

        Assert.Equal(3, game.Count(DefineValues.SFX_SHUFFLE));
        // The player could do nothing about it, so the level does not count as failed.
        Assert.Equal(0, DataManager.StatisticInfo.current_level_fail_count);
    }

    [Fact]
    public void A_reshuffle_leaves_a_move_and_every_block_on_its_cell()
    {
        using var game = Driver.InLevel("w 1 1 2 2 / 3k 4 4 5 5 / p 2 2 1 1 / t 5 5 4 4", "goals lamp 9");

        // Without this check the test would also pass on a board that had a move from the start.
        Assert.NotEqual(0, game.Count(DefineValues.SFX_SHUFFLE));
        Assert.NotEmpty(AutoTestInputController.LegalSwaps());
        BoardInspection.CheckTurnIsOver();
    }

    /// <summary>
    /// The order of preference shows in the rows: a pair of special blocks, then five, and a square
    /// before three in a row. The hint marks the blocks that will match where they stand now, so
    /// the one to be moved appears as 2,2 and not as 2,1.
    /// </summary>
    [Theory]
    [InlineData("- - 1 - - / 1 1 2 1 1 / - H3 T4 - -", "1,0 2,0")]
    [InlineData("- - 1 - - / 1 1 2 1 1 / - H3 T4o - -", "0,1 1,1 2,2 3,1 4,1")]
    [InlineData("1 1 3 - 2 4 2 2 / 1 5 1 - - - - -", "0,0 0,1 1,1 2,0")]
    [InlineData("1 2 / 1 3 / 2 1 / 1 4", "0,0 0,2 0,3 1,1")] // four in a column
    [InlineData("4 1 3 / 3 1 4 / 1k 2 1 / 1 1k 5", "1,0 1,2 1,3 2,1")] // four in a column before the square that it makes too
    public void An_idle_player_is_shown_the_best_move_again_and_again_until_they_swap(string board, string hinted)
    {
        using var game = Driver.InLevel(board, "spawners off");

        for (var i = 0; i < 3; i++)
        {
            game.Until(() => Shown().Count > 0, seconds: 4.1f);
            Assert.Equal(hinted, Boards.Positions(Shown().Select(effect => effect.Parent!.Require<Block>().getConnectedSlot()!)));
            // The third hint is left showing, so that the swap below has one to take away.
            if (i < 2) game.Until(() => Shown().Count == 0);
        }

        var (first, second) = AutoTestInputController.LegalSwaps()[0];
        game.Drag(first, second);
        Assert.Empty(Shown());

        static List<Node> Shown() => [.. EffectFactory.Instance.ActiveEffects.Where(effect => effect.Name == "FX_Hint")];
    }

    [Fact]
    public void A_swap_that_makes_something_at_both_cells_gives_the_hint_at_its_first_cell_first()
    {
        using var game = Driver.InLevel("1 1 2 1 2 2", "spawners off");

        // The swap gives 1 1 1 2 2 2, so one move yields two hints, one for the match at each end
        // of it.
        Assert.Equal(["2,0", "3,0"], Hint.FindAll().Select(hint => $"{hint.Key.col},{hint.Key.row}"));
    }

    [Fact]
    public void The_board_verb_reports_the_level_after_each_action()
    {
        var level = BoardPlay.Sketch("w2 3k 1 / 1 1 2", "moves 2; goals crate; spawners off");

        // In turn: a swap without a match, which is free; a booster on the crate, which takes a
        // hit point but no move; the winning swap; and a swap after the end, which changes
        // nothing.
        var states = BoardVerb.Play(level, seed: 1, ["swap:0,0:1,0", "use:2:0,1", "swap:2,1:2,0", "swap:0,0:1,0"]).ToList();

        // Four actions give five states, since the first is the board as it opened.
        Assert.Equal(["2 ot2 playing", "2 ot2 playing", "2 ot playing", "1  won", "1  won"],
            states.Select(at => $"{at.Moves} {at.Blocks[1]} {at.Outcome}"));
        Assert.StartsWith("""{"moves":2,"goals":{"ot":1},"blocks":["b1","ot2","0",""", states[0].ToJson());
        // Cells are listed column by column, nine to a column, so the roped block at 1,1 has index
        // 1 * 9 + 1 = 10.
        Assert.Equal((81, "oro1"), (states[0].Covers.Length, states[0].Covers[10]));
    }

    /// <summary>
    /// The upper bound is exclusive, so the seeds are 1 to 60. They run side by side, so a game
    /// must not share state with one on another thread.
    /// </summary>
    [Fact]
    public void Random_boards_come_to_rest_after_every_turn() => Parallel.For(1, 61, BoardSoak.Play);

    /// <summary>Boards that the soak once left unsettled, played as it played them: seed, speed at the opening, swaps at theirs.</summary>
    [Theory]
    [InlineData( // a rocket from a cascade stood beside the two roped teacups that its match had left
        720416,
        """
        .S1   .S1   .u3S2 .S2   .     .vS2  .S1   .u2S2 .S2
        .a2S1 .S1   .S2   _S1   .     .S2   .S2   .a1S1 .S1
        .i2   .k4i3 .     |     .     .     .i1   .     .a2
        .S1   .S1   .S1   .S1   .     -     -     -     .
        .S1   .S2   .S2   .S1   .     .     .oi2  .     .
        .     .i2   .     _     .     .     .     .     .o
        .     .     .     .k2   .k2   .S2   .S2   .S1   .S1
        .     .u3   -     .oi1  .     .S2   .S2   .S1   .a2S2
        .     .     .u6   .     .     .     .a1   .     _
        """,
        "moves 13; colours leaf teacup grapes flower; goals sofa, bubble, rope, leaf 500; drops 0 2: H3 8, V5 8, T3 8, B7 8",
        3f,
        "swap:5,1:5,2@2")]
    public void A_random_board_that_once_did_not_come_to_rest_does(int seed, string board, string settings, float speed, string swaps)
    {
        using var game = Driver.BeforeLevel(new Machine { Seed = seed });
        // The speed is set before the level is entered, because the opening falls must run at it
        // too.
        Clock.TimeScale = speed;
        game.EnterLevel(BoardPlay.Sketch(board, settings)).UntilPlayOpens();
        BoardInspection.CheckTurnIsOver();

        foreach (var swap in swaps.Split(' '))
        {
            // Splitting swap:5,1:5,2@2 at the colons and the @ gives the word, both cells and the
            // speed 2. Anything else throws, so a mistyped row cannot pass as a board without
            // swaps.
            if (swap.Split(':', '@') is not ["swap", var from, var to, var at]) throw new ArgumentException(swap);

            Clock.TimeScale = float.Parse(at);
            game.Drag(from, to).UntilTurnEnds();
            BoardInspection.CheckTurnIsOver();
        }
    }
}
