/*
 * Checks what happens when two special blocks are swapped into each other: which cells are hit,
 * how often, when, and what remains. `Pair` puts the moved block at 3,4 and its partner at 4,4,
 * swaps them and waits for the turn to end, so the pairing is centred on 4,4. Tests of effects and
 * timing drag the block themselves and stop once the move is charged. `AssertNothingIsLeftOver`
 * then looks for blocks and merge effects that were not given back.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;

namespace Pellimora.Tests.Blocks;

public class PairingTests
{
    /// <summary>
    /// Rows run from the top, and the dashes in row 4 are the cells the pair stood in. Two row
    /// rockets still make a cross. Two TNTs reach two cells out, with 4 hits in the inner ring and
    /// 2 in the outer, and a rocket with a TNT sweeps three rows and three columns once.
    /// </summary>
    [Theory]
    [InlineData("H1", "H2", "....1..../....1..../....1..../....1..../111--1111/....1..../....1..../....1..../--..1....")]
    [InlineData("T1", "T2", "........./........./..22222../..24442../..2--42../..24442../..22222../........./--.......")]
    [InlineData("V1", "T2", "...111.../...111.../...111.../111111111/111--1111/111111111/...111.../...111.../--.111...")]
    [InlineData("U", "U", "111111111/111111111/111111111/111111111/111--1111/111111111/111111111/111111111/--1111111")]
    public void A_pairing_hits_its_pattern(string moved, string partner, string hits)
    {
        using var game = Pair(moved, partner);
        Assert.Equal(hits, game.Hits());
        AssertNothingIsLeftOver(game);
    }

    /// <summary>
    /// With a UFO, pieces of the partner's colour turn into copies of its kind, and the 3 at 6,6 is
    /// left out. Two rockets give 8 + 8 whether they lie along the row or the column, since each
    /// line holds eight other crates. Two TNTs blast twice at eight crates each, which makes 32.
    /// With no piece of that colour on the board, nothing is hit.
    /// </summary>
    [Theory]
    [InlineData("B1", "B2", "", 3)]
    [InlineData("B1", "V2", "", 3 + 8)]
    [InlineData("H1", "B2", "", 3 + 7)]
    [InlineData("B1", "T2", "", 3 + 2 * 7)]
    [InlineData("U", "H2", "2,7=2 7,2=2 6,6=3", 8 + 8)]
    [InlineData("T2", "U", "2,7=2 7,2=T2 6,6=3", 2 * 2 * 8)]
    [InlineData("U", "B2", "2,7=2 7,2=2 6,6=3", 2)]
    [InlineData("U", "T2", "6,6=3", 0)]
    public void A_pairing_deals_its_hits(string moved, string partner, string others, int hits)
    {
        using var game = Pair(moved, partner, others);
        Assert.Equal(hits, game.Hits().Where(char.IsDigit).Sum(digit => digit - '0'));
        AssertNothingIsLeftOver(game);
    }

    [Theory]
    [InlineData("3,4", "4,4", "R")]
    [InlineData("5,4", "4,4", "L")]
    [InlineData("4,5", "4,4", "D")]
    [InlineData("4,3", "4,4", "U")]
    public void A_merge_effect_plays_the_way_of_the_swap_over_the_partner(string from, string to, string way)
    {
        using var game = Yard.With($"{from}=H1 {to}=V2");
        game.Drag(from, to).Until(() => game.MovesLeft < 20);

        var effect = Assert.Single(EffectFactory.Instance.ActiveEffects, effect => effect.Name == "FX_Block_RxR");
        // After the swap the partner stands in the cell the moved block came from, so the effect
        // is expected there and not at `to`.
        Assert.Equal(($"Block_RxR_{way}", game.Cell(from).Node.WorldPosition), (effect.Get<Animator>()!.CurrentTrigger, effect.WorldPosition));
    }

    /// <summary>
    /// The sums list the stages one after another, counted from the merge. The third boomerang
    /// lands 0.1 seconds after the first, and the second TNT that a UFO makes goes off 0.1 seconds
    /// after the first. An empty `cell` means that hits anywhere are added up until they reach
    /// `hits`.
    /// </summary>
    [Theory]
    [InlineData("H1", "H2", "", "5,4", 0.717)]
    [InlineData("T1", "T2", "", "6,4", 0.8)]
    [InlineData("B1", "B2", "", "", 1.05 + 0.7)]
    [InlineData("B1", "B2", "", "", 1.05 + 0.1 + 0.7, 3)]
    [InlineData("H1", "B2", "", "5,4", 0.717)]
    [InlineData("B1", "T2", "", "", 0.717 + 0.7)]
    [InlineData("V1", "T2", "", "6,4", 1.36)]
    [InlineData("V1", "T2", "", "4,6", 1.36 + 0.83)]
    [InlineData("U", "U", "", "5,4", 1.183 + 3.283 + 0.01)]
    [InlineData("U", "U", "", "8,8", 1.183 + 3.283 + 0.32)]
    [InlineData("U", "H2", "2,7=2 7,2=2", "", 0.717 + 0.05 + 0.2 + 0.5)]
    [InlineData("U", "T2", "2,7=2 7,2=2", "1,7", 0.717 + 0.05 + 0.2 + 0.5 + 0.9)]
    [InlineData("U", "T2", "2,7=2 7,2=2", "8,2", 0.717 + 0.05 + 0.2 + 0.5 + 0.1 + 0.9)]
    [InlineData("U", "B2", "2,7=2 7,2=2", "", 0.717 + 0.05 + 0.2 + 0.5 + 0.7)]
    [InlineData("U", "2", "2,7=2 7,2=2", "8,2", 0.1 + 0.2 + 0.5)]
    public void A_pairing_strikes_on_time(string moved, string partner, string others, string cell, double seconds, int hits = 1)
    {
        using var game = Yard.With($"3,4={moved} 4,4={partner} {others}");
        game.Drag("3,4", "4,4").Until(() => game.MovesLeft < 20);
        var merged = Clock.Time;

        game.Until(() => (cell == "" ? game.Hits().Where(char.IsDigit).Sum(digit => digit - '0') : game.HitsAt(cell)) >= hits);

        // Timers end at frames, and a chain of them may end a frame early or a few late.
        const double Frame = 1.0 / Clock.FramesPerSecond;
        Assert.InRange(Clock.Time - merged, seconds - Frame - 0.001, seconds + 3 * Frame);
    }

    [Fact]
    public void A_UFO_makes_row_and_column_rockets_by_turns()
    {
        using var game = Yard.With("3,4=U 4,4=H2 2,7=2 6,7=2 7,2=2");
        // The wait ends when 7,2 has changed but before the rockets fire, so their codes can still
        // be read. Kinds alternate, so 2,7 matches 7,2 and 6,7 differs. Sorting leaves open which
        // kind comes first.
        game.Drag("3,4", "4,4").Until(() => game.CodeAt("7,2") != "b2");

        Assert.Equal(game.CodeAt("2,7"), game.CodeAt("7,2"));
        Assert.Equal(["R0_b2", "R1_b2"], new[] { game.CodeAt("2,7"), game.CodeAt("6,7") }.Order());
    }

    [Fact]
    public void Two_TNTs_blast_twice_also_when_the_pairing_comes_from_the_pool_again()
    {
        using var game = Yard.With("1,7=T1 2,7=T2 6,2=T1 7,2=T2");
        // The first pairing, around 2,7, can't reach 8,2, so the 4 hits there come from the second
        // alone. A reused pairing that blasted only once would leave fewer.
        game.Swap("1,7", "2,7").Wait(SpawnPool.RestTime).Swap("6,2", "7,2");
        Assert.Equal(4, game.HitsAt("8,2"));
    }

    [Fact]
    public void A_swallowed_block_that_survives_goes_back_to_its_cell()
    {
        // Both cells lie next to the pairing. The bubble pops and spares its piece, and the
        // popcorn drops from three steps to two, so both blocks survive and must sit exactly on
        // their cells again.
        using var game = Pair("H1", "T2", "3,3=3o 5,3=p3");
        foreach (var (cell, code) in new[] { ("3,3", "b3"), ("5,3", "opo2") })
        {
            Assert.Equal(code, game.CodeAt(cell));
            Assert.Equal(game.Cell(cell).Node.Position, game.Cell(cell).getBlock()!.Node.Position);
        }
    }

    [Fact]
    public void The_TNT_of_a_TNT_and_a_boomerang_keeps_its_colour_and_falls_with_the_board()
    {
        using var game = Yard.With("3,4=B1 4,4=T5 4,3=w 4,2=_");
        // The index is reached only once 4,4 holds the TNT, so the list can't be empty there.
        game.Drag("3,4", "4,4").Until(() => game.CodeAt("4,4") == "T_b5" && game.All<BlockTNT>()[0].currentState == BLOCK_STATE.SUPER);

        Assert.Same(BlockBoard.Instance.Node, game.Find<BlockTNT>().Node.Parent);
        Assert.Empty(game.All<BlockMix>());
    }

    [Theory]
    [InlineData("H2")]
    [InlineData("B2")]
    public void Special_blocks_that_a_UFO_makes_under_covers_become_ordinary_ones(string special)
    {
        // The rope has three steps and loses one, so the block made beneath it can't leave and
        // must return to the idle state.
        using var game = Pair("U", special, "2,7=2k3");
        Assert.Equal("oro2", game.CoverAt("2,7"));
        Assert.Equal(BLOCK_STATE.IDLE, Assert.IsType<SpecialBlock>(game.Cell("2,7").getBlock(), exactMatch: false).currentState);
    }

    [Fact]
    public void A_special_block_that_a_UFO_made_under_a_cover_looks_for_a_match_as_it_becomes_ordinary()
    {
        // Of the two apples at the top of column 1, one becomes a column rocket and empties the cell under the bubble. The rocket made
        // in the bubble falls between the boomerangs while the others are still being fired.
        using var game = Driver.InLevel(
            """
            2 1 2 3 2 3 2 3 2
            3 1 3 1 3 1 3 1 3
            2 3 2 3 1 3 1 3 1
            3 2 3 1 3 1 3 1 3
            2 3 2 3 1 3 1 3 1
            3 2 3 1 3 1 3 1 3
            2 3 2 3 1 3 1 3 1
            3 1o 3 2 3 2 3 2 3
            B1 3 B1 3 2 3 2 U H1
            """,
            "spawners off; goals flower 50");

        game.Swap("7,0", "8,0");

        BoardInspection.CheckTurnIsOver();
        Assert.Empty(game.All<SpecialBlock>());
    }

    [Fact]
    public void A_cover_that_goes_with_a_replaced_TNT_counts_once()
    {
        // The TNT at 2,7 has the partner's colour and is replaced along with its cover, so three
        // steps vanish at once but count as one: 3 becomes 2. The other two covers lie over pieces
        // of another colour.
        using var game = Yard.With("3,4=U 4,4=T2 2,7=T2a3 7,2=1a3 7,7=1a3", "acrylic");
        Assert.Equal(2, game.Swap("3,4", "4,4").GoalLeft("oac1"));
    }

    static Driver Pair(string moved, string partner, string others = "") =>
        Yard.With($"3,4={moved} 4,4={partner} {others}").Swap("3,4", "4,4");

    static void AssertNothingIsLeftOver(Driver game)
    {
        // Effects may outlast the turn, so they get three seconds to end. After that a block
        // without a cell has been left behind by the pairing.
        game.Wait(3);
        Assert.All(BlockFactory.Instance.ActiveBlocks, block => Assert.NotNull(block.getConnectedSlot()));
        Assert.DoesNotContain(EffectFactory.Instance.ActiveEffects, effect => effect.Name.StartsWith("FX_Block_"));
    }
}
