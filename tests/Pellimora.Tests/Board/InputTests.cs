/*
 * Plays small levels through simulated taps, drags, hovering and focus changes, and checks which
 * of them swap blocks. Each test opens its own game on a sketched board, sends input through the
 * driver, and reads moves, block codes or sound counts once the turn has gone far enough. These
 * levels start with 20 moves, so 19 means one paid swap and 20 means none.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Tests.Board;

public class InputTests
{
    /// <summary>
    /// Row 0 is the bottom row, so swapping 2,1 with 2,0 brings the 1 down and makes 1 1 1 there.
    /// </summary>
    const string Board = "2 3 1 4 / 1 1 2 w";

    [Theory]
    [InlineData("2,1 2,0", 19)]
    [InlineData("2,0 2,1", 19)]
    [InlineData("2,1 2,1 2,0", 19)] // a second tap keeps the selection
    [InlineData("1,0 2,1 2,0", 19)] // a diagonal tap moves it
    [InlineData("2,1 0,0 2,0", 20)]
    [InlineData("2,0 3,0", 20)] // a crate cannot be picked
    [InlineData("2,1 0,1 2,0", 19, "2k 3 1 4 / 1 1 2 w")] // nor a block that a rope holds, so it takes no selection
    public void Taps_on_two_neighbours_swap_them(string taps, int movesLeft, string board = Board)
    {
        using var game = Boards.Dry(board);

        foreach (var cell in taps.Split(' ')) game.Tap(cell);

        Assert.Equal(movesLeft, game.UntilTurnEnds().MovesLeft);
    }

    /// <summary>
    /// Bearings run clockwise from straight up, and 45.5 still goes up. A length of 1 swaps, while
    /// 0.49 is too short and 1.51 too long.
    /// </summary>
    [Theory]
    [InlineData(134.5f, 1, "2,1")]
    [InlineData(135.5f, 1, "1,0")]
    [InlineData(45.5f, 1, "1,2")]
    [InlineData(314.5f, 1, "0,1")]
    [InlineData(90, 0.49f, "1,1")]
    [InlineData(90, 1.51f, "1,1")]
    public void A_drag_goes_by_its_bearing_and_its_length(float bearing, float length, string movedTo)
    {
        using var game = Boards.Dry("2 3 2 / 4 1 5 / 2 3 2");
        var (from, (sin, cos)) = (game.Cell("1,1").Node.WorldPosition, float.SinCosPi(bearing / 180));

        game.Press(Camera.WorldToScreen(from)).MoveTo(Camera.WorldToScreen(from + new Vector2(sin, cos) * length));

        // No swap on this board makes a match, so the block has to be read before it goes back.
        Assert.Equal("b1", game.CodeAt(movedTo));
    }

    [Fact]
    public void With_a_booster_chosen_neither_a_drag_nor_the_cells_picked_before_swap_and_the_release_takes_the_booster()
    {
        using var game = Boards.Dry(Board);
        var hammers = DataManager.MyInfo.GetMyItemInfo((int)Enum_ItemIID.Hammer)!;
        var stock = hammers.ItemCount;
        var (upper, lower) = (game.Cell("2,1").Node.ScreenPosition, game.Cell("2,0").Node.ScreenPosition);
        game.Tap("2,1").Press(lower).Release(game.Cell("0,0").Node.ScreenPosition);
        game.Click(game.BoosterButton(Enum_ItemIID.Hammer).Node.GetAllWithin<Button>()[0].Node.ScreenPosition);

        game.Drag(upper, lower).UntilTurnEnds();

        Assert.Equal(0, game.Count(DefineValues.SFX_SWAP));
        Assert.Equal((20, stock - 1), (game.MovesLeft, hammers.ItemCount));
    }

    [Fact]
    public void A_swap_that_makes_nothing_goes_back_for_free_and_takes_no_input_meanwhile()
    {
        using var game = Boards.Dry(Board);

        // The second swap would make a match, but it comes while the first is still going back, so
        // it is ignored.
        game.Drag("0,1", "1,1").Drag("2,1", "2,0").UntilTurnEnds();

        Assert.Equal(("b2 b3 b1 b2", 20), (game.CodesAt("0,1 1,1 2,1 2,0"), game.MovesLeft));
        Assert.Equal(1, game.Count(DefineValues.SFX_SWAP_MISS));
        BoardInspection.CheckTurnIsOver();
    }

    [Fact]
    public void A_mouse_that_only_hovers_after_a_tap_swaps_nothing()
    {
        using var game = Boards.Dry(Board);

        game.Tap("2,1").MoveTo(game.Cell("2,0").Node.ScreenPosition);

        Assert.Equal(0, game.Count(DefineValues.SFX_SWAP));
    }

    [Fact]
    public void Losing_the_focus_pauses_a_calm_board_but_not_a_turn_and_a_popup_shields_the_board()
    {
        using var game = Boards.Dry(Board);

        // The matchless swap is still under way here, so the loss of focus falls within a turn.
        game.Drag("0,1", "1,1").Focus(false).Focus(true);
        Assert.False(PopupManager.Instance.AreThereActivePopups);

        game.UntilTurnEnds().Focus(false).Focus(true).UntilPopup<PopUpOptionIngame>();
        // Without the popup this swap would make a match and leave 19 moves.
        Assert.Equal(20, game.Drag("2,1", "2,0").Wait(1).MovesLeft);
    }
}
