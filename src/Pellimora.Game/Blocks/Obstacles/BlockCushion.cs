/*
 * Sends matches beside it and blasts into Damage, unless a cover takes the hit first. Each hit
 * costs one point, and the last one leads to Die, which locks the cell and takes the cushion off
 * the board.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>Stops a rocket. It bursts into feathers, and is counted when they have flown.</summary>
public sealed class BlockCushion : BlockObstacle, IMatchingAroundObs, IHPBlock
{
    const float LockTime = 0.3f;
    const float GoalDelay = 0.5f;

    protected override string IconName => hp == 1 ? code : code + ShownHP;

    public void OnMatchingAround()
    {
        if (!CoverShields()) Damage();
    }

    public override void OnDamageBy(Block? attacker)
    {
        if (!CheckBlockCoverOnDamage(attacker)) Damage();
    }

    /// <summary>
    /// Goes through Die whatever the hit points, because the inherited version would count the goal
    /// at once instead of after GoalDelay.
    /// </summary>
    public override void ForceDestroy()
    {
        if (getConnectedSlot() is not { } cell) return;

        PlayDamageEffect(cell);
        Die(cell);
    }

    void Damage()
    {
        if (hp <= 0 || getConnectedSlot() is not { } cell) return;

        App.Audio.Play(DefineValues.SFX_CUSHION);
        // Played before the hit point goes, so a cushion at 2 plays Cushion2 and then shows the
        // plain code as its picture.
        PlayDamageEffect(cell);
        if (--hp > 0) RefreshIcon();
        else Die(cell);
    }

    void PlayDamageEffect(TileSlot cell) => cell.PlayEffect("FX_Cushion", $"Cushion{ShownHP}");

    void Die(TileSlot cell)
    {
        cell.LockByTime(LockTime);
        this.LeaveBoard();
        if (!IngameDataStorage.Instance.IsGoalBlock(code)) return;

        this.LaterInTurn(GoalDelay, () =>
        {
            GoalFlight.SendCopy(code, cell, GoalCode);
            CollectGoal(isDisplayUpdateRightNow: false);
        });
    }
}
