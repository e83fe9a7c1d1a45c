using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A UFO with another special block: turns every block of that one's colour into its kind, and then fires them in turn.</summary>
public abstract class BlockUFOMix : BlockMix
{
    const float FiringInterval = 0.1f;

    /// <summary>The block code of the kind that the targets become.</summary>
    protected abstract string Kind { get; }

    protected override void AttackFrom(TileSlot cell)
    {
        ChangeState(BLOCK_STATE.ON_ATTACK);
        var leave = this.HoldingTurn(DestroyFromTile);
        List<SpecialBlock> uncovered = [], covered = [];
        var beams = new UfoBeams(this, cell);
        beams.Send(UfoBeams.CollectTargets(IsTarget), OnArrive, strike: () => FireAll(uncovered, covered), close: () => beams.Close(leave));

        void OnArrive(Block target)
        {
            var targetCell = target.getConnectedSlot()!;
            var special = Change(targetCell);
            if (cell.IsSplashTile) targetCell.AddSplashTile();
            (special.GetBlockCover() is null ? uncovered : covered).Add(special);
        }
    }

    /// <summary>Makes the block in a cell a special block of the pairing's kind and colour, which waits to be fired.</summary>
    protected abstract SpecialBlock Change(TileSlot cell);

    /// <summary>The firing is about to begin.</summary>
    protected virtual void Ready(SpecialBlock special) { }

    /// <summary>Sets off a changed block that is still on the board.</summary>
    protected abstract void Fire(SpecialBlock special);

    /// <summary>Makes a changed block that is under a cover an ordinary one again.</summary>
    protected virtual void Release(SpecialBlock special)
    {
        if (special.currentState == BLOCK_STATE.SUPER) special.ChangeState(BLOCK_STATE.IDLE);
    }

    protected SpecialBlock NewSpecial() => BlockFactory.Instance.GetBlock<SpecialBlock>(Kind);

    bool IsTarget(Block block) => block.Matching_Code == Matching_Code
        && (block.code == Kind || block is GeneralBlock && block.GetBlockCover() is not { IsMatchingBlock: false });

    void FireAll(List<SpecialBlock> uncovered, List<SpecialBlock> covered)
    {
        foreach (var (index, special) in uncovered.Index())
        {
            Ready(special);
            this.LaterInTurn(index * FiringInterval, () =>
            {
                if (special.getConnectedSlot() is not null) Fire(special);
            });
        }

        this.LaterInTurn(Math.Max(uncovered.Count - 1, 0) * FiringInterval, () => covered.ForEach(Release));
    }
}
