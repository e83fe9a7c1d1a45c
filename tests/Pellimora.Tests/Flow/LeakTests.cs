/*
 * Plays two levels, holding the first board by a weak reference, and checks that a collection
 * frees it.
 */
using System.Runtime.CompilerServices;

namespace Pellimora.Tests.Flow;

public sealed class LeakTests
{
    [Fact]
    public void Nothing_holds_on_to_a_level_once_later_ones_have_been_played()
    {
        using var game = Driver.BeforeLevel(new Machine { Scenes = { ["_2_Lobby"] = () => new Node() } });
        var first = PlayAndLeave(game);
        PlayAndLeave(game);

        GC.Collect();
        Assert.False(first.IsAlive);
    }

    /// <summary>
    /// Inlining could leave a reference to the board in the test's own frame, which would keep it
    /// alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayAndLeave(Driver game)
    {
        game.EnterLevel(ShortLevels.Of("moves 9; goals apple 900")).UntilPlayOpens().MakeTheMove().UntilTurnEnds();
        var board = new WeakReference(Game.Board.BlockBoard.Instance);
        Game.Flow.GameManager.Instance.LevelFinish();
        game.UntilScene(EnumSceneNames._2_Lobby);
        return board;
    }
}
