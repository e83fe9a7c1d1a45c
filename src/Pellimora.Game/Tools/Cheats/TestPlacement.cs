using Pellimora.Game.Blocks;
using Pellimora.Game.Board;

namespace Pellimora.Game.Tools;

/// <summary>Puts blocks on the board by hand. It waits for no turn and starts none, so it acts only while the board is at rest.</summary>
static class TestPlacement
{
    /// <summary>Replaces the blocks in some cells of a row. Cells that the board lacks are skipped.</summary>
    public static void Place<T>(string code, int firstCol, int lastCol, int row, Action<T>? dress = null) where T : Block
    {
        for (var col = firstCol; col <= lastCol; col++)
        {
            if (CellAt(col, row) is not { } cell) continue;

            var block = BlockFactory.Instance.GetBlock<T>(code);
            cell.DestroyBlock();
            cell.AddBlock(block);
            dress?.Invoke(block);
        }
    }

    public static void Cover(string code, int col, int row)
    {
        if (CellAt(col, row) is { } cell && cell.GetBlockCover() is null)
            cell.AddBlockCover(BlockFactory.Instance.GetBlock<BlockCover>(code));
    }

    static TileSlot? CellAt(int col, int row) =>
        TurnCompleteController.IS_TURN_COMPLETE && MapDataManager.Instance.getTileSlot(col, row) is { CanHoldBlock: true } cell
            ? cell
            : null;
}
