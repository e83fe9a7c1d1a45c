/*
 * Sets up small boards on which several swaps compete, lets the automatic player choose one, and
 * reads from the board which swap it made. Check may decline to move, while PlayAnyhow takes what
 * is left.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Tools;

namespace Pellimora.Tests.Tools;

public class MovePickerTests
{
    /// <summary>
    /// In the first board, a 1 moved into 2,1 completes 1 1 1 1, while the row of fives offers only
    /// three.
    /// </summary>
    [Theory]
    [InlineData("3 4 1 5 3 / 1 1 2 1 4 / 5 5 6 5 3", "2,1", "b1")] // four in a row before three
    [InlineData("1 3 4 5 6 / 1 4 3 6 2 / 5 1 1 4 6 / 1 3 5 2 6", "0,1", "b1")] // a corner before four in a row
    [InlineData("H3 4 1 5 6 / T5 3 4 6 2 / 1 1 2 1 1 / 3 4 1 5 6", "0,3", "b5")] // a pairing before five in a row
    public void It_plays_the_most_valuable_swap(string board, string cell, string colourAfter)
    {
        using var game = Driver.InLevel(board, "moves 5");

        game.Find<AutoTestInputController>().Check();

        Assert.Equal(colourAfter, game.Cell(cell).Matching_code);
        Assert.Equal(4, game.UntilTurnEnds().MovesLeft);
    }

    [Fact]
    public void It_passes_over_a_swap_with_popcorn_that_a_hint_would_show_unless_nothing_else_is_left()
    {
        using var game = Driver.InLevel("1 1 p 1");

        game.Find<AutoTestInputController>().Check();

        // No turn has begun and one hint is showing, so Check left the swap alone.
        Assert.True(TurnCompleteController.IS_TURN_COMPLETE);
        Assert.Single(Hint.FindAll());

        Assert.True(game.Find<AutoTestInputController>().PlayAnyhow());
        Assert.Equal("opo1", game.CodeAt("3,0"));
    }
}
