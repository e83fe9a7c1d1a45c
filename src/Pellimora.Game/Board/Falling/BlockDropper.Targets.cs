using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

// Where a block falls to.
public sealed partial class BlockDropper
{
    bool _foundWater;

    public bool CanStartDrop =>
        currentDropState == BLOCK_DROP_STATE.IDLE && block.getConnectedSlot() is not null && block.IsDropEnableBlock;

    /// <summary>Whether a fall or a slide would start now.</summary>
    public bool HasSomewhereToFall => CanStartDrop && (StraightTarget() ?? SlideTarget(-1) ?? SlideTarget(1)) is not null;

    /// <summary>Starts a straight fall, if there is room for one.</summary>
    public bool CheckBasicDirectionDrop()
    {
        if (StraightTarget() is not { } target) return false;

        _foundWater = IsWaterToDiveInto(target);
        SetDrop(target, BLOCK_DROP_DIRECTION.UNDER);
        return true;
    }

    public void CheckDiaDirectionDropOnUpdate()
    {
        if (CanStartDrop) CheckSlides();
    }

    static bool IsEnterable(TileSlot? cell) => cell is { currentState: TILE_SLOT_STATE.OPEN, blockSpawner: null } && cell.IsEmpty();

    /// <summary>Nothing will ever come down through this cell.</summary>
    static bool IsShut(TileSlot cell) => cell.currentState == TILE_SLOT_STATE.BLOCKING || cell.getBlock() is { IsDropEnableBlock: false };

    bool CheckDrop() => CheckBasicDirectionDrop() || CheckSlides();

    bool CheckSlides()
    {
        var (left, right) = (SlideTarget(-1), SlideTarget(1));
        if (right is not null && (left is null || Dice.Rules.Range(0, 2) == 1)) SetDrop(right, BLOCK_DROP_DIRECTION.RIGHT);
        else if (left is not null) SetDrop(left, BLOCK_DROP_DIRECTION.LEFT);
        else return false;

        return true;
    }

    /// <summary>The lowest of the free cells below, through any pipes; for a flamingo, the first water among them.</summary>
    TileSlot? StraightTarget()
    {
        if (_foundWater) return null;

        TileSlot? target = null;
        for (var row = block.row - 1; map.getTileSlot(block.col, row) is { } cell; row--)
        {
            if (cell.IsSleep) continue;
            if (!IsEnterable(cell)) break;

            target = cell;
            if (IsWaterToDiveInto(cell)) break;
        }

        return target;
    }

    bool IsWaterToDiveInto(TileSlot cell) =>
        block is BlockFlamingo && cell.GetConnectedTile() is TileWater && IngameDataStorage.Instance.IsBringDownMode;

    TileSlot? SlideTarget(int side)
    {
        var target = map.getTileSlot(block.col + side, block.row - 1);
        if (!IsEnterable(target)) return null;

        return IsShut(Cell(block.col + side, block.row)) || IsOwnColumnShutAbove() && !CanFeed(block.col + side) ? target : null;
    }

    bool IsOwnColumnShutAbove()
    {
        for (var row = block.row + 1; row <= GameDefine.CURRENT_MAX_ROW; row++)
            if (IsShut(Cell(block.col, row))) return true;

        return false;
    }

    /// <summary>Whether a neighbouring column has a block falling past this one, or something above that will come down.</summary>
    bool CanFeed(int col)
    {
        for (var row = 0; row < block.row; row++)
            if (Cell(col, row).getBlock() is { } passing && passing.Node.Position.Y + 1 >= Position.Y) return true;

        for (var row = block.row; row <= GameDefine.CURRENT_MAX_ROW; row++)
        {
            var cell = Cell(col, row);
            if (IsShut(cell)) return false;
            if (!cell.IsEmpty() || cell.blockSpawner is not null) return true;
        }

        return false;
    }

    TileSlot Cell(int col, int row) => map.getTileSlot(col, row)!;
}
