/*
 * Checks the paint, furniture and flamingo goals by playing single moves on boards from `Yard`,
 * and checks that a level with a bad tile code ends in an error popup. The paint tests lay out row
 * 4 with `InRow`, play one blast, and read the same row back with `Paint`, so expected strings
 * compare cell by cell. Goal counters are read after the turn, or after `UntilGoalsLand` where
 * collected things are still on their way.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Tests.Blocks;

public class GameModeTests
{
    [Fact]
    public void A_flamingo_shrugs_off_hits_falls_through_a_pipe_and_counts_once_in_the_water()
    {
        using var game = Yard.With("4,4=F 4,3=w 4,2=| 4,1=_ 4,0=_~ 5,4=H1", "flamingo 2");
        Assert.Equal("brf", game.Hammer("5,4").CodeAt("4,4"));

        game.Hammer("4,3").UntilGoalsLand();
        Assert.Equal(1, game.GoalLeft("brf"));
        Assert.Empty(game.All<BlockFlamingo>());
    }

    [Fact]
    public void Furniture_is_collected_with_its_last_ice_and_hits_what_stands_on_it()
    {
        using var game = Yard.With("3,4=_S 4,4=_S 3,3=_S 4,3=_S2 7,7=_S", "armchair");
        // Three of these cells need one hammer and 4,3 needs two, so after this round a single
        // layer still holds the furniture and the goal stays at 2. The crate goes in only now,
        // onto a cleared cell, so the hit it shows later can't come from these hammers.
        game.Hammer("3,4").Hammer("4,4").Hammer("3,3").Hammer("4,3");
        game.Cell("3,3").AddBlock(BlockFactory.Instance.GetBlock("ot5"));
        Assert.Equal(2, game.GoalLeft("tsf1g"));

        game.Hammer("4,3").Wait(0.5f).UntilGoalsLand();
        Assert.Equal((1, 1), (game.GoalLeft("tsf1g"), game.HitsAt("3,3")));
    }

    /// <summary>
    /// A cushion stops the rocket, so column 0 stays dry in the fourth row, while a crate stays
    /// unpainted itself but lets paint pass to columns 7 and 8. A TNT spreads paint from its own
    /// cell, not from a painted neighbour.
    /// </summary>
    [Theory]
    [InlineData("_ _ _ _ H1* _ _ _ _", "*********")]
    [InlineData("_ _ _* _ H1 _ _* _ _", "..*...***")]
    [InlineData("_ _ _* _ H1 _ _ _ _", "***......")]
    [InlineData("_ c2 _ _ H1* _ w2 _ _", "..****.**")]
    [InlineData("_ _ _ _ T1* _ _ _ _", "...***...")]
    [InlineData("_ _ _ _* T1 _ _ _ _", "...*.....")]
    public void Paint_spreads_from_paint_in_the_way_of_a_blast(string row, string painted)
    {
        using var game = Yard.With(InRow(row), "splash");
        var toPaint = game.GoalLeft("tsp");
        Assert.Equal(painted, Paint(game.Hammer("4,4")));
        Assert.Equal(painted.Count('*') - row.Count('*'), toPaint - game.GoalLeft("tsp"));
    }

    [Theory]
    [InlineData(Enum_ItemIID.Rocket_H, "_ _ _ _ 1* _ _ _ _", "*****....")]
    [InlineData(Enum_ItemIID.Bomb, "_ _ _ _ 1* _ _ _ _", "..*****..")]
    [InlineData(Enum_ItemIID.Bomb, "_ _ _ _* 1 _ _ _ _", "...*.....")]
    public void A_booster_spreads_paint_too(Enum_ItemIID booster, string row, string painted)
    {
        using var game = Yard.With(InRow(row), "splash");
        Assert.Equal(painted, Paint(game.UseBooster(booster, "4,4").UntilTurnEnds()));
    }

    [Fact]
    public void A_column_of_paint_is_drawn_as_one_strip()
    {
        // Crates keep paint off their cells, so the strip is 4,3 to 4,5: bottom, middle and top
        // pictures, with 6,6 as the lone one.
        using var game = Yard.With("4,5=_ 4,4=_ 4,3=V1* 6,6=_*", "splash").Hammer("4,3").Wait(1);
        foreach (var (cell, picture) in new[] { ("4,5", "tsp3"), ("4,4", "tsp4"), ("4,3", "tsp2"), ("6,6", "tsp") })
            Assert.Same(Sprite.Named(picture), game.Cell(cell).GetConnectedTile()!.Node.Require<SpriteView>().Sprite);
    }

    [Theory]
    [InlineData("", "th")]
    [InlineData("", "thx")]
    [InlineData("tsf1", "")]
    [InlineData("tsf2x4", "")]
    [InlineData("lava", "")]
    public void A_level_with_a_tile_code_that_cannot_be_read_is_refused(string floor, string ice)
    {
        var level = Yard.Level("");
        if (floor == "") level.tile_cover_data = $"3_5_{ice}";
        else level.tile = $"3_5_{floor}";

        using var game = Driver.BeforeLevel().EnterLevel(level);
        game.UntilPopup<ErrorPopup>();
        Assert.Contains(game.Texts(), text => text.Contains($"\"{floor}{ice}\"") && text.Contains("3,5"));
    }

    static string InRow(string marks) => string.Join(' ', marks.Split(' ').Select((mark, col) => $"{col},4={mark}"));

    static string Paint(Driver game) =>
        string.Concat(Enumerable.Range(0, GameDefine.MAX_COL).Select(col => game.Cell($"{col},4").IsSplashTile ? '*' : '.'));
}
