using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>What two swapped special blocks become. It waits in the cell that the player moved to, and no hit sets it off.</summary>
public abstract class BlockMix : SpecialBlock
{
    const int BoomerangCount = 3;

    // The two blocks are back in their pool by the time that most pairings run; their kind and colour can still be read.
    protected Block? _selectedBlock, _subBlock;
    protected TileSlot? _selectedSlot, _subSlot;

    public void SetMixTargetBlocks(Block selectedBlock, Block subBlock) => (_selectedBlock, _subBlock) = (selectedBlock, subBlock);

    public void SetMixTargetSlots(TileSlot selSlot, TileSlot subSlot) => (_selectedSlot, _subSlot) = (selSlot, subSlot);

    public override void Run() => Attack();

    public sealed override void Attack()
    {
        if (getConnectedSlot() is { } cell) AttackFrom(cell);
    }

    protected abstract void AttackFrom(TileSlot cell);

    protected void DestroyFromTile() => getConnectedSlot()?.DestroyBlock();

    protected void RunBoomerang(TileSlot from)
    {
        for (var i = 0; i < BoomerangCount; i++) BlockBoomerang.Throw(from, Matching_Code);
    }

    /// <summary>Whichever of the two swapped blocks is of a kind.</summary>
    protected TKind Swapped<TKind>() where TKind : Block => _selectedBlock as TKind ?? (TKind)_subBlock!;
}
