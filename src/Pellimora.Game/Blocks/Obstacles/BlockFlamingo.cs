/*
 * Lets hits reach only the flamingo's cover, and collects the flamingo when a fall ends on a water
 * tile. DoDropEndPerform counts the goal and starts the dive; when the dive's effect completes, a
 * second effect flies to the goal's icon and the block leaves the board. The turn is held from the
 * start of the dive until a frame after that.
 */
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
        // A flamingo already diving is not counted twice, and one that is no goal stays on the
        // water.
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
        PlayIntoWaterEffectForSandoviel(cell);
        App.Audio.Play(DefineValues.SFX_COLLECT_FLAMINGO);
    }

    void PlayIntoWaterEffectForSandoviel(TileSlot cell)
    {
        Log.Info($"1: Called {nameof(PlayIntoWaterEffectForSandoviel)}");
        Log.Info($"풍덩 플라밍고 ID : {GetHashCode()}");
        // Taken without an action, so the turn stays held until the callback below passes it on to
        // run.
        var release = this.HoldingTurn();
        DropPause();

        var dive = AttachAt(cell);
        Log.Info($"2: FX_Bringdown 생성 :  {dive.Node}");
        Log.Info($"3: FX_Bringdown Effector 참조:  {dive}");
        dive.PlayThen("Bringdown02", () =>
        {
            Log.Info($"4: 물에 빠짐 연출 종료  {dive}");
            dive.GiveBack();
            // The flight is registered with LevelResultChecker before the turn is released, so it
            // is already pending by then.
            FlyFrom(cell);
            cell.LockByTime(LockTime);
            this.LeaveBoard();
            AfterFrames(1, release);
        });
    }

    void FlyFrom(TileSlot cell)
    {
        var effect = AttachAt(cell);
        effect.Play("Bringdown03");
        EffectFlight.SendInBow(effect.Node, GetSpecData().goal_code);
    }

    static Effector AttachAt(TileSlot cell)
    {
        // Hosted by the board and not by the flamingo, which leaves while the flight is still
        // under way.
        var effect = BlockBoard.Instance.AttachEffector(Effect);
        effect.Node.Position = cell.Node.Position;
        return effect;
    }
}
