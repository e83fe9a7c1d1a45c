using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A cell of a sweep, with its place in its side (0 is hit first) and whether the sweep paints it.</summary>
readonly record struct SweptCell(TileSlot Cell, int Step, bool Paints);

/// <summary>The cells that a rocket or a booster hits along a row or a column, and the paint that it drags along.</summary>
static class LineSweep
{
    public static (int Col, int Row) Left => (-1, 0);
    public static (int Col, int Row) Right => (1, 0);
    public static (int Col, int Row) Down => (0, -1);
    public static (int Col, int Row) Up => (0, 1);

    /// <summary>Fires both sides of a rocket's line. Each cell is locked at once, and hit when the rocket reaches it.</summary>
    /// <param name="distance">How far from the origin each side begins.</param>
    public static void Fire(Block attacker, int col, int row, BLOCK_ROCKET_DIRECTION direction, int distance, float lockTime)
    {
        var cells = direction == BLOCK_ROCKET_DIRECTION.ROW
            ? Trace(col, row, distance, stopsAtCushion: true, Right, Left)
            : Trace(col, row, distance, stopsAtCushion: true, Down, Up);
        foreach (var (cell, step, paints) in cells)
        {
            cell.Lock();
            attacker.LaterInTurn(step * GameDefine.ROCKET_INTERVAL, () =>
            {
                cell.LockByTime(lockTime);
                cell.Hit(attacker, paints);
            });
        }
    }

    /// <summary>From a painted origin every side paints. Otherwise only the first side that meets paint does, behind that cell.</summary>
    public static IEnumerable<SweptCell> Trace(int col, int row, int distance, bool stopsAtCushion, params (int Col, int Row)[] sides)
    {
        var map = MapDataManager.Instance;
        var isOriginPainted = map.getTileSlot(col, row) is { SpreadsPaint: true };
        var hasFoundPaint = isOriginPainted;
        foreach (var side in sides)
        {
            var paints = isOriginPainted;
            for (var step = 0; map.getTileSlot(col + side.Col * (distance + step), row + side.Row * (distance + step)) is { } cell; step++)
            {
                yield return new SweptCell(cell, step, paints);
                if (!hasFoundPaint && cell.SpreadsPaint) paints = hasFoundPaint = true;
                if (stopsAtCushion && IsPreventRocket(cell)) break;
            }
        }
    }

    static bool IsPreventRocket(TileSlot cell) => cell.code == GameDefine.BLOCK_CUSHION && cell.GetBlockCover() is null;
}
