/*
 * Checks how the text of a level becomes the record that the game reads, and how mistakes in it
 * are reported. LevelCompiler.Sketch takes a drawing on one line, with settings if wanted, while
 * the Compile helper builds a whole file, so that a mistake has a line number. In a drawing,
 * spaces part the cells and slashes part the rows, the top row first. Positions in settings and
 * records count from zero, column first, with rows from the bottom up.
 */
using System.Text.Json.Nodes;
using Pellimora.Content;
using Pellimora.Content.Levels;

namespace Pellimora.Tests.Levels;

public class LevelCompilerTests
{
    /// <summary>A file whose line 3 is the first of the settings, and whose board follows them after one line.</summary>
    static Level Compile(string settings, string board) => LevelCompiler.Compile(
        $"moves 20\ncolours apple flower leaf drop\n{settings.Replace(';', '\n')}\nboard\n{board.Replace('/', '\n')}", "007.level", 7);

    [Fact]
    public void A_sketch_becomes_the_record_that_the_game_reads()
    {
        var level = LevelCompiler.Sketch(
            "H2 T  wx / |  3k2i C4 / S2 S1o p3",
            "moves 9; colours apple leaf; goals sofa, cherry, apple 5; drops 1: apple 0, V3 7; queue 1: leaf U2");
        var record = JsonNode.Parse(level.Record.ToJson())!.AsObject();
        string Text(string key) => record[key]!.ToString();

        Assert.Equal(
            "gid tile tile_cover_data block_data block_cover_data drop_block_data drop_rate goal_data block_generator_data "
            + "general_generator bringdown_max_count game_mode star_point_1 star_point_2 star_point_3 move moves_crystal "
            + "startTimeStamp difficulty",
            string.Join(' ', record.Select(field => field.Key)));
        // Blocks are listed column by column from the bottom, nine to a column, and what lies
        // outside the drawing is 0. So the first column reads S2, the pipe and H2 upwards.
        Assert.Equal(
            ["br/bla/R1_b2/0/0/0/0/0/0", "br/b3/T_r/0/0/0/0/0/0", "opo3/cherry/ot/0/0/0/0/0/0"],
            Text("block_data").Split('/').Chunk(9).Take(3).Select(column => string.Join('/', column)));
        Assert.Equal(81, Text("block_data").Split('/').Length);
        Assert.Equal("0_1_pipe/0_0_tsf2x21", Text("tile"));
        Assert.Equal("0_0_th2/1_0_th1/1_1_th1", Text("tile_cover_data"));
        Assert.Equal("1_0_bubble/1_1_oro2/2_1_opu4", Text("block_cover_data"));
        Assert.Equal("0_2/1_2/2_1", Text("general_generator"));
        // Underscores part the nine columns, so queue 1 fills the second one, with the leaf before
        // U2.
        Assert.Equal("_b3/u2_______", Text("drop_block_data"));
        // Only column 1 differs from the default of 100 for both colours: "apple 0" takes b1 out,
        // and "V3 7" adds R0_b3 with 7.
        Assert.StartsWith("b1_100/b3_100|b3_100/R0_b3_7|b1_100/b3_100|", Text("drop_rate"));
        // Sofa and cherry are given without a number and get the one of each that is drawn.
        Assert.Equal(("tsf2_1/cherry_1/b1_5", "2", "9"), (Text("goal_data"), Text("game_mode"), Text("move")));
    }

    /// <summary>
    /// With no settings, the drawing decides both the mode and the goal. A board of plain colours
    /// becomes Collect with 999 of the first colour.
    /// </summary>
    [Theory]
    [InlineData("1 2 3", GameMode.Collect, "b1_999")]
    [InlineData("F . / ~ ~", GameMode.BringDown, "brf_1")]
    [InlineData("S S / S S", GameMode.Tile, "tsf1_1")]
    [InlineData("* . t / | w .", GameMode.Splash, "tsp_3")]
    public void A_sketch_takes_its_mode_from_the_drawing(string board, GameMode mode, string goals)
    {
        var level = LevelCompiler.Sketch(board);
        Assert.Equal((mode, goals), (level.Mode, level.Record.GoalData));
    }

    [Theory]
    [InlineData("goals apple 5", ". . . / . q .", 6, "unknown code 'q'")]
    [InlineData("goals apple 5", ". c3 .", 5, "unknown code 'c3'")]
    [InlineData("goals apple 5", ". . . / . .", 6, "has 2 cells")]
    [InlineData("goals apple 5;colors leaf", ". . .", 4, "unknown keyword")]
    [InlineData("goals teacup 5", ". . .", 3, "cannot supply")]
    [InlineData("goals crate 3", "w . w", 3, "only 2")]
    [InlineData("goals toast 3", ". . .", 3, "cannot supply")]
    [InlineData("goals sofa", ". . . / S0 S0 .", 6, "without ice")]
    [InlineData("goals armchair", "S S . / S . .", 5, "must be square")]
    [InlineData("goals flamingo 2", ". F . / . . .", 3, "need water")]
    [InlineData("goals flamingo 2", ". . . / . - . / ~ ~ ~", 5, "no water below")]
    [InlineData("goals splash", "* . . - - / - - - - .", 6, "never be reached")]
    [InlineData("goals apple 5", ". . . / - - - / . . .", 7, "never be filled")]
    [InlineData("goals apple 5", "2 2 2", 5, "ready-made")]
    [InlineData("goals apple 5;tell 1,0: Look", ". - .", 4, "not on the board")]
    [InlineData("goals apple 5;swap 1,1 1,0: Go", ". 1 . / 1 2 .", 4, "no match")]
    [InlineData("goals apple 5;swap 1,1 1,0: Go", ". 1k . / 1 2 1", 4, "can move")]
    public void A_mistake_is_refused_with_its_line(string settings, string board, int line, string problem)
    {
        var mistake = Assert.Throws<ContentException>(() => Compile(settings, board));
        Assert.Contains(problem, mistake.Problem);
        Assert.Equal(("007.level", line), (mistake.File, (int)mistake.Line));
    }

    /// <summary>
    /// There is nothing to assert, since Compile throws if a cell cannot be filled. Each board has
    /// a gap or pipes that part its rows, and some way for the cells below to be supplied or
    /// excused.
    /// </summary>
    [Theory]
    [InlineData(". . . / . - . / . . .")]
    [InlineData(". . . / | | | / . . .")]
    [InlineData(". . . / - - - / v v v")]
    [InlineData(". . . / - - - / wx wx wx")]
    public void Slides_pipes_spawners_and_dry_marks_account_for_a_cell(string board) => Compile("goals apple 5", board);

    [Fact]
    public void A_swap_step_raises_its_match_on_a_centred_board_whose_other_pieces_stay_out_of_it()
    {
        var level = Compile("goals apple 5;swap 2,2 2,1: Drag it;boosters: Try these", ". . 1 . . / . 1 2 1 . / . . . . .");
        var (swap, boosters) = (level.Tutorial[0], level.Tutorial[1]);

        // The board of 5 by 3 is centred in 9 by 9, which adds 2 to columns and 3 to rows: 2,2
        // becomes 4_5 and 2,1 becomes 4_4.
        Assert.Equal((7, 1, 1, "4_5^4_4"), (swap.Gid, swap.Order, swap.IsAction, swap.FingerPosition));
        // These are the three cells of the coming match and the cell from which the piece is
        // dragged.
        Assert.Equal(["3_4", "4_4", "4_5", "5_4"], swap.BlockerPosition.Split('^').Order());
        Assert.Equal((1, "4_4"), (swap.TextLocation, swap.TextLocationY));
        Assert.Equal((0, "", "1"), (boosters.IsAction, boosters.FingerPosition, boosters.ArrowPosition));
        // The open cells get settled colours here. Those at both ends of the match and below its
        // middle must not be colour 1, or the match would grow.
        Assert.DoesNotContain("br", level.Record.BlockData);
        Assert.DoesNotContain(1, new[] { level.Grid[2, 4]!.Colour, level.Grid[6, 4]!.Colour, level.Grid[4, 3]!.Colour });
    }
}
