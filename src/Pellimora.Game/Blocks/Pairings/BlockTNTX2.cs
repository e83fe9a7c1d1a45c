using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Two TNTs: blasts the five by five square around it, falls while it burns, and blasts again where it lands.</summary>
public sealed class BlockTNTX2 : BlockMix, IDiggingBlock
{
    bool _isDropEnable, _isDiggingBoom;
    Effector? _diggingEffect;

    public override bool IsDropEnableBlock => _isDropEnable;

    public override void ShowFromPool()
    {
        _isDropEnable = _isDiggingBoom = false;
        base.ShowFromPool();
    }

    public void BoomDigging()
    {
        _isDiggingBoom = true;
        Attack();
    }

    public override void OnReturnToPool()
    {
        _diggingEffect?.GiveBack();
        _diggingEffect = null;
        base.OnReturnToPool();
    }

    protected override void AttackFrom(TileSlot cell)
    {
        cell.LockByTime(GameDefine.TNT_LOCK_TIME);
        AttackTargets(cell);
        cell.PlayEffect("FX_Block_TxTAction", $"Block_TxTAction{Matching_Code}");
        if (_isDiggingBoom) DestroyFromTile();
        else ChangeDiggingState();
        Blasting.Shake(ShakeType.TNT_X_TNT);
    }

    // The inner ring is part of the square too, so it is hit twice.
    void AttackTargets(TileSlot centre)
    {
        var paint = centre.IsSplashTile;
        var ring = centre.Around;
        var square = ring.SelectMany(cell => cell.Around).Distinct().Where(cell => cell != centre);
        foreach (var cell in ring.Concat(square))
        {
            cell.LockByTime(GameDefine.TNT_LOCK_TIME);
            cell.Hit(this, paint);
        }
    }

    void ChangeDiggingState()
    {
        _isDropEnable = true;
        DropController.Instance.AddDiggingTNT(this);
        _diggingEffect = this.AttachEffector(BlockTNT.BurningEffect);
        _diggingEffect.Play($"Block_TActionB2_{Matching_Code}");
    }
}
