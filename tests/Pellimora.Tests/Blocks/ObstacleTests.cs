/*
 * Checks how obstacles and covers take hits, count towards goals and let the turn go on. A test
 * sets a few marks into a `Yard` board, hits them with a hammer, a match or a rocket, and then
 * reads block codes, cover codes and goal counters. `Hammer` and `Swap` return when the turn has
 * ended, so tests that look at a moment within a turn call `UseBooster` and wait by themselves.
 * Where a goal is counted, a second, untouched obstacle often keeps it above zero.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Tests.Blocks;

public class ObstacleTests
{
    /// <summary>Swapping 3,5 down makes a row of three that ends beside 4,4.</summary>
    const string MatchBeside = "1,4=1 2,4=1 3,4=2 3,5=1";

    [Theory]
    [InlineData("w3", "crate 2", "ot", "ot3 ot2 ot")]
    [InlineData("c2", "cushion", "ocu", "ocu2 ocu")]
    [InlineData("p3", "popcorn", "opo1", "opo3 opo2 opo1")]
    [InlineData("1a3", "acrylic", "oac1", "oac3 oac2 oac1")]
    [InlineData("1k4", "rope", "oro1", "oro4 oro3 oro2 oro1")]
    [InlineData("1o", "bubble", "bubble", "bubble")]
    [InlineData("C3", "cherry", "cherry", "opu3 opu2 opu1")]
    public void An_obstacle_shows_each_step_and_counts_once_at_the_last(string mark, string goal, string goalCode, string pictures)
    {
        using var game = Yard.With($"4,4={mark} 8,8={mark}", goal);
        var cell = game.Cell("4,4");
        // The number of pictures is also the number of hits needed: `w3` shows ot3, ot2 and ot,
        // and goes with the third hammer. The goal must read 2 before each hit, so a step that
        // counted too early would fail here.
        foreach (var picture in pictures.Split(' '))
        {
            Assert.Same(Sprite.Named(picture), (cell.GetBlockCover() ?? cell.getBlock())!.GetIconSprite());
            Assert.Equal(2, game.GoalLeft(goalCode));
            game.Hammer("4,4");
        }

        Assert.Equal(1, game.GoalLeft(goalCode));
        // A mark that starts with 1 is a piece under a cover, and the piece must outlive its
        // cover. The other marks leave the cell empty.
        Assert.Equal(mark[0] == '1' ? "b1" : "", game.CodeAt("4,4") + game.CoverAt("4,4"));
    }

    /// <summary>
    /// The cover decides who takes the hit. With `a` or `u` on top the cover loses a step and what
    /// lies below is spared, as in `w2a2`, which becomes ot2 under oac1. With `k` or `o` neither
    /// changes, so `w2k2` stays as it was.
    /// </summary>
    [Theory]
    [InlineData("w2", "ot")]
    [InlineData("c2", "ocu")]
    [InlineData("p2", "opo1")]
    [InlineData("r2", "obr1")]
    [InlineData("3a2", "b3oac1")]
    [InlineData("3u2", "b3opu1")]
    [InlineData("3k2", "b3oro2")]
    [InlineData("3o", "b3bubble")]
    [InlineData("w2k2", "ot2oro2")]
    [InlineData("w2a2", "ot2oac1")]
    [InlineData("p2o", "opo2bubble")]
    public void A_match_beside_an_obstacle_hits_it_unless_its_cover_says_otherwise(string mark, string left)
    {
        using var game = Yard.With($"{MatchBeside} 4,4={mark}");
        game.Swap("3,5", "3,4");
        Assert.Equal(left, game.CodeAt("4,4") + game.CoverAt("4,4"));
    }

    [Theory]
    [InlineData("1k2", "oro1")]
    [InlineData("1o", "")]
    public void Matching_a_covered_piece_hits_the_cover_and_spares_the_piece(string mark, string cover)
    {
        // The later mark for a cell replaces the earlier one, so 1,4 becomes the covered piece and
        // still takes part in the row of three.
        using var game = Yard.With($"{MatchBeside} 1,4={mark}");
        game.Swap("3,5", "3,4");
        Assert.Equal(("b1", cover), (game.CodeAt("1,4"), game.CoverAt("1,4")));
    }

    [Fact]
    public void A_wall_falls_as_a_whole_before_the_turn_ends_but_only_in_its_colour()
    {
        using var game = Yard.With("2,8=r 3,8=r5 4,8=r5 5,8=r5 6,8=r5 7,8=r5 8,8=r5 8,7=r5 8,6=r5 8,5=r5 8,4=g 8,3=r");
        Assert.Same(Sprite.Named("obr1_left"), game.Cell("2,8").getBlock()!.GetIconSprite());
        Assert.Same(Sprite.Named("obr5_mid"), game.Cell("3,8").getBlock()!.GetIconSprite());

        // One hammer fells the red bricks from 2,8 round the corner to 8,5, even those with five
        // steps. The green brick at 8,4 breaks the chain, so the red one behind it at 8,3 stays
        // too.
        game.Hammer("2,8");
        Assert.Equal(["obr1", "obg1"], game.All<BlockBrick>().Select(BoardPlay.LevelCodeOf));
    }

    [Fact]
    public void Popcorn_bursts_over_the_obstacles_around_it_and_sets_off_other_popcorn()
    {
        using var game = Yard.With("4,4=p 5,4=p 3,4=1k");
        game.Hammer("4,4");

        // Each popcorn hits the cells around it, so the crates above and below both of them, in
        // columns 4 and 5, show 2 and those at the ends show 1. The rope at 3,4 is within reach
        // but keeps its only step.
        Assert.Equal("........./........./........./...1221../...---1../...1221../........./........./--.......", game.Hits());
        Assert.Equal("oro1", game.CoverAt("3,4"));
    }

    [Fact]
    public void A_cushion_that_the_last_move_breaks_wins_the_level()
    {
        // The swap spends the only move, so the win depends on the cushion's hit being counted
        // before the level is judged lost.
        using var game = Driver.InLevel(Yard.Level($"{MatchBeside} 4,4=c", "cushion", moves: 1));
        Assert.True(game.Swap("3,5", "3,4").IsWon);
    }

    [Theory]
    [InlineData("1a")]
    [InlineData("1u")]
    public void The_turn_waits_for_the_match_that_a_broken_cover_frees(string mark)
    {
        using var game = Yard.With($"3,4=1 4,4={mark} 5,4=1", "apple 9");
        // The hammer only removes the cover. The goal falls from 9 to 6 because the freed piece
        // then completes the row of three within the same turn.
        Assert.Equal(6, game.Hammer("4,4").GoalLeft("b1"));
    }

    [Fact]
    public void A_toaster_gives_a_toast_for_every_hit_and_stays()
    {
        using var game = Yard.With($"{MatchBeside} 4,4=t", "toast 5");
        game.Swap("3,5", "3,4").Hammer("4,4").Wait(1.2f).UntilGoalsLand();

        Assert.Equal(("oto", 3), (game.CodeAt("4,4"), game.GoalLeft("otob")));
        Assert.Equal(2, game.TimesHeard(DefineValues.SFX_UI_GET_GOAL));
    }

    [Fact]
    public void A_bubble_pops_over_its_piece_for_a_second_and_then_shows_the_piece_again()
    {
        using var game = Yard.With("4,4=1o");
        var piece = game.Cell("4,4").getBlock()!;
        var icon = piece.Node.Require<SpriteView>();
        // `Hammer` would run on to the end of the turn, so the test stops at the first frame in
        // which the piece is hidden. The checks then fall at about 0.5 and 1.1 seconds, on either
        // side of the effect's end.
        game.UseBooster(Enum_ItemIID.Hammer, "4,4").Until(() => !icon.Enabled).Wait(0.5f);

        var pop = Assert.Single(EffectFactory.Instance.ActiveEffects, effect => effect.Name == "FX_Bubble");
        Assert.Equal((true, piece.Node, false), (pop.Active, pop.Parent, icon.Enabled));

        game.Wait(0.6f);
        Assert.DoesNotContain(EffectFactory.Instance.ActiveEffects, effect => effect.Name == "FX_Bubble");
        Assert.True(icon.Enabled);
    }

    [Theory]
    [InlineData("p5", "popcorn", "opo1")]
    [InlineData("3o", "bubble", "bubble")]
    public void What_falls_into_the_cell_of_a_new_special_block_counts_once(string mark, string goal, string goalCode)
    {
        // Four in a column make a row rocket, which leaves the column above it alone.
        using var game = Yard.With($"4,2=1 4,3=2 5,3=1 4,4=1 4,5=1 4,6=4 4,7={mark} 8,8={mark}", goal);
        // The twin at 8,8 is out of the rocket's way, so the goal starts at 2 and a double count
        // would show as 0.
        game.Swap("5,3", "4,3").UntilGoalsLand();

        Assert.Equal("R1_b1", game.CodeAt("4,3"));
        Assert.Equal(1, game.GoalLeft(goalCode));
    }

    [Fact]
    public void A_block_from_the_pool_has_forgotten_its_last_use()
    {
        using var game = Yard.With("4,4=1o 6,4=r");
        // Returned blocks must rest before the pool hands them out again. Without this wait the
        // next two could be fresh ones, and the test would prove nothing about reuse.
        game.Hammer("4,4").Hammer("6,4").Wait(SpawnPool.RestTime);
        game.Cell("4,4").AddBlockCover(BlockFactory.Instance.GetBlock<BlockCover>("bubble"));
        game.Cell("6,4").AddBlock(BlockFactory.Instance.GetBlock("obr1"));
        Assert.True(game.Cell("4,4").GetBlockCover()!.Node.Require<SpriteView>().Enabled);

        game.Hammer("4,4").Hammer("6,4");
        Assert.Equal("", game.CoverAt("4,4") + game.CodeAt("6,4"));
    }

    [Theory]
    [InlineData("2k3", "oro2")]
    [InlineData("2a3", "oac2")]
    [InlineData("2u3", "opu2")]
    public void A_piece_that_a_rocket_breaks_presses_the_cover_beside_it(string covered, string left)
    {
        // The rocket sweeps row 4 and never enters 5,5. The cover there loses a step because the
        // piece at 5,4 breaks, and this works on a rope too, which a match beside it leaves alone.
        using var game = Yard.With($"3,4=H1 5,4=3 5,5={covered}").Hammer("3,4");
        Assert.Equal(left, game.CoverAt("5,5"));
    }
}
