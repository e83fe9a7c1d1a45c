using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Sends a beam to every block of one colour, and then hits them all at once. Blasts and boosters do not set it off.</summary>
public sealed class BlockUFO : PlaceableSpecialBlock
{
    const float ForcedLockTime = 0.5f;

    /// <summary>Fired by a swap, which uses it up.</summary>
    bool _isRun;

    protected override Placement Placing => new(UfoBeams.HoverEffect, DefineValues.SFX_WILD_ATTACHED, 0.2f);
    protected override string PlaceTrigger => $"Block_W_{Matching_Code}b";

    public override void ShowFromPool()
    {
        _isRun = false;
        base.ShowFromPool();
    }

    public override void SetIcon(string spriteName) => base.SetIcon(GameDefine.UFO);

    public override void OnDamageBy(Block? attacker) => CheckBlockCoverOnDamage(attacker);

    public override void Run()
    {
        _isRun = true;
        Execute();
    }

    public override void OnCreateAttack()
    {
        IsWorkingOnCreateAttack = true;
        Execute();
    }

    /// <summary>Fires with any colour and leaves at once, because something else needs the cell.</summary>
    public void ForceAttack()
    {
        this.CellAtPosition?.LockByTime(ForcedLockTime);
        SetMatchingCode(BlockFactory.Instance.GetCode());
        Execute();
        this.LeaveBoard();
    }

    // It shows only once the beams of its creation are over.
    protected override void ShowWaiting(Effector placeEffect) => placeEffect.Node.Active = false;

    protected override void FireUnplaced() => ForceAttack();

    void Execute()
    {
        if (this.CellAtPosition is not { } origin) return;

        ChangeState(BLOCK_STATE.ON_ATTACK);
        this.HoldTurn();
        var targets = UfoBeams.CollectTargets(IsTarget);
        var beams = new UfoBeams(this, origin);
        beams.Send(targets, onArrive: null, strike: () => Strike(origin, targets), close: () => PlayBoomEffect(beams));
    }

    bool IsTarget(Block block) => block.Matching_Code != "" && block.Matching_Code == Matching_Code && block.IsMatchingBlock;

    void Strike(TileSlot origin, List<Block> targets)
    {
        var paint = origin.SpreadsPaint;
        foreach (var target in targets)
        {
            if (target.getConnectedSlot() is not { } cell) continue;

            cell.OnDamageBy(this);
            if (paint) cell.AddSplashTile();
        }

        if (_isRun) this.LeaveBoard();
    }

    void PlayBoomEffect(UfoBeams beams)
    {
        IsWorkingOnCreateAttack = false;
        ChangeState(BLOCK_STATE.IDLE);
        PlayPlaceReadyEffectBySelf();
        this.ReleaseTurn();
        beams.Close();
    }

    void PlayPlaceReadyEffectBySelf()
    {
        if (_placeEffect is null) return;

        _placeEffect.Node.Active = true;
        _placeEffect.Play($"Block_Wc_{Matching_Code}");
    }
}
