namespace Pellimora.Game.Board;

// How a block takes part in falling.
public abstract partial class Block
{
    bool _wasBooTargeted;

    /// <summary>Only a kind that can fall has one.</summary>
    public BlockDropper? dropper { get; private set; }

    public BLOCK_DROP_STATE currentDropState => dropper?.currentDropState ?? BLOCK_DROP_STATE.IDLE;

    /// <summary>Whether it may fall and be swapped, given its cover.</summary>
    public virtual bool IsDropEnableBlock => specData.IsDropEnable && _blockCover is not { IsDropEnableBlock: false };

    /// <summary>A boomerang is on its way to this block, which keeps still until the mark is cleared.</summary>
    public virtual bool WasBooTargeted
    {
        get => _wasBooTargeted;
        set
        {
            _wasBooTargeted = value;
            if (!IsDropEnableBlock) return;

            if (value) DropPause();
            else DropReStart();
        }
    }

    public void ChangeDropState(BLOCK_DROP_STATE state) => dropper?.ChangeDropState(state);

    public void DropPause() => ChangeDropState(BLOCK_DROP_STATE.PAUSE);

    public void DropReStart()
    {
        if (currentDropState == BLOCK_DROP_STATE.PAUSE) ChangeDropState(BLOCK_DROP_STATE.DROP);
    }

    public virtual void DoDropStartPerform() => _blockCover?.DoDropStartPerform();

    /// <summary>Runs on every step of the bounce after a landing. True ends the bounce.</summary>
    public virtual bool DoDropEndPerform()
    {
        _connectedSlot?.ComboCheck();
        return _blockCover?.DoDropEndPerform() ?? false;
    }
}
