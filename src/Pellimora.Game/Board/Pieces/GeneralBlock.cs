/*
 * Breaks a plain block and clears its cell, whether a match, a special block or an item strikes
 * it. Each route offers the blow to the cover first and goes on only if the cover doesn't take it.
 * The goal is counted while the block is still linked, because the flight to the icon starts from
 * its cell.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>A plain coloured block. It breaks when it is matched or hit, and passes a special block's blast on to its neighbours.</summary>
public sealed class GeneralBlock : Block
{
    const float BreakLockTime = 0.05f;

    public override void OnMatching(bool useEffect)
    {
        if (CheckBlockCoverOnMatching()) return;

        currentState = BLOCK_STATE.ON_DAMAGE;
        if (useEffect) PlayBreakEffect();
        else JuseBreakNoEffect();
    }

    public override void OnDamageBy(Block? attacker)
    {
        if (_connectedSlot is null || currentState != BLOCK_STATE.IDLE) return;

        // The mark goes before the cover is asked, so a covered block that is paused for the
        // boomerang can fall again too.
        if (attacker is BlockBoomerang) WasBooTargeted = false;
        if (CheckBlockCoverOnDamage(attacker)) return;

        // This leaves the idle state before the neighbours are pressed, so a chain that comes back
        // here stops at the guard above.
        base.OnDamageBy(attacker);
        if (attacker is SpecialBlock special) OnAttackWindPress(special);
        PlayBreakEffect();
    }

    public override void OnDamageByItem(HardItemController controller)
    {
        if (!CheckBlockCoverOnDamage(null)) PlayBreakEffect();
    }

    public override void PlayBreakEffect()
    {
        // Its own wind pressure can set off a chain that has removed it by now.
        if (_connectedSlot is not { } cell) return;

        CheckGoalBlock();
        App.Audio.Play(DefineValues.SFX_MATCH);
        EffectFactory.Instance.Play(specData.dicBreaakEffect[Matching_Code], Node.Parent!, Node.Position);
        cell.LockByTime(BreakLockTime);
        cell.DestroyBlock();
    }

    void JuseBreakNoEffect()
    {
        CheckGoalBlock();
        _connectedSlot!.DestroyBlock();
    }

    void CheckGoalBlock()
    {
        if (!IngameDataStorage.Instance.IsGoalBlock(code)) return;

        CollectGoal(isDisplayUpdateRightNow: false);
        MoveToGoalIcon();
    }

    void OnAttackWindPress(SpecialBlock attacker)
    {
        // A ROW rocket at (3,4) presses (3,3) and (3,5), and a COL one (2,4) and (4,4); other
        // attackers give null here and press all four sides.
        List<TileSlot?> pressed = (attacker as BlockRocket)?.GetDirection() switch
        {
            BLOCK_ROCKET_DIRECTION.ROW => [Map.getTileSlot(col, row - 1), Map.getTileSlot(col, row + 1)],
            BLOCK_ROCKET_DIRECTION.COL => [Map.getTileSlot(col - 1, row), Map.getTileSlot(col + 1, row)],
            _ => [.. Map.getTileSlot4Dir(_connectedSlot!)],
        };
        foreach (var cell in pressed) cell?.getBlock()?.OnDamageByWindPress(attacker);
    }
}
