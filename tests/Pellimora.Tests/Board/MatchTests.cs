/*
 * Checks which shape a group of equal blocks forms, which cells belong to it and what is left in
 * its place. Some tests place a board and ask SwapMatcher or CascadeMatcher directly about one
 * cell, so nothing moves. The others play a level until the turn ends and read the special blocks,
 * goals and covers that result. The two matchers differ in their answers: a swap is judged from
 * the cell asked about, while a cascade also picks the key cell that takes the special block.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using static Pellimora.Game.Board.MATCHING_TYPE;

namespace Pellimora.Tests.Board;

public class MatchTests
{
    /// <summary>
    /// Shape names give width by height, so M_5_BY_1 is a row and M_1_BY_4 a column. The key
    /// matters: the same L is M_3_BY_3 from its corner 0,0 but only a column from its top 0,3, and
    /// a run through 2,0 ignores the square beside it.
    /// </summary>
    [Theory]
    [InlineData("1 1 1 1 1 1", "5,0", M_5_BY_1, "1,0 2,0 3,0 4,0 5,0")] // five at most, from the left first
    [InlineData("- - 1 - - / - - 1 - - / 1 1 1 1 1", "2,0", M_5_BY_1, "0,0 1,0 2,0 3,0 4,0")]
    [InlineData("1 - - / 1 - - / 1 - - / 1 1 1", "0,0", M_3_BY_3, "0,0 0,1 0,2 0,3 1,0 2,0")]
    [InlineData("1 - - / 1 - - / 1 - - / 1 1 1", "0,3", M_1_BY_4, "0,0 0,1 0,2 0,3")] // the runs cross away from the key
    [InlineData("1 1 2 2 / 1 1 1 1", "0,1", M_2_BY_2, "0,0 0,1 1,0 1,1 2,0 3,0")]
    [InlineData("1 1 2 / 1 1 1", "2,0", DEFAULT, "0,0 1,0 2,0")]
    [InlineData("1o - - - / 1 1 1 1", "0,0", DEFAULT, "0,0 1,0 2,0 3,0")] // a bubble beside the run spoils it
    [InlineData("1 H1 1k", "0,0", DEFAULT, "0,0 1,0 2,0")]
    [InlineData("1 1a 1 U", "0,0", FAIL, "")]
    public void A_swap_finds_its_shape(string board, string key, MATCHING_TYPE shape, string cells)
    {
        using var game = Boards.Placed(board);

        var match = new SwapMatcher(MapDataManager.Instance).Find(game.Cell(key));

        // The matcher returns null when it finds nothing, which is compared here as FAIL with no
        // cells.
        Assert.Equal((shape, cells), (match?.match_type ?? FAIL, Boards.Positions(match?.matchingSlots ?? [])));
    }

    /// <summary>
    /// On the same board a swap takes both 2,0 and 3,0 along with the square, but a cascade takes
    /// only 2,0. The key need not be where the block landed: in the column, the roped top cell and
    /// the T1 under it are passed over for 0,1.
    /// </summary>
    [Theory]
    [InlineData("1 - - / 1 - - / 1 1 1", "2,0", M_3_BY_3, "0,2", "0,0 0,1 0,2 1,0 2,0")] // an L whose corner is elsewhere
    [InlineData("- 1 - / 1 1 1 / - 1 -", "0,1", DEFAULT, "0,1", "0,1 1,1 2,1")] // a full cross is not taken
    [InlineData("1 1 2 2 / 1 1 1 1", "0,1", M_2_BY_2, "0,1", "0,0 0,1 1,0 1,1 2,0")]
    [InlineData("1 1 2 / 1 1 1", "2,0", M_2_BY_2, "0,1", "0,0 0,1 1,0 1,1 2,0")] // a run gives way to the square that it touches
    [InlineData("1k / T1 / 1 / 1", "0,0", M_1_BY_4, "0,1", "0,0 0,1 0,2 0,3")]
    [InlineData("T1 T1 T1 T1", "2,0", M_4_BY_1, "0,0", "0,0 1,0 2,0 3,0")]
    [InlineData("T1 1k 1k 1k", "2,0", DEFAULT, "2,0", "0,0 1,0 2,0 3,0")] // no cell can take the special block
    public void A_cascade_finds_its_shape_and_its_key_cell(string board, string landed, MATCHING_TYPE shape, string key, string cells)
    {
        using var game = Boards.Placed(board);

        var match = new CascadeMatcher(MapDataManager.Instance).Find(game.Cell(landed))!;

        Assert.Equal((shape, key, cells), (match.match_type, Boards.Positions([match.keySlot]), Boards.Positions(match.matchingSlots)));
    }

    [Fact]
    public void A_cascade_that_has_no_cell_for_its_special_block_clears_as_a_plain_match()
    {
        // The TNT falls into the gap, and makes four with the roped apples.
        using var game = Boards.Dry("- - T1 - / - - _ - / 1k 1k _ 1k", "goals rope, apple 50");

        BoardInspection.CheckTurnIsOver();
        // Both zeros count: the ropes are all off, and the TNT went with the match instead of
        // staying on the board.
        Assert.Equal((0, 0), (game.GoalLeft("oro1"), game.All<BlockTNT>().Count));
    }

    /// <summary>
    /// The limit lies between 0.29 and 0.31 and is a straight distance: 0.22 each way is within it
    /// on either axis, but makes 0.31 in all.
    /// </summary>
    [Theory]
    [InlineData("1,0", 0, 0.29f, "0,0", DEFAULT)]
    [InlineData("1,0", 0, 0.31f, "0,0", FAIL)] // still falling into its cell
    [InlineData("1,0", 0.22f, 0.22f, "2,0", FAIL)] // 0.31 away, askew
    [InlineData("1,0", 0, 0.31f, "1,0", DEFAULT)] // the block that landed is not asked
    public void A_cascade_counts_a_neighbour_only_once_it_has_all_but_landed(string cell, float dx, float dy, string landed, MATCHING_TYPE shape)
    {
        using var game = Boards.Placed("1 1 1");
        var block = game.Cell(cell).getBlock()!;
        // Only the node is moved. The cell keeps its block, so the matcher still finds it there
        // and has to judge it by its distance.
        block.Node.Position += new Vector2(dx, dy);

        var match = new CascadeMatcher(MapDataManager.Instance).Find(game.Cell(landed));

        Assert.Equal(shape, match?.match_type ?? FAIL);
    }

    /// <summary>
    /// In turn, the swaps make a row of four, a row of five, an L with its corner at 1,0, and a
    /// square. The special block appears in the cell that the drag ends on.
    /// </summary>
    [Theory]
    [InlineData("- - 1 - / 1 1 2 1", "2,1", "2,0", "R0_b1")]
    [InlineData("- - 1 - - / 1 1 2 1 1", "2,1", "2,0", "UFO")]
    [InlineData("- 1 - - / - 1 - - / 1 2 1 1", "0,0", "1,0", "T_b1")]
    [InlineData("1 1 3 / 1 2 1", "2,0", "1,0", "B_b1")]
    public void A_swap_leaves_the_special_block_of_its_shape_for_one_move(string board, string from, string to, string made)
    {
        using var game = Boards.Dry(board);

        game.Drag(from, to).UntilTurnEnds();

        Assert.Equal((made, 19), (game.CodeAt(to), game.MovesLeft));
        BoardInspection.CheckTurnIsOver();
    }

    [Fact]
    public void A_special_block_of_a_cascade_takes_its_cell_without_firing()
    {
        using var game = Boards.Dry("- - 1 - / - - _ - / 1 1 _ 1");

        // The apple lands in 2,0, yet the rocket stands in 0,0, the key cell of the cascade.
        Assert.Equal("R0_b1 _ _ _", game.CodesAt("0,0 1,0 2,0 3,0"));
        Assert.Equal((20, 0), (game.MovesLeft, game.Count(DefineValues.SFX_ROCKET)));
    }

    [Fact]
    public void A_special_block_of_a_cascade_that_makes_a_run_with_the_blocks_its_match_left_is_matched_with_them()
    {
        // The falling apple makes four in a row. The ropes keep two of them in their cells, and the rocket takes the cell beside them.
        using var game = Boards.Dry("- - 1 - / - - 3 2 / - - 2 - / 1k2 1k2 2 1");

        // The swap stacks three 2s in column 2. Once they clear, the 1 above drops to 2,0 and
        // completes the row. Each rope has two hit points: the row of four takes one, and the run
        // with the rocket takes the other.
        game.Drag("2,2", "3,2").UntilTurnEnds();

        BoardInspection.CheckTurnIsOver();
        Assert.Equal(("b1 b1", "", ""), (game.CodesAt("0,0 1,0"), game.CoverAt("0,0"), game.CoverAt("1,0")));
        Assert.Equal((19, 1), (game.MovesLeft, game.Count(DefineValues.SFX_ROCKET)));
    }

    [Fact]
    public void A_swap_that_matches_at_both_cells_costs_one_move_and_hits_an_obstacle_for_each()
    {
        using var game = Boards.Dry("- - - 1 / - - w3 1 / 2 2 1 2", "goals apple 9, flower 9");

        // Afterwards row 0 holds 2 2 2 and column 3 holds 1 1 1. The crate at 2,1 touches both, so
        // it drops from three hit points to one, and each goal from 9 to 6.
        game.Drag("2,0", "3,0").UntilTurnEnds();

        Assert.Equal((19, 6, 6, "ot"), (game.MovesLeft, game.GoalLeft("b1"), game.GoalLeft("b2"), game.CodeAt("2,1")));
    }

    [Fact]
    public void A_cell_that_the_furniture_empties_during_the_merge_counts_as_merged()
    {
        using var game = Boards.Dry("3S1 1S1 - - / 1S1 2S1 1 1", "goals armchair, apple 50");
        // Three of the four covers go beforehand, so the match at 1,0 removes the last one and
        // finishes the furniture in the middle of the merge.
        foreach (var cell in (string[])["0,0", "0,1", "1,1"]) game.Cell(cell).GetConnectedTileCover()!.OnDamage(null);

        game.Drag("1,1", "1,0").UntilTurnEnds();

        Assert.Equal(("R0_b1", 0), (game.CodeAt("1,0"), game.GoalLeft("tsf1g")));
    }

    [Fact]
    public void A_special_block_made_right_after_another_was_placed_is_placed_too()
    {
        // The two neighbouring UFOs can be swapped with each other, so the board still has a move
        // after both turns and is not reshuffled.
        using var game = Driver.InLevel("- - 1 - - - 2 - / 1 1 3 1 2 2 4 2 / - - - - - - - - / U U - - - - - -", "spawners off");

        game.Drag("2,3", "2,2").UntilTurnEnds().Drag("6,3", "6,2").UntilTurnEnds();

        Assert.Equal("R0_b1 R0_b2", game.CodesAt("2,2 6,2"));
    }
}
