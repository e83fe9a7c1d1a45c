/*
 * Works in timed stages. Run shows the merge effect, treats each cell around by what stands in it,
 * and schedules Attack 1.36 s later, which reaches AttackFrom only if the block still has a cell.
 * AttackFrom hits the cells kept in _aroundSpecialBlocks and sweeps three rows; 0.83 s later it
 * sweeps three columns and destroys the block. Both swapped blocks must be set before Run, because
 * the merge effect reads them.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>A TNT and a rocket: swallows the blocks around it, then fires three rows and after them three columns.</summary>
public sealed class BlockTNT_Rocket : BlockMix
{
    const float AroundLockTime = 2.5f;
    const float PullTime = 0.3f;
    const float SlideBackTime = 0.15f;
    const float RowsDelay = 1.36f;
    const float ColumnsDelay = 0.83f;

    /// <summary>The lines begin beyond the swallowed square.</summary>
    const int LineDistance = 2;

    readonly List<TileSlot> _aroundSpecialBlocks = [];

    public override void Run()
    {
        if (getConnectedSlot() is not { } cell) return;

        // The list outlives a run, so without this an instance that runs again would also hit the
        // cells of its earlier run.
        _aroundSpecialBlocks.Clear();
        PlayMergeEffect(cell);
        MergeAroundBlocksToTNT_Rocket(cell);
        cell.PlayEffect("FX_Block_RxTAction", $"Block_RxTAction_{Matching_Code}");
        this.LaterInTurn(RowsDelay, Attack);
    }

    protected override void AttackFrom(TileSlot cell)
    {
        foreach (var special in _aroundSpecialBlocks) special.Hit(this, paint: IngameDataStorage.Instance.IsSpashMode);
        // From row 5 the sweeps start in rows 5, 6 and 4; from column 5 the later ones start in
        // columns 5, 4 and 6.
        foreach (var offset in (int[])[0, 1, -1]) FireLine(cell.col, cell.row + offset, BLOCK_ROCKET_DIRECTION.ROW);
        this.LaterInTurn(ColumnsDelay, () =>
        {
            foreach (var offset in (int[])[0, -1, 1]) FireLine(cell.col + offset, cell.row, BLOCK_ROCKET_DIRECTION.COL);
            DestroyFromTile();
        });
    }

    void FireLine(int col, int row, BLOCK_ROCKET_DIRECTION direction) =>
        LineSweep.Fire(this, col, row, direction, LineDistance, GameDefine.TNT_ROCKET_LOCK_TIME);

    void PlayMergeEffect(TileSlot cell)
    {
        var effect = MixBlockSpawner.PlayMergeEffect("Block_RxT", _selectedBlock!, _subBlock!, cell);
        effect.Node.Require<TntRocketMergeEffectBlockChangeIcon>().SetRocketIcons(Swapped<BlockRocket>());
    }

    void MergeAroundBlocksToTNT_Rocket(TileSlot centre)
    {
        var paint = centre.SpreadsPaint;
        foreach (var cell in centre.Around)
        {
            cell.LockByTime(AroundLockTime);
            switch (cell.getBlock())
            {
                case null or BlockFlamingo: break;
                // Must stand before the next case: a special that can drop would otherwise be
                // pulled in and hit now, instead of waiting for AttackFrom.
                case SpecialBlock: _aroundSpecialBlocks.Add(cell); break;
                case { IsDropEnableBlock: true } block: Pull(block, centre, paint); break;
                default: cell.Hit(this, paint); break;
            }
        }
    }

    void Pull(Block block, TileSlot centre, bool paint)
    {
        block.DropPause();
        // The block may lose its cell during the pull or through the hit, so the cell is looked up
        // before and after it. Only a block that still has one slides back and resumes its fall.
        block.Node.MoveTo(centre.Node.Position, PullTime).OnComplete(() =>
        {
            block.getConnectedSlot()?.Hit(this, paint);
            if (block.getConnectedSlot() is not null) SlideBack(block);
        });
    }

    // The cell is looked up anew on each frame: the end of a hit's effect may let the block fall before it is home.
    static void SlideBack(Block block)
    {
        var from = block.Node.Position;
        block.Node.TweenValue(0, 1, SlideBackTime, share =>
        {
            if (block.getConnectedSlot() is { } home) block.Node.Position = Vector2.Lerp(from, home.Node.Position, share);
        }).OnComplete(block.DropReStart);
    }
}
