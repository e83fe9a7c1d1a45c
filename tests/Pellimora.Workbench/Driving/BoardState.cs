/*
 * Takes a picture of a running level as plain values, which the board verb prints as JSON after
 * each action.
 */
using System.Text.Json;
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Workbench;

/// <summary>A level in play, in the codes and the order of a level record.</summary>
public sealed record BoardState(int Moves, Dictionary<string, int> Goals, string[] Blocks, string[] Covers, string Outcome)
{
    public static BoardState Of(Driver game)
    {
        // This read comes first because it makes the run's app current, and the static instances
        // below depend on that.
        var moves = game.MovesLeft;
        var cells = MapDataManager.Instance.GetAllSlots();
        return new BoardState(
            moves,
            IngameDataStorage.Instance.collectGoals.ToDictionary(),
            [.. cells.Select(BlockCodeOf)],
            [.. cells.Select(cell => BoardPlay.LevelCodeOf(cell.GetBlockCover()))],
            game.IsWon ? "won" : game.IsDecided ? "lost" : "playing");
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);

    /// <summary>
    /// A blocking cell gets its own code, while a cell without a block gives an empty string.
    /// </summary>
    static string BlockCodeOf(TileSlot cell) =>
        cell.currentState == TILE_SLOT_STATE.BLOCKING ? GameDefine.NO_CELL : BoardPlay.LevelCodeOf(cell.getBlock());
}
