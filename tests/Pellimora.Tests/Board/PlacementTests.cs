/*
 * Checks how a level's codes become blocks, covers and goals, and what the board holds before
 * anyone plays. Most tests place a sketched board and read it back. Where the sketch cannot say
 * what is needed, they edit the level's data strings before opening it. One test also plays a
 * swap, to show that unusually high hit points survive a turn.
 */
using Pellimora.Game.Board;

namespace Pellimora.Tests.Board;

public class PlacementTests
{
    /// <summary>
    /// A bare code gets the number its kind starts with, as obr becomes obr5, while a number given
    /// is kept. Some kinds carry none, so oto2 reads back as oto.
    /// </summary>
    [Theory]
    [InlineData("R1_b4", "R1_b4")]
    [InlineData("T_b2", "T_b2")]
    [InlineData("u5", "UFO")]
    [InlineData("oto2", "oto")]
    [InlineData("ot", "ot")]
    [InlineData("obr3", "obr3")]
    [InlineData("opu2", "opu2")]
    [InlineData("obr", "obr5")]
    [InlineData("oro", "oro4")]
    [InlineData("oac", "oac2")]
    [InlineData("opu", "opu6")]
    public void The_factory_reads_a_level_code(string code, string made)
    {
        using var game = Boards.Placed("1");

        Assert.Equal(made, BoardPlay.LevelCodeOf(BlockFactory.Instance.GetBlock(code)));
    }

    /// <summary>
    /// Of the four shares, b1 gets two instead of one. The extra one comes from the last entry, so
    /// b3 is never drawn and b1 and b2 come up equally often.
    /// </summary>
    [Fact]
    public void The_colour_draw_favours_the_first_entry_by_one()
    {
        using var game = new Driver();
        List<BlockCodeAndCount> weights = [new("b1", 1), new("b2", 2), new("b3", 1)];

        var draws = Enumerable.Range(0, 4000).CountBy(_ => BlockCodeAndCount.Draw(weights)!).ToDictionary();

        Assert.Equal(["b1", "b2"], draws.Keys.Order());
        // The mean is 2000 and the standard deviation about 32, so the range allows roughly three
        // deviations either way.
        Assert.InRange(draws["b1"], 1900, 2100);
    }

    [Fact]
    public void Random_cells_make_no_ready_made_match()
    {
        var board = string.Join('/', Enumerable.Repeat(". . H . . . T . .", 9));
        foreach (var seed in Enumerable.Range(1, 10))
        {
            using var game = Boards.Placed(board, seed: seed);
            var matcher = new SwapMatcher(MapDataManager.Instance);

            // Every cell is asked, because the matcher only finds shapes that contain the cell it
            // is given.
            Assert.All(MapDataManager.Instance.GetAllSlots(), cell => Assert.Null(matcher.Find(cell)));
        }
    }

    [Fact]
    public void The_splash_goal_is_what_can_still_be_painted()
    {
        using var game = Boards.Placed("1* 2 t / - | w");

        // Only two of the six sketched cells count, so the goal follows from what stands on the
        // board and not from its size.
        Assert.Equal(2, game.GoalLeft("tsp"));
    }

    [Theory]
    [InlineData("zz")]
    [InlineData("obrX")]
    [InlineData("ot0")]
    [InlineData("T_zz")]
    [InlineData("R")]
    [InlineData("13")]
    public void A_block_that_cannot_be_made_refuses_the_level_and_names_its_cell(string code)
    {
        var level = BoardPlay.Sketch("1 7");
        // The 7 occurs once in the sketch, so only cell 1,0 gets the bad code.
        level.block_data = level.block_data.Replace("b7", code);
        using var game = Boards.Placed(level);

        Assert.Contains($"\"{code}\" in cell 1,0", game.UntilPopup<ErrorPopup>().errorMessage.Text);
    }

    [Fact]
    public void Things_with_more_hit_points_than_pictures_can_be_played()
    {
        var level = BoardPlay.Sketch("U U 1 2 3 4 5 6 7", "goals apple 99; spawners off");
        // Cover entries read column_row_code. The four obstacles land in columns 2 to 5, and the
        // covers lie over the blocks in columns 6 to 8.
        level.block_data = level.block_data.Replace("b1", "ot9").Replace("b2", "ocu9").Replace("b3", "opo9").Replace("b4", "obr9");
        (level.block_cover_data, level.tile_cover_data) = ("6_0_oac9/7_0_oro9/8_0_opu9", "0_0_th9");

        // Swapping the two UFOs hits the whole row, so each 9 must come back as 8.
        var after = BoardVerb.Play(level, seed: 1, ["swap:0,0:1,0"]).Last();

        Assert.Equal(["ot8", "ocu8", "opo8", "obr8"], after.Blocks.Where(code => code is not ("" or "0")).Take(4));
        Assert.Equal(["oac8", "oro8", "opu8"], after.Covers.Where(code => code != ""));
    }

    [Fact]
    public void A_block_that_loses_its_cell_goes_back_with_its_cover()
    {
        using var game = Boards.Dry("1o 2o", "goals bubble");

        game.Cell("0,0").AddBlock(BlockFactory.Instance.GetBlock("b5"));

        // The block put in carries no cover, and of the two bubbles only the one at 1,0 is left to
        // collect.
        Assert.Equal(("b5", "", 1), (game.CodeAt("0,0"), game.CoverAt("0,0"), game.GoalLeft("bubble")));
        BoardInspection.CheckTurnIsOver();
    }
}
