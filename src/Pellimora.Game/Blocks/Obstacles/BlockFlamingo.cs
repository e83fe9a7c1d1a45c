using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>No hit harms it. It is collected by bringing it down to the water.</summary>
public sealed class BlockFlamingo : Block
{
    const string Effect = "FX_Bringdown";
    const float LockTime = 0.2f;

    bool isDiving;

    public override bool IsDropEnableBlock => !isDiving && base.IsDropEnableBlock;

    public override void ShowFromPool()
    {
        isDiving = false;
        base.ShowFromPool();
    }

    public override void OnDamageBy(Block? attacker)
    {
        if (getConnectedSlot() is null || currentState != BLOCK_STATE.IDLE) return;

        if (attacker is BlockBoomerang) WasBooTargeted = false;
        CheckBlockCoverOnDamage(attacker);
    }

    public override void OnDamageByItem(HardItemController controller) => CheckBlockCoverOnDamageByItem(controller);

    public override bool DoDropEndPerform()
    {
        if (getConnectedSlot() is not { } cell || cell.GetConnectedTile() is not TileWater) return false;
        if (isDiving || !IngameDataStorage.Instance.IsGoalBlock(code)) return true;

        isDiving = true;
        ShedCover();
        HideIcon();
        CollectGoal(isDisplayUpdateRightNow: false);
        PlayIntoWaterEffect(cell);
        return true;
    }

    void PlayIntoWaterEffect(TileSlot cell)
    {
        var release = this.HoldingTurn();
        DropPause();
        EffectFactory.Instance.Play(Effect, BlockBoard.Instance.Node, cell.Node.Position, "Bringdown02", () =>
        {
            FlyFrom(cell);
            cell.LockByTime(LockTime);
            this.LeaveBoard();
            AfterFrames(1, release);
        });
        App.Audio.Play(DefineValues.SFX_COLLECT_FLAMINGO);
    }

    void FlyFrom(TileSlot cell)
    {
        var effect = BlockBoard.Instance.AttachEffector(Effect);
        effect.Node.Position = cell.Node.Position;
        effect.Play("Bringdown03");
        EffectFlight.SendInBow(effect.Node, GetSpecData().goal_code);
    }
}
