/*
 * Finds one target cell by running a chain of pickers joined by ??, where the first that yields a
 * cell wins and a null passes control to the next. The picker for the level's mode comes first,
 * then the default chain, whose last picker has the loosest test. Each picker filters cells of the
 * board and leaves the choice among equals to chance, through Pick or Shuffled. IsFree keeps out
 * cells and blocks that are already marked as targets, but only GetCellToPaint sets such a mark
 * here.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>Chooses a boomerang's target: first by the level's mode, then goals, obstacles, plain blocks and special blocks.</summary>
/// <param name="ownCell">The cell that the boomerang stands in, if it is on the board.</param>
sealed class BoomerangAim(TileSlot launchCell, TileSlot? ownCell)
{
    readonly MapDataManager map = MapDataManager.Instance;
    readonly IngameDataStorage level = IngameDataStorage.Instance;

    IEnumerable<TileSlot> OtherCells => map.GetAllSlots().Where(cell => cell != ownCell);

    public TileSlot? GetTargetBYOrderOfpriority() => GetGameModeTarget() ?? GetDefaultModeTarget();

    /// <summary>
    /// The first mode flag that is set decides alone. If its picker finds nothing, the result is
    /// null and the default chain takes over, as in splash mode when the launch cell spreads no
    /// paint.
    /// </summary>
    TileSlot? GetGameModeTarget() =>
        level.IsSpashMode ? GetCellToPaint()
        : level.IsBringDownMode ? GetCellUnderFlamingo()
        : level.IsTileMode ? GetIceTarget()
        : level.IsCollectMode ? Pick(GoalCells().Where(cell => level.collectGoals.GetValueOrDefault(GoalCodeAt(cell)) > 0))
        : null;

    TileSlot? GetDefaultModeTarget() =>
        GetGoalTarget() ?? GetObstacleTarget() ?? GetGenralBlockTarget() ?? GetSpecialBlockTarget() ?? GetRandomTarget();

    TileSlot? GetCellToPaint()
    {
        if (!launchCell.SpreadsPaint) return null;

        var target = Pick(OtherCells.Where(cell =>
            cell is { SpreadsPaint: false, currentState: TILE_SLOT_STATE.OPEN, isAlreadyBoomerangTarget: false }
            && FloorAllows(cell)
            && cell.getBlock() is not BlockMix));
        // The mark goes on the cell because a cell without a block also passes the filter, so
        // there may be no block to carry it.
        target?.isAlreadyBoomerangTarget = true;
        return target;
    }

    /// <summary>
    /// Cells are tried nearest first under one flamingo, and the next flamingo counts only if none
    /// of them fits.
    /// </summary>
    TileSlot? GetCellUnderFlamingo() => Shuffled(map.GetAllSlots().Where(cell => cell.getBlock() is BlockFlamingo))
        .SelectMany(CellsBelow)
        .FirstOrDefault(cell => IsFree(cell) && FloorAllows(cell) && cell.getBlock()!.CanBoomerangTarget);

    TileSlot? GetIceTarget()
    {
        var iced = OtherCells
            .Where(cell => cell.GetConnectedTileCover() is TileHideCover && cell.getBlock() is not { WasBooTargeted: true });
        // Ice with one hit point left goes first, since a single hit breaks it.
        return Pick(iced.Where(cell => cell.GetConnectedTileCover() is TileHideCover { hp: 1 })) ?? Pick(iced);
    }

    TileSlot? GetGoalTarget() => PickGoal<BlockObstacle>() ?? PickGoal<SpecialBlock>() ?? PickGoal<GeneralBlock>();

    TileSlot? GetObstacleTarget() => Shuffled(map.GetObstacleSlots()).Find(IsFree);

    TileSlot? GetGenralBlockTarget() => Shuffled(map.GetAllGeneralBlockTiles()).Find(IsFree);

    TileSlot? GetSpecialBlockTarget() =>
        Shuffled(map.GetAllSpecialBlockTiles()).Find(cell => IsFree(cell) && cell.getBlock()!.CanBoomerangTarget);

    /// <summary>
    /// Skips IsFree, so it may return a cell that another boomerang is already heading for.
    /// </summary>
    TileSlot? GetRandomTarget() => Pick(OtherCells.Where(cell => !cell.IsSleep && !cell.IsEmpty()));

    TileSlot? PickGoal<TKind>() => Pick(GoalCells().Where(cell => cell.getBlock() is TKind));

    /// <summary>
    /// IsFree has to come first: it rejects cells without a block, which GoalCodeAt would
    /// dereference.
    /// </summary>
    IEnumerable<TileSlot> GoalCells() => map.GetAllSlots().Where(cell => IsFree(cell) && level.IsGoalBlock(GoalCodeAt(cell)));

    IEnumerable<TileSlot> CellsBelow(TileSlot cell)
    {
        // Rows count upwards, so from row 5 this yields 4, then 3, down to CURRENT_MIN_ROW
        // inclusive.
        for (var row = cell.row - 1; row >= GameDefine.CURRENT_MIN_ROW; row--) yield return map.getTileSlot(cell.col, row)!;
    }

    /// <summary>Holds a block that no boomerang is on its way to.</summary>
    bool IsFree(TileSlot cell) => cell != ownCell && !cell.isAlreadyBoomerangTarget && cell.getBlock() is { WasBooTargeted: false };

    static bool FloorAllows(TileSlot cell) => cell.GetConnectedTile() is not { CanBoomerangTarget: false };

    static string GoalCodeAt(TileSlot cell) => cell.getBlock()!.GetSpecData().goal_code;

    static TileSlot? Pick(IEnumerable<TileSlot> candidates) => candidates.ToList() is { Count: > 0 } cells ? Dice.Rules.Pick(cells) : null;

    static List<TileSlot> Shuffled(IEnumerable<TileSlot> candidates)
    {
        var cells = candidates.ToList();
        cells.Shuffle();
        return cells;
    }
}
