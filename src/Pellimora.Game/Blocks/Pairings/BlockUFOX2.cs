/*
 * Holds the turn from the start of the attack until ReturnThis, since the wave runs on plain
 * timers. After 3.283 s Annihilation gives each cell that is not asleep its own delayed hit, and
 * the longest delay decides when the block goes.
 */
using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Two UFOs: hits every cell of the board, in a wave that spreads from its own.</summary>
public sealed class BlockUFOX2 : BlockMix
{
    const float WaveDelay = 3.283f;
    const float TimePerSquaredDistance = 0.01f;
    const float WaveLockTime = 2;

    protected override void AttackFrom(TileSlot cell)
    {
        this.HoldTurn();
        cell.PlayEffect("FX_Block_WxWAction", GetActionTrigger());
        Blasting.Shake(ShakeType.UFO_X_UFO);
        After(WaveDelay, () => Annihilation(cell));
        App.Audio.Play(DefineValues.SFX_WILDX2);
    }

    string GetActionTrigger() => "Block_WxWAction_" + (_selectedSlot?.row == _subSlot?.row ? "LR" : "UD");

    void Annihilation(TileSlot centre)
    {
        var lastDelay = 0f;
        foreach (var cell in Map.GetAllSlots().Where(cell => !cell.IsSleep))
        {
            // A cell 3 columns and 4 rows away has a squared distance of 25, so it is hit after
            // 0.25 s.
            var delay = new Vector2(cell.col - centre.col, cell.row - centre.row).LengthSquared() * TimePerSquaredDistance;
            lastDelay = Math.Max(lastDelay, delay);
            cell.LockByTime(WaveLockTime);
            After(delay, () => cell.Hit(this, paint: centre.IsSplashTile));
        }

        // No cell is due later than this, so the turn is not released while part of the wave is
        // still ahead.
        After(lastDelay, ReturnThis);
    }

    void ReturnThis()
    {
        DestroyFromTile();
        this.ReleaseTurn();
    }
}
