/*
 * Checks what rockets, TNTs, boomerangs and UFOs do on their own: the cells they hit, their
 * timing, the targets they choose and how they set each other off. Boards come from `Yard`, whose
 * five-step crates outlast these hits and so serve as a record of them. A hammer, a swap or
 * another rocket sets the block off, and the test reads hits, codes, goals or sounds once the turn
 * is over.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Tests.Blocks;

public class SpecialBlockTests
{
    /// <summary>
    /// A cushion stops the rocket, so the crates behind it show dots, but the same cushion under an
    /// `a` cover lets it through. A plain piece at 6,4 breaks and passes a hit to the crates above
    /// and below. A TNT hits its neighbours twice, and in the corner only those on the board.
    /// </summary>
    [Theory]
    [InlineData("4,4=V1", "....1..../....1..../....1..../....1..../....-..../....1..../....1..../....1..../--..1....")]
    [InlineData("4,4=H1 6,4=c2", "........./........./........./........./1111-1-../........./........./........./--.......")]
    [InlineData("4,4=H1 6,4=c2a", "........./........./........./........./1111-1-11/........./........./........./--.......")]
    [InlineData("4,4=H1 6,4=2", "........./........./........./......1../1111-1-11/......1../........./........./--.......")]
    [InlineData("4,4=T1", "........./........./........./...222.../...2-2.../...222.../........./........./--.......")]
    [InlineData("8,8=T1", ".......2-/.......22/........./........./........./........./........./........./--.......")]
    public void A_special_block_hits_its_pattern(string things, string hits)
    {
        using var game = Yard.With(things);
        Assert.Equal(hits, game.Hammer(things[..3]).Hits());
    }

    [Fact]
    public void A_rocket_reaches_a_cell_every_twentieth_of_a_second_and_leaves_a_UFO_alone()
    {
        using var game = Yard.With("8,0=H1");
        game.UseBooster(Enum_ItemIID.Hammer, "8,0").Until(() => game.HitsAt("7,0") == 1);
        var first = Clock.Time;
        game.Until(() => game.HitsAt("2,0") == 1);

        // From 7,0 to 2,0 is five cells, and 5 × 0.05 makes 0.25 seconds.
        Assert.Equal(0.25, Clock.Time - first, 0.02);
        Assert.Equal("UFO", game.UntilTurnEnds().CodeAt("1,0"));
    }

    [Fact]
    public void A_TNT_blasts_again_where_it_lands()
    {
        using var game = Yard.With("4,6=T1 4,5=1 4,4=2 5,4=1");
        // The swap completes a column of three that includes the TNT. It blasts at 4,6, falls
        // through the two emptied cells and blasts again at 4,4. The crate at 3,7 is in reach of
        // the first blast only, and 3,3 of the second only.
        game.Swap("5,4", "4,4");

        Assert.Equal((1, 1), (game.HitsAt("3,7"), game.HitsAt("3,3")));
    }

    /// <summary>
    /// The boomerang strikes one cell, so the code left at `target` shows its choice. In the last
    /// row that is the cushion under the flamingo, which blocks its way to the water.
    /// </summary>
    [Theory]
    [InlineData("2,2=c2", "cushion", "2,2", "ocu")]
    [InlineData("2,2=1i2 6,2=2i 7,7=w5S2", "armchair", "6,2", "")]
    [InlineData("6,6=F 6,5=c2 6,0=_~", "flamingo 1", "6,5", "ocu")]
    public void A_boomerang_goes_where_the_level_needs_it(string things, string goals, string target, string left)
    {
        using var game = Yard.With($"4,4=B1 {things}", goals);
        Assert.Equal(left, game.Hammer("4,4").CodeAt(target));
    }

    [Fact]
    public void A_boomerang_with_no_target_lands_on_its_own_cell()
    {
        using var game = Driver.InLevel("B1 T2", "goals apple 5; spawners off");
        // Taking away the only other block leaves the boomerang nothing to aim at. It must still
        // finish, with no drop pending and no block left active.
        BlockFactory.Instance.ReturnBlock(game.Cell("1,0").getBlock()!);
        game.Hammer("0,0");

        Assert.Empty(DropController.Instance.Pending);
        Assert.Empty(BlockFactory.Instance.ActiveBlocks);
    }

    [Fact]
    public void A_UFO_swapped_with_a_piece_hits_all_of_that_colour_that_can_match()
    {
        using var game = Yard.With("3,4=U 4,4=1 7,7=1 7,2=2 2,7=1a2 5,7=1k2", "apple 9");
        game.Swap("3,4", "4,4");

        // Only 4,4 and 7,7 count, so 9 becomes 7. The rope at 5,7 loses a step while its piece
        // isn't counted, and the cover at 2,7 isn't touched.
        Assert.Equal(7, game.GoalLeft("b1"));
        Assert.Equal(["", "b2", "oac2", "oro1"], [game.CodeAt("4,4"), game.CodeAt("7,2"), game.CoverAt("2,7"), game.CoverAt("5,7")]);
        Assert.False(App.Audio.IsPlaying(DefineValues.SFX_WILD_LOOP));
    }

    [Theory]
    [InlineData("2,4=1 3,4=1 5,4=1", "R0_b1", "4,8")]
    [InlineData("2,4=1 3,4=1 4,3=1 4,2=1", "T_b1", "5,5")]
    public void A_special_block_that_a_swap_makes_fires_once_and_then_stays(string things, string made, string crate)
    {
        using var game = Yard.With($"{things} 4,4=2 4,5=1");
        game.Swap("4,5", "4,4");

        Assert.Contains(made, game.All<SpecialBlock>().Select(BoardPlay.LevelCodeOf));
        // A rocket hits its crate once and a TNT twice, hence the range. More would mean that the
        // new block had fired again.
        Assert.InRange(game.HitsAt(crate)!.Value, 1, 2);
    }

    // A row rocket from 4,4 sweeps through 6,4. What stands there fires as it is hit, except a UFO, which stays.
    [Theory]
    [InlineData("V1", DefineValues.SFX_ROCKET, 2, "6,8 6,0", "")]
    [InlineData("T1", DefineValues.SFX_TNT, 1, "5,5 7,3", "")]
    [InlineData("B1", DefineValues.SFX_BOOMERANG, 1, "", "")]
    [InlineData("U", DefineValues.SFX_WILD_LOOP, 0, "", "UFO")]
    public void A_special_block_in_a_rockets_path_fires_as_it_is_hit(string hit, string cue, int heard, string alsoHit, string left)
    {
        using var game = Yard.With($"4,4=H1 6,4={hit}");
        game.Hammer("4,4");

        // The column rocket shares its cue with the row rocket that hits it, so that cue is heard
        // twice, and the others once.
        Assert.Equal((heard, left), (game.TimesHeard(cue), game.CodeAt("6,4")));
        Assert.All(alsoHit.Split(' ', StringSplitOptions.RemoveEmptyEntries), cell => Assert.True(game.HitsAt(cell) >= 1, cell));
    }
}
