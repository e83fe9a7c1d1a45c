using Pellimora.Game.Blocks;

namespace Pellimora.Game.Board;

/// <summary>A rocket, TNT, boomerang or UFO, or a pairing of two. A hit does not set one off unless its kind says so.</summary>
public abstract class SpecialBlock : Block
{
    static readonly PerRun<int> lastID = new();

    public override string Matching_Code => _matching_code;

    /// <summary>New each time that it comes from the pool, and never 0. An obstacle takes wind pressure once from each.</summary>
    public int uniqueID { get; private set; }

    /// <summary>While set, it and the special blocks that wait behind it are not placed.</summary>
    public bool IsWorkingOnCreateAttack { get; protected set; }

    protected string _matching_code { get; private set; } = "";

    public override void ShowFromPool()
    {
        (_matching_code, IsWorkingOnCreateAttack, uniqueID) = ("", false, ++lastID.Value);
        base.ShowFromPool();
    }

    /// <summary>Most kinds have no picture under their bare code: they get one with their colour.</summary>
    public override void SetIcon(string spriteName)
    {
        if (spriteName == code) _icon?.Sprite = App.Assets.Art.Find(spriteName);
        else base.SetIcon(spriteName);
    }

    public virtual void SetMatchingCode(string code) => _matching_code = code;

    public override void OnDamageBy(Block? attacker)
    {
        if (attacker is BlockBoomerang) attacker.WasBooTargeted = false;
    }

    public override void OnDamageByItem(HardItemController controller)
    {
        if (_connectedSlot is not null && currentState == BLOCK_STATE.IDLE) _blockCover?.OnDamageBy(this);
    }

    public virtual void Run() => currentState = BLOCK_STATE.ON_ATTACK;

    public virtual void Run(int col, int row) => currentState = BLOCK_STATE.ON_ATTACK;

    public virtual void Attack() => currentState = BLOCK_STATE.ON_ATTACK;

    public virtual void Attack(int col, int row) => Attack();

    /// <summary>A swap has just made it. It is still hidden, and fires once from its <see cref="Block.col"/> and row.</summary>
    public virtual void OnCreateAttack() { }

    /// <summary>It has begun to wait for the board to settle.</summary>
    public virtual void PlayPlaceReadyEffect() { }

    /// <summary>The board has settled, and it may take its cell.</summary>
    public virtual void PlaceOnBoard() => Node.Active = true;

    public virtual void PlaceOnBoardByStartItem() { }

    /// <summary>Hits whatever stands in its cell, takes the cell, and lets the turn go on.</summary>
    public virtual void PlaceEffectComplete()
    {
        Node.Active = true;
        ShowIcon();
        if (Map.getTileSlot(col, row) is { } cell)
        {
            cell.OnDamageBy(this);
            cell.AddBlock(this);
            cell.ComboCheck();
        }

        DropController.Instance.RemoveDropLockObject(this);
    }
}
