/*
 * Plays tutorial steps through a Driver and checks what is shown, which input is taken and how the
 * board is handed over afterwards. The first theory follows the game's own steps for each taught
 * level, while the last two tests add steps of their own to tutorialIngameList and enter a
 * sketched level with the same gid. Those steps have to be in the list before EnterLevel, which is
 * followed by a wait for the first step to appear.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Tests.Flow;

public sealed class TutorialTests
{
    public static TheoryData<int> TaughtLevels => [.. TutorialPlay.TaughtLevels()];

    [Theory]
    [MemberData(nameof(TaughtLevels))]
    public void A_player_who_does_as_told_sees_every_step_and_then_plays(int level)
    {
        using var game = Driver.InTutorial(level);
        var steps = DataManager.GameInfo.GetTargetTutorials(level);
        // Read before any step runs, since steps with is_action 1 cost a move: two of them on a
        // level must leave two moves fewer.
        var moves = game.MovesLeft;

        foreach (var step in steps)
        {
            Assert.Same(step, game.TutorialStep);
            Assert.Contains(App.Terms.Find(step.text_key), game.Texts());
            game.FollowStep();
        }

        Assert.Null(game.TutorialStep);
        Assert.Equal(IN_GAME_STATE.PLAYING, GameManager.Instance.currentState);
        Assert.Equal(moves - steps.Count(step => step.is_action == 1), game.MovesLeft);
        Assert.DoesNotContain(game.All<Block>(), block => block.Node.EffectiveSorting.Layer == SortingLayers.UI);
        Assert.False(game.UntilTurnEnds().IsDecided);
    }

    [Fact]
    public void No_hint_plays_while_a_step_is_shown()
    {
        using var game = Driver.InTutorial(1);

        // Looking after each of six waits, not once at the end, catches a hint that has gone again
        // by then.
        for (var second = 0; second < 6; second++)
            Assert.DoesNotContain(game.Wait(1).All<Effector>(), effect => effect.Node is { Name: "FX_Hint", Active: true });
    }

    // The line of "5" down the right stands from the start: no block falls onto it, so only the look that opens play finds it, once
    // the last step's swap has settled or, where it made nothing, gone back, and the drop that it starts must run to rest before the
    // board is handed to the player.
    [Theory]
    [InlineData("3,0", "2,0"), InlineData("0,3", "1,3")]
    public void A_match_that_play_opens_with_after_the_last_step_is_cleared_before_the_board_opens(string from, string to)
    {
        // Rows are listed from the top, so y 0 is the last one. Dragging 3,0 to 2,0 turns 1 1 2 1
        // into 1 1 1 2, a match; dragging 0,3 to 1,3 turns the top row into 3 4 4 5, which matches
        // nothing.
        var level = BoardPlay.Sketch("4 3 4 5 / 3 4 3 5 / 4 3 4 5 / 1 1 2 1");
        using var game = Driver.BeforeLevel();
        // The step asks for the very swap that is dragged below: "3,0" and "2,0" become "3_0^2_0".
        DataManager.GameInfo.tutorialIngameList.Add(new()
        {
            gid = level.gid,
            order = 1,
            text_key = "Tutorial_Level1_1",
            text_location_y = "1_1",
            finger_position = $"{from.Replace(',', '_')}^{to.Replace(',', '_')}",
            is_action = 1,
        });
        game.EnterLevel(level).Until(() => game.TutorialStep is not null).Wait(1.5f);

        game.Drag(from, to).Until(() => TurnCompleteController.IS_TURN_COMPLETE);
        Assert.Equal(IN_GAME_STATE.PLAYING, GameManager.Instance.currentState);
        // At rest means that no cell is busy, no block is dropping and no cell that can hold a
        // block is empty.
        Assert.DoesNotContain(MapDataManager.Instance.GetAllSlots(), cell =>
            cell.IsBusy || cell.getBlock() is { currentDropState: not BLOCK_DROP_STATE.IDLE } || cell.CanHoldBlock && cell.getBlock() is null);
        Assert.NotEqual(["b5", "b5", "b5"], [game.CodeAt("3,1"), game.CodeAt("3,2"), game.CodeAt("3,3")]);
    }

    [Fact]
    public void Steps_run_by_their_order_and_each_takes_only_what_it_asks_for()
    {
        const string TapHint = "Click to continue";
        var level = BoardPlay.Sketch("3 4 5 3 / 4 5 3 4 / 1 1 2 1");
        using var game = Driver.BeforeLevel();
        // Added as 3, 1, 2, so that showing them as 1, 2, 3 can come only from their order field.
        // An empty swap makes a step that a tap ends.
        DataManager.GameInfo.tutorialIngameList.AddRange(Step(3, ""), Step(1, ""), Step(2, "0_2^1_2"));
        game.EnterLevel(level).Until(() => game.TutorialStep is not null).Wait(1.5f);
        var moves = game.MovesLeft;

        Assert.Equal(1, game.TutorialStep?.order);
        Assert.DoesNotContain(TapHint, game.Texts());
        Assert.Contains(TapHint, game.Wait(0.6f).Texts());

        // The second step wants a swap that matches nothing: a tap and a swap that would match are both ignored.
        game.Click(Screen.Centre).Click(Screen.Centre).Drag("3,0", "2,0").Wait(2.5f);
        // The first tap ended step 1 and the second left step 2 standing. The drag would have made
        // 1 1 1 2 of the bottom row, so a "b2" still at 2,0 shows that it was refused.
        Assert.Equal((2, "b2"), (game.TutorialStep?.order, game.CodeAt("2,0")));
        Assert.DoesNotContain(TapHint, game.Texts());

        // The swap asked for leaves the top row at 4 3 5 3 without a match, and still the step
        // gives way to the third.
        Assert.Equal(3, game.Drag("0,2", "1,2").Wait(1).TutorialStep?.order);
        // Over both swaps the count falls by one: the step's swap matched nothing, while this one
        // lines up three 1s.
        Assert.Equal(moves - 1, game.Click(Screen.Centre).UntilPlayOpens().Drag("3,0", "2,0").Wait(0.5f).MovesLeft);

        TutorialIngameData Step(int order, string swap) => new()
        {
            gid = level.gid,
            order = order,
            text_key = "Tutorial_Level1_1",
            text_location_y = "1_1",
            finger_position = swap,
            is_action = swap == "" ? 0 : 1,
        };
    }
}
