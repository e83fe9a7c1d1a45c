using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Tools;

namespace Pellimora.Workbench;

public enum RunEnding
{
    Won,
    OutOfMoves,
    OutOfSwaps,

    /// <summary>The game threw, or a turn never ended.</summary>
    Fault,
}

/// <summary>One play of a level by the move picker, as a new player: no boosters, no continues and no streak.</summary>
public sealed record PickerRun(RunEnding Ending, int MovesLeft = 0, string Fault = "")
{
    public static PickerRun Play(LevelData level, int seed)
    {
        try
        {
            using var game = Driver.InLevel(level, seed);
            return PlayOut(game);
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            return new(RunEnding.Fault, Fault: $"level {level.gid}, seed {seed}: {failure.Message}");
        }
    }

    static PickerRun PlayOut(Driver game)
    {
        var (picker, state) = (game.Find<AutoTestInputController>(), IngameDataStorage.Instance);
        while (!game.IsDecided && !state.AreAllGoalsMet)
        {
            var moves = game.MovesLeft;
            if (!picker.PlayAnyhow()) throw new InvalidOperationException("The player is left without a move.");

            // A won run stops short of the finale, which would spend the moves that are left.
            game.Until(
                () => TurnCompleteController.IS_TURN_COMPLETE || game.IsDecided || state.AreAllGoalsMet,
                BoardPlay.LongestTurn,
                "the turn to end");
            if (game.MovesLeft == moves) throw new InvalidOperationException("A legal swap was refused.");
        }

        if (state.AreAllGoalsMet) return new(RunEnding.Won, game.MovesLeft);

        return new(game.MovesLeft == 0 ? RunEnding.OutOfMoves : RunEnding.OutOfSwaps);
    }
}
