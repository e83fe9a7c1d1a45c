/*
 * Turns the level's text fields into cells, tiles, ice, spawners, blocks and covers, and leaves
 * the cells and blocks hidden. LevelStart runs the steps in an order that matters, since later
 * ones look up what earlier ones have put down. Most fields are lists of entries that name their
 * cell, while the block field goes by position alone. A bad entry ends the build with an exception
 * that names the level and the field. Water tiles are remembered on the way, so the water strip
 * can be laid only after LevelStart.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using static Pellimora.Game.Board.GameDefine;

namespace Pellimora.Game.Board;

/// <summary>Builds the board from the level's record, with everything hidden until the board appears.</summary>
public sealed class BlockPlaceController : Component, IController
{
    readonly List<Tile> _waterTiles = [];

    public required BlockBoard blockBoard { get; init; }
    public required Template cellTemplate { get; init; }
    public required Template spawnerTemplate { get; init; }

    static MapDataManager Map => MapDataManager.Instance;
    static IngameDataStorage State => IngameDataStorage.Instance;
    static LevelData Level => State.loadedLevelData;

    /// <exception cref="MalformedLevelException">Something in the record cannot be placed.</exception>
    public void LevelStart()
    {
        // Cells come first because every later step finds its cell through the map. Pipes are
        // joined once all tiles lie, and covers follow the blocks.
        MakeCells();
        PlaceEach(Level.tile, nameof(Level.tile), PlaceTile);
        JoinPipes();
        PlaceEach(Level.tile_cover_data, nameof(Level.tile_cover_data), PlaceIce);
        PlaceEach(Level.general_generator, nameof(Level.general_generator), (cell, _) => PlaceSpawner(cell));
        PlaceBlocks();
        PlaceEach(Level.block_cover_data, nameof(Level.block_cover_data), PlaceCover, skipsSingleFields: true);
        foreach (var cell in Map.GetAllSlots()) cell.getBlock()?.Node.Active = false;
        // Counted last, since it depends both on the paint that the tiles brought and on where the
        // toasters stand.
        if (State.IsSpashMode) State.SetSplashGoalCount(Map.GetAllSlots().Count(IsLeftToPaint));
    }

    public void LevelFinish()
    {
        foreach (var cell in Map.GetAllSlots()) cell.DestroyBlock();
    }

    /// <summary>Lays one strip of water over all the water tiles.</summary>
    public void PlaceBringdownWaterEffect()
    {
        if (_waterTiles.Count == 0) return;

        // Water in columns 2 to 6 gives left 2 and width 5, so the strip is centred on 2 + 2.5 -
        // 0.5 = 4. Gaps between the tiles are covered as well.
        var (left, top) = (_waterTiles.Min(tile => tile.col), _waterTiles.Max(tile => tile.row));
        var width = _waterTiles.Max(tile => tile.col) - left + 1f;
        var water = EffectFactory.Instance.GetEffectByName("FX_BringdownWater");
        water.Scaled(width / MAX_COL, 1).At(left + width / 2 - 0.5f, top - 0.5f).SetParent(blockBoard.Node);
        blockBoard.Node.Require<MapAppearAndDisAppearEffect>().waterEffect = water;
    }

    static bool IsLeftToPaint(TileSlot cell) => cell is { CanHoldBlock: true, IsSplashTile: false } && cell.getBlock() is not BlockToaster;

    /// <summary>Walks a list of entries "col_row_code".</summary>
    static void PlaceEach(string entries, string field, Action<TileSlot, string> place, bool skipsSingleFields = false)
    {
        foreach (var entry in entries.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // "3_5_X" puts X at column 3, row 5. "3_5" passes an empty code, and fields after the
            // third are ignored.
            var parts = entry.Split('_');
            if (parts.Length == 1 && skipsSingleFields) continue;

            if (parts.Length < 2 || !int.TryParse(parts[0], out var col) || !int.TryParse(parts[1], out var row)
                || Map.getTileSlot(col, row) is not { } cell)
                throw new MalformedLevelException(Level.gid, field, $"has \"{entry}\", which names no cell");

            Place(cell, parts.ElementAtOrDefault(2) ?? "", field, place);
        }
    }

    static void Place(TileSlot cell, string code, string field, Action<TileSlot, string> place)
    {
        // Only these three kinds of failure are taken as a fault of the record; any other passes
        // through unchanged.
        try
        {
            place(cell, code);
        }
        catch (Exception failure) when (failure is InvalidDataException or InvalidCastException or FormatException)
        {
            throw new MalformedLevelException(Level.gid, field, $"has \"{code}\" in cell {cell.col},{cell.row}, which cannot be placed");
        }
    }

    static void PlaceBlock(TileSlot cell, string code)
    {
        var block = BlockFactory.Instance.GetBlock(code);
        if (block is BlockMix or ColouredSpecialBlock { Matching_Code: "" }) throw new InvalidDataException("It would never be seen.");

        cell.AddBlock(block);
    }

    static void PlaceIce(TileSlot cell, string code) => cell.AddTileCover(TileFactory.Instance.GetTileByName(code));

    static void PlaceCover(TileSlot cell, string code)
    {
        var cover = BlockFactory.Instance.GetBlock<BlockCover>(code);
        cell.AddBlockCover(cover);
        cover.Node.Active = false;
    }

    /// <summary>
    /// Looks at the cells above (row + 1) and below (row - 1). Pipes in rows 3, 4 and 5 of a column
    /// become BOT, MID and TOP.
    /// </summary>
    static void JoinPipes()
    {
        foreach (var cell in Map.GetAllSlots())
        {
            (cell.GetConnectedTile() as TilePipe)?.SetVerticalPosition((IsPipe(cell.row + 1), IsPipe(cell.row - 1)) switch
            {
                (false, false) => TILE_PIPE_POS.ONLY,
                (false, true) => TILE_PIPE_POS.TOP,
                (true, true) => TILE_PIPE_POS.MID,
                (true, false) => TILE_PIPE_POS.BOT,
            });

            bool IsPipe(int row) => Map.getTileSlot(cell.col, row)?.GetConnectedTile() is TilePipe;
        }
    }

    static void PlaceBlocks()
    {
        // Empty entries are kept here, unlike in the other lists, because a code belongs to the
        // cell at the same index. An empty one leaves its cell without a block, and surplus codes
        // are dropped by the Zip.
        var (cells, codes) = (Map.GetAllSlots(), Level.block_data.Split('/'));
        if (codes.Length < cells.Count)
            throw new MalformedLevelException(Level.gid, nameof(Level.block_data), $"has only {codes.Length} cells");

        var random = new RandomBlockPlaceController();
        foreach (var (cell, code) in cells.Zip(codes))
        {
            if (code == LOCKED_CELL) cell.Lock();
            else if (code == NO_CELL) cell.Blocking();
            else if (code == BLOCK_RANDOM || MapDataManager.Is_random_special_block_code(code)) random.Add(cell, code);
            else if (code != "") Place(cell, code, nameof(Level.block_data), PlaceBlock);
        }

        // Random cells are only collected in the loop, and are filled when all the fixed blocks
        // stand. Bricks wait for the fill as well before they set their location type.
        random.Fill();
        foreach (var cell in cells) (cell.getBlock() as BlockBrick)?.SetLocationType();
    }

    void MakeCells()
    {
        for (var col = 0; col < MAX_COL; col++)
        {
            for (var row = 0; row < MAX_ROW; row++)
            {
                var cell = cellTemplate.Instantiate<TileSlot>(blockBoard.Node);
                cell.setCoordi(col, row);
                cell.Node.At(new Coordi(col, row).Position).Hidden();
                Map.addTileSlot(cell);
            }
        }
    }

    void PlaceTile(TileSlot cell, string code)
    {
        // Paint is a mark on the cell and not a tile, so no tile is made for this code.
        if (code == TILE_SPLASH_CODE)
        {
            cell.AddSplashTile();
            return;
        }

        var tile = TileFactory.Instance.GetTileByName(code);
        if (tile is TileHideGoal goal) cell.AddTileModeGoalTile(goal);
        else cell.AddTile(tile);

        if (tile is TilePipe) cell.Sleep();
        if (tile is not TileWater) return;

        // The single tile stays hidden, as PlaceBringdownWaterEffect draws one strip over the
        // whole span.
        tile.Node.Active = false;
        _waterTiles.Add(tile);
    }

    void PlaceSpawner(TileSlot cell)
    {
        var spawner = spawnerTemplate.Instantiate<BlockSpawner>(blockBoard.Node);
        // The spawner sits one unit above the cell that it is connected to.
        spawner.Node.Position = cell.Node.Position + Vector2.UnitY;
        spawner.ConnectSlot(cell);
        if (State.IsBringDownMode) EffectFactory.Instance.GetEffectByName("FX_Generator").At(Vector2.UnitY).SetParent(cell.Node);
    }
}
