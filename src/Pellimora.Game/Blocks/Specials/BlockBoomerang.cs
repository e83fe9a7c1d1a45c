/*
 * Launches in one step and lands in another. Both Run methods go through Launch, which marks the
 * block as attacking, picks a target and starts the flight effect; the boomerang then leaves its
 * cell and is hidden. When the flight ends, the effect calls Attack, which releases the turn held
 * since launch, hits the target and takes the boomerang off the board.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>Leaves its cell, flies in a bow to the cell that helps the player most, and hits it.</summary>
public sealed class BlockBoomerang : ColouredSpecialBlock
{
    const float FlightTime = 0.7f;
    const float FlightHeight = 1;
    const float TargetLockTime = 0.2f;

    TileSlot? _targetSlot;
    /// <summary>
    /// The block that stood in the target cell at launch. It is kept so that Attack clears the mark
    /// on that same block, even if the cell holds another by then.
    /// </summary>
    Block? _targetBlock;

    protected override Placement Placing => new("FX_Block_B", DefineValues.SFX_BOOMERANG_ATTACHED, 0.516f);

    /// <summary>A boomerang counts as a goal together with its colour.</summary>
    string GoalCode => SpriteName;

    /// <summary>Throws a boomerang that never stands on the board.</summary>
    public static void Throw(TileSlot from, string colour)
    {
        var boomerang = BlockFactory.Instance.GetBlock<BlockBoomerang>(GameDefine.BOOMERANG);
        (boomerang.col, boomerang.row) = (from.col, from.row);
        boomerang.SetMatchingCode(colour);
        boomerang.Run(from.col, from.row);
    }

    public override void Run()
    {
        if (!Launch(this.CellAtPosition)) return;

        // Must come before Vanish: the copy sent to the goal icon starts from the connected cell,
        // which Vanish gives up.
        Collecting();
        Vanish();
        App.Audio.Play(DefineValues.SFX_BOOMERANG);
    }

    public override void Run(int col, int row)
    {
        if (Launch(Map.getTileSlot(col, row))) Vanish();
    }

    /// <summary>The arrival of a flight that began at the given cell.</summary>
    public override void Attack(int col, int row)
    {
        this.ReleaseTurn();
        _targetSlot?.LockByTime(TargetLockTime);
        // The paint comes from the cell where the flight began, and is looked at on arrival, not
        // at launch.
        _targetSlot?.Hit(this, paint: Map.getTileSlot(col, row) is { SpreadsPaint: true });
        this.LeaveBoard();
        _targetBlock?.WasBooTargeted = false;
    }

    /// <summary>
    /// Throws a separate boomerang, so this one keeps its cell and its state and can still be fired
    /// later.
    /// </summary>
    public override void OnCreateAttack() => Throw(this.CellAtPosition!, Matching_Code);

    public override void MoveToGoalIcon() => GoalFlight.SendCopy(GoalCode, getConnectedSlot()!, GoalCode);

    protected override void FireUnplaced() => Run(col, row);

    bool Launch(TileSlot? from)
    {
        // A boomerang already in flight is ON_ATTACK and so cannot be launched twice. On false
        // nothing has changed, and the callers leave it where it is.
        if (from is null || currentState is not (BLOCK_STATE.IDLE or BLOCK_STATE.SUPER) || GetBlockCover() is not null) return false;

        ChangeState(BLOCK_STATE.ON_ATTACK);
        FindTarget(from);
        CreateActionEffect(from, _targetSlot!);
        return true;
    }

    void FindTarget(TileSlot from)
    {
        var target = new BoomerangAim(from, getConnectedSlot()).GetTargetBYOrderOfpriority();
        // With no target it flies back to its starting cell and hits that. The target cell is
        // therefore set whenever Launch goes on to use it, while the target block stays null and
        // nothing is marked.
        _targetSlot = target ?? from;
        _targetBlock = target?.getBlock();
        _targetBlock?.WasBooTargeted = true;
    }

    void CreateActionEffect(TileSlot from, TileSlot to)
    {
        this.HoldTurn();
        var trigger = $"Block_BAction_{Matching_Code}";
        var effect = EffectFactory.Instance.Play("FX_Block_BAction", from.Node.Parent!, from.Node.Position, trigger);
        effect.Node.Require<BezierMoveTween>()
            .PlayBezier(from.Node.WorldPosition, to.Node.WorldPosition, FlightHeight, FlightTime, () => Attack(from.col, from.row));
    }

    void Collecting()
    {
        if (!IngameDataStorage.Instance.IsGoalBlock(GoalCode)) return;

        IngameDataStorage.Instance.CollectGoal(GoalCode, isDisplayUpdateRightNow: false);
        MoveToGoalIcon();
    }

    void Vanish()
    {
        getConnectedSlot()?.disconnectBlock();
        Node.Active = false;
    }
}
