using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A booster that travels across the whole board along one line. Cushions do not stop it.</summary>
public abstract class HardItemSweepController : HardItemController
{
    /// <summary>The time from one cell's hit to the next.</summary>
    public const float CellInterval = 0.1f;

    /// <summary>The <see cref="HardItemController.effect_end_time"/> of a sweep.</summary>
    public const float SweepTime = 1.633f;

    protected Node PlayRunEffect(string sound, Vector2 boardPosition)
    {
        App.Audio.Play(sound);
        return effectTemplate_sandoviel.Instantiate(BlockBoard.Instance.Node).At(boardPosition);
    }

    /// <summary>Sweeps from a position just outside the board.</summary>
    /// <param name="locksAhead">Locks the whole line at once, instead of each cell as it is hit.</param>
    protected void Sweep(int col, int row, (int Col, int Row) way, bool locksAhead)
    {
        foreach (var (cell, step, paints) in LineSweep.Trace(col, row, distance: 1, stopsAtCushion: false, way))
        {
            if (locksAhead) cell.LockByTime(GameDefine.ROCKET_LOCK_TIME);
            After(step * CellInterval, () =>
            {
                if (!locksAhead) cell.LockByTime(GameDefine.ROCKET_LOCK_TIME);
                Hit(cell, paints);
            });
        }
    }
}
