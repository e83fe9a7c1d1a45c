using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>
/// A UFO with a rocket, a TNT or a boomerang. It beams at every block of that one's colour that is of its kind or can match, makes
/// each a special of the kind as its beam arrives, fires them (<see cref="UfoMixVolley"/>), and leaves when its hover closes.
/// </summary>
/// <remarks>
/// The kinds differ only in the four steps below, each in its own class:
/// <list type="bullet">
/// <item><see cref="BlockUFO_Rocket"/> keeps a rocket that is there already and makes row and column rockets by turns; their fall
/// is paused when the firing begins, and each goes off as a UFO's hit sets it off.</item>
/// <item><see cref="BlockUFO_TNT"/> replaces a TNT that is there already; an uncovered TNT waits hanging where it is, and is lit by
/// <see cref="SpecialBlock.Run"/>; a covered one is left as it is.</item>
/// <item><see cref="BlockUFO_Boomerang"/> replaces a boomerang that is there already; it waits from before it takes the cell, and
/// is thrown by <see cref="SpecialBlock.Run"/>.</item>
/// </list>
/// </remarks>
public abstract class BlockUFOMix : BlockMix
{
    /// <summary>The block code of the kind that the targets become.</summary>
    protected abstract string Kind { get; }

    protected override void AttackFrom(TileSlot cell)
    {
        ChangeState(BLOCK_STATE.ON_ATTACK);
        var leave = this.HoldingTurn(DestroyFromTile);
        var beams = new UfoBeams(this, cell);
        var volley = new UfoMixVolley(this, Ready, Fire, Release);
        beams.Send(UfoBeams.CollectTargets(IsTarget),
            onArrive: target => volley.Add(ChangeArrived(target, cell)),
            strike: volley.Fire,
            close: () => beams.Close(leave));
    }

    /// <summary>Makes the block in a cell a special block of the pairing's kind and colour, which waits to be fired.</summary>
    protected abstract SpecialBlock Change(TileSlot cell);

    /// <summary>The firing of the uncovered specials is about to begin.</summary>
    protected virtual void Ready(SpecialBlock special) { }

    /// <summary>Sets off an uncovered special that is still on the board.</summary>
    protected abstract void Fire(SpecialBlock special);

    /// <summary>
    /// Makes a special that is under a cover, and so is never fired, an ordinary one again. While it waited it matched nothing, and the
    /// blocks that came to rest beside it meanwhile may stand in a line with it: it looks for a match now, or as it lands if it falls.
    /// </summary>
    protected virtual void Release(SpecialBlock special)
    {
        if (special.currentState != BLOCK_STATE.SUPER) return;

        special.ChangeState(BLOCK_STATE.IDLE);
        if (special.currentDropState == BLOCK_DROP_STATE.IDLE) special.getConnectedSlot()?.ComboCheck();
    }

    protected SpecialBlock NewSpecial() => BlockFactory.Instance.GetBlock<SpecialBlock>(Kind);

    bool IsTarget(Block block) => block.Matching_Code == Matching_Code
        && (block.code == Kind || block is GeneralBlock && block.GetBlockCover() is not { IsMatchingBlock: false });

    /// <summary>A beam from the pairing's cell has reached a target that is still on the board. A painted cell paints the target's.</summary>
    SpecialBlock ChangeArrived(Block target, TileSlot origin)
    {
        var cell = target.getConnectedSlot()!;
        var special = Change(cell);
        if (origin.IsSplashTile) cell.AddSplashTile();
        return special;
    }
}
