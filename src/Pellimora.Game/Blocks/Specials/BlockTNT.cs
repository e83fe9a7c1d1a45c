using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Whether a TNT's second blast is still to come.</summary>
public enum TNT_DIGGING_STATE { IDLE, DIGGING }

/// <summary>Blasts the cells around it twice: where it is lit, and again wherever it lands.</summary>
public sealed class BlockTNT : ColouredSpecialBlock, IDiggingBlock
{
    /// <summary>The effect that shows a lit TNT in place of its icon.</summary>
    public const string BurningEffect = "FX_Block_TActionB";

    const float FuseTime = 0.9f;
    const float ShortFuseTime = 0.2f;

    TNT_DIGGING_STATE _currentDiggingState;
    Effector? _diggingEffect;

    public override bool IsMatchingBlock => currentState != BLOCK_STATE.SUPER && base.IsMatchingBlock;

    protected override Placement Placing => new("FX_Block_T", DefineValues.SFX_TNT_ATTACHED, 0.36f);

    public override void Run()
    {
        if (getConnectedSlot() is { } cell) Attack(cell.col, cell.row);
    }

    public override void Run(int col, int row) => Attack(col, row);

    public override void Attack(int col, int row)
    {
        if (currentState != BLOCK_STATE.IDLE) return;

        _currentDiggingState = TNT_DIGGING_STATE.DIGGING;
        ChangeState(BLOCK_STATE.SUPER);
        HideIcon();
        Blast(Map.getTileSlot(col, row), isFirstBoom: true);
        PlayDiggingEffect();
        DropController.Instance.AddDiggingTNT(this);
        App.Audio.Play(DefineValues.SFX_TNT);
    }

    public override void OnCreateAttack()
    {
        App.Audio.Play(DefineValues.SFX_TNT);
        Blast(this.CellAtPosition, isFirstBoom: false);
    }

    public void BoomDigging()
    {
        if (_currentDiggingState != TNT_DIGGING_STATE.DIGGING) return;

        Blast(this.CellAtPosition, isFirstBoom: false);
        this.LeaveBoard();
        App.Audio.Play(DefineValues.SFX_TNT_SECOND);
    }

    /// <summary>Brings the second blast forward, because another special block needs the cell.</summary>
    public void ForceBoomWhenSuper()
    {
        DropController.Instance.RemoveDiggingTNT(this);
        BoomDigging();
    }

    /// <summary>Blasts once and leaves.</summary>
    public void ForceOneStepBoomAndDestory()
    {
        if (currentState != BLOCK_STATE.IDLE) return;

        ChangeState(BLOCK_STATE.ON_ATTACK);
        Blast(this.CellAtPosition, isFirstBoom: false);
        this.LeaveBoard();
    }

    public override void GiveWay()
    {
        base.GiveWay();
        ForceBoomWhenSuper();
    }

    // However a lit TNT leaves the board, its fuse goes out with it.
    public override void OnReturnToPool()
    {
        _currentDiggingState = TNT_DIGGING_STATE.IDLE;
        _diggingEffect?.GiveBack();
        _diggingEffect = null;
        base.OnReturnToPool();
    }

    protected override void FireUnplaced() => ForceOneStepBoomAndDestory();

    void Blast(TileSlot? centre, bool isFirstBoom)
    {
        if (centre is null) return;

        centre.PlayEffect("FX_Block_TActionA", $"Block_TActionA{(isFirstBoom ? 1 : 2)}_{Matching_Code}", this.HoldingTurn());
        AttackTargetSlots(centre, isFirstBoom ? FuseTime : ShortFuseTime);
        Blasting.Shake(ShakeType.TNT);
    }

    void AttackTargetSlots(TileSlot centre, float delay)
    {
        var around = centre.Around;
        centre.LockByTime(GameDefine.TNT_LOCK_TIME);
        foreach (var cell in around) cell.LockByTime(GameDefine.TNT_LOCK_TIME);

        this.LaterInTurn(delay, () =>
        {
            // The paint is looked at when the blast lands: a rocket may have splashed the centre meanwhile.
            var paint = centre.SpreadsPaint;
            foreach (var cell in around) cell.Hit(this, paint);
        });
    }

    void PlayDiggingEffect()
    {
        var effect = _diggingEffect = this.AttachEffector(BurningEffect);
        effect.PlayThen($"Block_TActionB1_{Matching_Code}", () => effect.Play($"Block_TActionB2_{Matching_Code}"));
    }
}
