using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>The line that a rocket clears.</summary>
public enum BLOCK_ROCKET_DIRECTION { COL, ROW }

/// <summary>Clears its column or its row, cell by cell outward from where it stood. A cushion stops it.</summary>
public sealed class BlockRocket : ColouredSpecialBlock
{
    const float ActionEffectDelay = 0.05f;

    BLOCK_ROCKET_DIRECTION _direction;

    protected override string SpriteName => $"R{(int)_direction}_{Matching_Code}";
    protected override Placement Placing => new("FX_Block_R", DefineValues.SFX_ROCKET_ATTACHED, 0.5f);

    /// <summary>Fires a rocket that never stands on the board.</summary>
    public static void Fire(TileSlot from, BLOCK_ROCKET_DIRECTION direction, string colour)
    {
        var rocket = BlockFactory.Instance.GetBlock<BlockRocket>(GameDefine.ROCKET);
        rocket.SetDirection(direction);
        rocket.SetMatchingCode(colour);
        rocket.Run(from.col, from.row);
    }

    public BLOCK_ROCKET_DIRECTION GetDirection() => _direction;

    public void SetDirection(BLOCK_ROCKET_DIRECTION dir) => _direction = dir;

    /// <summary>Reads the direction from a level code: R0 is a column, R1 a row, Rr either.</summary>
    public void SetDirection(string code) => _direction = code.ElementAtOrDefault(1) switch
    {
        '0' => BLOCK_ROCKET_DIRECTION.COL,
        '1' => BLOCK_ROCKET_DIRECTION.ROW,
        'r' => Dice.Rules.Range(0, 2) == 0 ? BLOCK_ROCKET_DIRECTION.ROW : BLOCK_ROCKET_DIRECTION.COL,
        _ => _direction,
    };

    public override void ShowFromPool()
    {
        _direction = BLOCK_ROCKET_DIRECTION.COL;
        base.ShowFromPool();
    }

    /// <summary>Fires a rocket that a UFO pairing made, which no other hit sets off.</summary>
    public void OnDamageFromWild(Block attacker)
    {
        ChangeState(BLOCK_STATE.IDLE);
        OnDamageBy(attacker);
    }

    public override void Run()
    {
        if (getConnectedSlot() is not { } cell) return;

        Attack(cell.col, cell.row);
        cell.DestroyBlock();
    }

    public override void Run(int col, int row)
    {
        Attack(col, row);
        BlockFactory.Instance.ReturnBlock(this);
    }

    public override void Attack(int col, int row)
    {
        if (currentState is not (BLOCK_STATE.IDLE or BLOCK_STATE.SUPER)) return;

        ChangeState(BLOCK_STATE.ON_ATTACK);
        var cell = Map.getTileSlot(col, row)!;
        RunLine(cell);
        cell.LockByTime(GameDefine.ROCKET_LOCK_TIME);
    }

    public override void OnCreateAttack() => RunLine(this.CellAtPosition!);

    protected override void FireUnplaced() => Run(col, row);

    void RunLine(TileSlot from)
    {
        Blasting.Shake(ShakeType.ROCKET_LR);
        CreateActionEffect(from);
        LineSweep.Fire(this, from.col, from.row, _direction, distance: 1, GameDefine.ROCKET_LOCK_TIME);
        App.Audio.Play(DefineValues.SFX_ROCKET);
    }

    void CreateActionEffect(TileSlot cell)
    {
        var release = this.HoldingTurn();
        After(ActionEffectDelay, () => cell.PlayEffect("FX_Block_RAction", $"Block_RAction{(int)_direction}_{Matching_Code}", release));
    }
}
