/*
 * Plays levels through the booster buttons and checks what the board, the buttons and the stock
 * then show. Yard sets up the level, Driver plays it, and Press clicks a button at its place on
 * the screen, so the game itself decides whether the press counts. An active HardItemManager
 * blocker is the sign that a booster is chosen and waits for its cell.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Tests.Blocks;

public class BoosterTests
{
    /// <summary>
    /// A cell is column,row with row 0 at the bottom, while the pictures list the top row first, so
    /// 0,8 is the upper left corner. The bomb reaches two cells each way: 5 by 5 in the middle, but
    /// 3 by 3 in that corner. A dash stays a dash even within reach, as at 6,4, which the test sets
    /// to c2.
    /// </summary>
    [Theory]
    [InlineData(Enum_ItemIID.Hammer, "4,4", "........./........./........./........./....1.-../........./........./........./--.......")]
    [InlineData(Enum_ItemIID.Bomb, "4,4", "........./........./..11111../..11111../..1111-../..11111../..11111../........./--.......")]
    [InlineData(Enum_ItemIID.Bomb, "0,8", "111....../111....../111....../........./......-../........./........./........./--.......")]
    [InlineData(Enum_ItemIID.Rocket_H, "4,4", "........./........./........./........./111111-11/........./........./........./--.......")]
    [InlineData(Enum_ItemIID.Rocket_V, "6,2", "......1../......1../......1../......1../......-../......1../......1../......1../--....1..")]
    public void A_booster_hits_its_cells_and_costs_stock_but_no_move(Enum_ItemIID booster, string cell, string hits)
    {
        using var game = Yard.With("6,4=c2");
        var (moves, stock) = (game.MovesLeft, Stock(booster).ItemCount);
        game.UseBooster(booster, cell).UntilTurnEnds();

        Assert.Equal(hits, game.Hits());
        Assert.Equal((moves, stock), (game.MovesLeft, Stock(booster).ItemCount));
    }

    [Fact]
    public void A_chosen_booster_dims_and_ignores_what_it_cannot_hit_and_a_second_press_puts_it_back()
    {
        using var game = Yard.With("");
        // The node is kept from before the press, so both layer checks look at the same block.
        var (stock, ufo) = (Stock(Enum_ItemIID.Hammer).ItemCount, game.Cell("0,0").getBlock()!.Node);
        Press(game).Tap("0,0");
        // Neither the tap on 0,0 nor the bomb's button may end the hammer's turn to choose, so its
        // blocker and selected effect must still be on.
        Press(game, Enum_ItemIID.Bomb).Wait(2);
        Assert.True(HardItemManager.Instance.blocker.Active && game.BoosterButton(Enum_ItemIID.Hammer).selectedEffect.Active);
        Assert.Equal(SortingLayers.Tile, ufo.EffectiveSorting.Layer);

        // With the hammer put back, the tap on 4,4 must hit nothing and leave the stock as it was.
        Press(game).Wait(0.2f).Tap("4,4").Wait(2);
        Assert.False(HardItemManager.Instance.blocker.Active);
        Assert.Equal(SortingLayers.Block, ufo.EffectiveSorting.Layer);
        Assert.Equal((0, stock), (game.HitsAt("4,4"), Stock(Enum_ItemIID.Hammer).ItemCount));
    }

    [Fact]
    public void A_booster_that_is_put_back_keeps_the_board_shut_until_its_turn_has_run_through()
    {
        using var game = Yard.With("");

        // No wait follows the second press, so the checks see the moment when the blocker is
        // already gone but the turn is not yet complete.
        Press(Press(game));

        Assert.False(TurnCompleteController.IS_TURN_COMPLETE);
        Assert.False(HardItemManager.Instance.blocker.Active);
    }

    [Fact]
    public void The_last_use_turns_the_count_into_a_plus_sign_that_opens_the_shop()
    {
        using var game = Yard.With("");
        var button = game.BoosterButton(Enum_ItemIID.Hammer);
        // UpdateCount takes a difference: a stock of 5 is given -4, which leaves 1.
        Stock(Enum_ItemIID.Hammer).UpdateCount(1 - Stock(Enum_ItemIID.Hammer).ItemCount);
        Assert.Equal(("1", false), (button.txtCount.Text, button.iconPlus.IsRunning));

        Press(game).Tap("4,4").UntilTurnEnds();
        Assert.Equal((false, true), (button.txtCount.IsRunning, button.iconPlus.IsRunning));
        Press(game).UntilPopup<PopUpIngameItemShopSandoviel>();
    }

    [Fact]
    public void Boosters_cannot_be_chosen_on_the_first_levels_or_during_a_turn()
    {
        var early = Yard.Level("");
        // The highest level that is still locked, so the test sits right at the bound.
        early.gid = UIHardItem.UnlockLevel - 1;
        using (var game = Driver.InLevel(early))
        {
            Assert.True(game.BoosterButton(Enum_ItemIID.Hammer).lockCoverObject.Active);
            Assert.False(Press(game).Find<HardItemManager>().blocker.Active);
        }

        // Nothing waits for the drag's turn to end, so the press comes in the middle of it.
        using var busy = Yard.With("").Drag("0,0", "1,0");
        Assert.False(Press(busy).Find<HardItemManager>().blocker.Active);
    }

    /// <summary>
    /// Looked up afresh at each call, in the player's data and not in the button.
    /// </summary>
    static MyItemInfo Stock(Enum_ItemIID booster) => DataManager.MyInfo.GetMyItemInfo((int)booster)!;

    /// <summary>
    /// Returns the driver, so a press can be chained with taps and waits.
    /// </summary>
    static Driver Press(Driver game, Enum_ItemIID booster = Enum_ItemIID.Hammer) =>
        game.Click(game.BoosterButton(booster).Node.GetAllWithin<Button>()[0].Node.ScreenPosition);
}
