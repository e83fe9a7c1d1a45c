using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>The events of a cell.</summary>
public static class BLOCK_EVENT_TYPE
{
    public const string COMBO_CHECK_ON_DROP_ARRIVE = "combo_check_on_drop_arrive";
}

/// <summary>One cell of the board: its block, its floor and its ice. Every hit on any of them comes in through the cell.</summary>
public sealed partial class TileSlot : EventDispatcherGeneric<TileSlot>
{
    /// <summary>The tag of a cell's hit box.</summary>
    public const string Tag = "tile_slot";

    Block? _connectedBlock;
    Tile? _connectedTile, _connectedTileCover;

    /// <summary>The chequered floor, on a child node.</summary>
    public required SpriteView innterTile { get; init; }

    public required Sprite? bg1 { get; init; }
    public required Sprite? bg2 { get; init; }

    /// <summary>Hides the blocks that pass through a pipe.</summary>
    public required SpriteMask mask { get; init; }

    public int col { get; private set; } = -1;
    public int row { get; private set; } = -1;

    /// <summary>A boomerang is on its way to paint this cell.</summary>
    public bool isAlreadyBoomerangTarget { get; set; }

    /// <summary>The spawner that feeds this cell. Nothing else falls into a cell that has one.</summary>
    public BlockSpawner? blockSpawner { get; set; }

    /// <summary>The hidden goal that lies under this cell, whichever cell it is anchored in.</summary>
    public TileHideGoal? tileModeGoalTile { get; set; }

    public string code => _connectedBlock?.code ?? "";
    public string Matching_code => _connectedBlock?.Matching_Code ?? "";
    public bool IsSplashTile => _connectedTile is TileSplash;

    public void setCoordi(int col, int row)
    {
        (this.col, this.row) = (col, row);
        Node.Name = $"{col}_{row}";
        innterTile.Sprite = (col + row) % 2 == 1 ? bg2 : bg1;
    }

    public bool IsEmpty() => _connectedBlock is null;

    public Block? getBlock() => _connectedBlock;

    public BlockCover? GetBlockCover() => _connectedBlock?.GetBlockCover();

    public Tile? GetConnectedTile() => _connectedTile;

    public Tile? GetConnectedTileCover() => _connectedTileCover;

    /// <summary>Links a block without moving it. One that stands here already gives way and goes back to the pool.</summary>
    public void connectBlock(Block block)
    {
        if (_connectedBlock is { } occupant && occupant != block)
        {
            occupant.GiveWay();
            DestroyBlock();
        }

        _connectedBlock = block;
        block.ConnectSlot(this);
    }

    public void disconnectBlock()
    {
        _connectedBlock?.DisConnectSlot();
        _connectedBlock = null;
    }

    /// <summary>Puts a block on this cell, as a child of the board. That opens the cell, until a timed lock's next tick.</summary>
    public void AddBlock(Block block)
    {
        block.Node.SetParent(BlockBoard.Instance.Node);
        block.Node.Position = Node.Position;
        connectBlock(block);
        currentState = TILE_SLOT_STATE.OPEN;
    }

    public void DestroyBlock()
    {
        if (_connectedBlock is not { } block) return;

        BlockFactory.Instance.ReturnBlock(block);
        disconnectBlock();
    }

    /// <summary>Lets two cells' blocks change places in the grid, without moving them.</summary>
    public void ExchangeBlocks(TileSlot other)
    {
        var (mine, theirs) = (_connectedBlock!, other._connectedBlock!);
        disconnectBlock();
        other.disconnectBlock();
        connectBlock(theirs);
        other.connectBlock(mine);
    }

    /// <summary>Replaces the block. A cover that matches moves to the new one and takes a hit; any other is shed.</summary>
    public void ChangeBlockByWild(Block wild, Block changeBlock)
    {
        var cover = GetBlockCover() is { IsMatchingBlock: true } kept ? kept : null;
        if (cover is null) _connectedBlock?.ShedCover();
        else _connectedBlock!.DisconnectBlockCover();

        DestroyBlock();
        AddBlock(changeBlock);
        if (cover is null) return;

        changeBlock.AddBlockCover(cover);
        OnDamageBy(wild);
    }

    /// <summary>Covers the block. An empty cell first gets a plain one.</summary>
    public void AddBlockCover(BlockCover cover)
    {
        if (IsEmpty()) AddBlock(BlockFactory.Instance.GetRandomBlock());
        _connectedBlock!.AddBlockCover(cover);
    }

    public void AddTile(Tile tile)
    {
        _connectedTile = Hold(tile);
        tile.OnAttchedTile(this);
    }

    public void AddTileModeGoalTile(TileHideGoal tile) => AddTile(tileModeGoalTile = tile);

    public void AddTileCover(Tile tile) => _connectedTileCover = Hold(tile);

    /// <summary>Clears the link to the ice, both ways.</summary>
    public void DisConnectedTileCover()
    {
        _connectedTileCover?.DisConnectedSlot();
        _connectedTileCover = null;
    }

    /// <summary>Paints the floor and counts it, unless an obstacle or a cover is in the way.</summary>
    public void AddSplashTile()
    {
        if (!CanHoldBlock || IsSplashTile) return;
        if (_connectedBlock is { IsMatchingBlock: false } and not BlockUFO || GetBlockCover() is not null) return;

        AddTile(TileFactory.Instance.GetTileByName(GameDefine.TILE_SPLASH_CODE));
        IngameDataStorage.Instance.CollectGoal(GameDefine.TILE_SPLASH_CODE, isDisplayUpdateRightNow: true);
    }

    public void OnMatching(bool useEffect = true)
    {
        AttackTileModeIce();
        _connectedBlock?.OnMatching(useEffect);
    }

    /// <summary>There was a match beside this cell.</summary>
    public void OnMatchingAround() => (GetBlockCover() as IMatchingAroundObs ?? _connectedBlock as IMatchingAroundObs)?.OnMatchingAround();

    public void OnDamageBy(Block? block)
    {
        AttackTileModeIce();
        _connectedBlock?.OnDamageBy(block);
        if (block is BlockBoomerang) AfterFrames(1, () => isAlreadyBoomerangTarget = false);
    }

    /// <summary>A hit from below, which spares the ice.</summary>
    public void OnDamageBy(Tile tile) => _connectedBlock?.OnDamageBy(null);

    public void OnDamgeByItem(HardItemController controller)
    {
        AttackTileModeIce();
        if (!IsSleep) _connectedBlock?.OnDamageByItem(controller);
    }

    /// <summary>Asks for a look for a match through this cell.</summary>
    public void ComboCheck() => DispatchEvent(BLOCK_EVENT_TYPE.COMBO_CHECK_ON_DROP_ARRIVE, this);

    public void ChangeLayer(SortingLayer layer, int order)
    {
        Node.Sorting = new Sorting(layer, order);
        innterTile.ChangeLayer(layer, order + 1);
    }

    /// <summary>Moves what stands on the cell to a layer, but not the cell itself.</summary>
    public void ChangeAllObjectLayer(SortingLayer layer, int order)
    {
        _connectedTileCover?.ChangeLayer(layer, order + 1);
        _connectedBlock?.ChangeLayer(layer, order + 2);
        GetBlockCover()?.ChangeLayer(layer, order + 3);
    }

    public void ChangeAllObjectPrevLayer()
    {
        ChangeLayer(SortingLayers.Tile, 0);
        _connectedTile?.ChangePrevLayer();
        _connectedTileCover?.ChangePrevLayer();
        _connectedBlock?.ChangePrevLayer();
        GetBlockCover()?.ChangePrevLayer();
    }

    // An obstacle or a cover shields the ice under it.
    void AttackTileModeIce()
    {
        if (_connectedBlock is null || _connectedBlock.IsMatchingBlock && GetBlockCover() is null) _connectedTileCover?.OnDamage(null);
    }

    Tile Hold(Tile tile)
    {
        tile.Node.SetParentWithZeroPos(Node);
        tile.ConnecTileSlot(this);
        return tile;
    }
}
