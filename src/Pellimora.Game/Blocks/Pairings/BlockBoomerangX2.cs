/*
 * Queues its throws from one cell at 0, 0.05 and 0.1 s, and destroys itself in its own cell at the
 * last of these times.
 */
using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Two boomerangs: throws three, one after another.</summary>
public sealed class BlockBoomerangX2 : BlockMix
{
    static readonly float[] LaunchTimes = [0, 0.05f, 0.1f];

    protected override void AttackFrom(TileSlot cell)
    {
        foreach (var time in LaunchTimes) this.LaterInTurn(time, () => BlockBoomerang.Throw(cell, Matching_Code));
        this.LaterInTurn(LaunchTimes[^1], DestroyFromTile);
    }
}
