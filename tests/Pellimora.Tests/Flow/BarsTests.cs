/*
 * Checks the goal bar of a level against its settings and then against play. One test reads icons
 * and texts as the level opens; the other makes a match and compares the goal count with what the
 * bar shows before and after the blocks land.
 */
using Pellimora.Game.Flow;

namespace Pellimora.Tests.Flow;

public sealed class BarsTests
{
    const string Board = "3 4 5 3 / 4 5 3 4 / 1 1 2 1";

    [Theory]
    [InlineData("leaf 31", "b3", "31")]
    [InlineData("drop 40, apple 12, leaf 31", "b4 b1 b3", "40 12 31")]
    [InlineData("grapes 9, drop 40, apple 12, leaf 31", "b5 b4 b1 b3", "9 40 12 31")]
    public void The_bar_shows_the_level_its_moves_and_its_goals_in_their_order(string goals, string icons, string counts)
    {
        using var game = Driver.InLevel(Board, $"moves 17; goals {goals}");

        var layout = Assert.Single(game.All<UIIngameTopGoalItem>());
        Assert.Equal(icons.Split(' '), layout.blockIcons.Select(icon => icon.Sprite!.Name));
        Assert.Equal(["Lv6", "MOVES", "17", "GOALS", .. counts.Split(' ')], game.Texts().Take(4 + layout.blockIcons.Length));
    }

    [Fact]
    public void A_goal_counts_down_as_its_blocks_land_and_is_ticked_off_once()
    {
        using var game = Driver.InLevel(Board, "moves 17; goals apple 2, leaf 99");
        var layout = game.Find<UIIngameTopGoalItem>();

        // The swap makes the row 1 1 1 2, which meets the goal of 2 at once, while the label still
        // reads 2 because it waits for the flights.
        game.Drag("3,0", "2,0").Until(() => game.GoalLeft("b1") == 0);
        Assert.Equal("2", layout.txtGoalAmouts[0].Text);

        game.UntilTurnEnds().UntilGoalsLand();
        Assert.Equal([true, false], layout.successCheckIcon.Select(tick => tick.IsRunning));
        Assert.False(layout.txtGoalAmouts[0].IsRunning);
        Assert.Single(game.Sounds, DefineValues.SFX_UI_GET_GOAL_COMPLETE);
        Assert.Contains("16", game.Texts());
    }
}
