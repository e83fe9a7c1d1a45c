using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A piece of a wall. When one breaks, all bricks of its colour that touch it break too, ring by ring.</summary>
public abstract class BlockBrick : BlockObstacle, IMatchingAroundObs, IHPBlock
{
    const float ChainDelay = 0.1f;

    bool _isDie;

    public required BlockBrickStorage brickStorage { get; init; }

    protected override int DefaultHP => 5;

    protected override string IconName => brickStorage.GetObject((HasBrickAt(col - 1), HasBrickAt(col + 1)) switch
    {
        (true, true) => BRICK_POS_TYPE.MID,
        (true, false) => BRICK_POS_TYPE.RIGHT,
        (false, true) => BRICK_POS_TYPE.LEFT,
        _ => BRICK_POS_TYPE.ONLY,
    }, ShownHP);

    /// <summary>Joins the picture to the bricks on its left and right, so that a run reads as one wall.</summary>
    public void SetLocationType() => RefreshIcon();

    public override void ShowFromPool()
    {
        _isDie = false;
        base.ShowFromPool();
    }

    public void OnMatchingAround() => Damage();

    public override void OnDamageBy(Block? attacker) => Damage();

    void Damage()
    {
        if (CoverShields() || hp <= 0) return;

        if (hp > 1) App.Audio.Play(DefineValues.SFX_BRICK_5_2);
        getConnectedSlot()?.PlayEffect("FX_BrickA", code);
        if (--hp > 0) RefreshIcon();
        else Die();
    }

    void Die()
    {
        if (_isDie || getConnectedSlot() is not { } cell) return;

        _isDie = true;
        App.Audio.Play(DefineValues.SFX_BRICK_1);
        foreach (var neighbour in Map.getTileSlot4Dir(cell).Where(neighbour => neighbour.code == code))
            this.LaterInTurn(ChainDelay, () => BreakInChain(neighbour));
        this.LeaveBoard();
    }

    static void BreakInChain(TileSlot cell)
    {
        if (cell.getBlock() is not BlockBrick brick) return;

        cell.PlayEffect("FX_BrickB", brick.code);
        brick.Die();
    }

    bool HasBrickAt(int column) => Map.getTileSlot(column, row)?.getBlock() is BlockBrick;
}

/// <summary>A brick of the red walls.</summary>
public sealed class BlockBrickRed : BlockBrick;

/// <summary>A brick of the grey walls.</summary>
public sealed class BlockBrickGray : BlockBrick;
