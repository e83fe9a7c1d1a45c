using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>Feeds one cell from above: first with its column's fixed codes, then by weight, and with a flamingo when asked.</summary>
public sealed class BlockSpawner : Component
{
    /// <summary>Its payload is the column that is to bring the flamingo.</summary>
    public const string SIGNAL_START_CREATE_FLAMINGO = "signal_start_create_flamingo";

    const float LeastGap = 0.9f;
    const int FailuresToGiveUp = 4;

    readonly Queue<string> _defaultDropBlocks = new();
    List<BlockCodeAndCount> _blockDropPercents = [];
    TileSlot _connectedSlot = null!;
    Block? _droppingBlock;
    bool _isOnTimeCreateFlamingo, _drawsBlocks;
    int _exceptionCount;

    /// <summary>Hides a new block until it comes out over the board's edge.</summary>
    public required SpriteMask mask { get; init; }

    static MapDataManager Map => MapDataManager.Instance;

    /// <summary>
    /// Its cell is still to be filled: it is free, and the spawner, which has not given up, has something to make. Only draws that
    /// said "any block" twice leave such a cell empty at the end of a step, and the next step fills it.
    /// </summary>
    public bool OwesABlock => _exceptionCount < FailuresToGiveUp && HasSomethingToMake && CheckSpawnEnable();

    bool HasSomethingToMake => _isOnTimeCreateFlamingo || _defaultDropBlocks.Count > 0 || _drawsBlocks;

    public void ConnectSlot(TileSlot slot)
    {
        (_connectedSlot, slot.blockSpawner) = (slot, this);
        foreach (var code in Map.dicDefaultDropBlocks.GetValueOrDefault(slot.col) ?? []) _defaultDropBlocks.Enqueue(code);
    }

    public void SpawnUpdate()
    {
        if (CheckSpawnEnable() && Spawn() is { } block) Drop(block);
    }

    protected override void OnStarted()
    {
        _blockDropPercents = Map.dicDropRate.GetValueOrDefault(_connectedSlot.col) ?? [];
        _drawsBlocks = BlockCodeAndCount.CanDraw(_blockDropPercents, code => code != GameDefine.BLOCK_RANDOM);
        mask.Enabled = Map.getTileSlot(_connectedSlot.col, _connectedSlot.row + 1) is not { CanHoldBlock: true };
        if (IngameDataStorage.Instance.IsBringDownMode) SignalManager<int>.AddListener(SIGNAL_START_CREATE_FLAMINGO, OnFlamingoWanted);
    }

    // The signal outlives the level, and its listener would keep the whole board alive after it.
    protected override void OnDestroyed() => SignalManager<int>.RemoveListener(SIGNAL_START_CREATE_FLAMINGO, OnFlamingoWanted);

    static bool IsEnterable(TileSlot cell) => cell.IsEmpty() && cell.currentState is not (TILE_SLOT_STATE.LOCK or TILE_SLOT_STATE.BLOCKING);

    /// <summary>Says so, and then offers to leave the level.</summary>
    static void GiveUp(InvalidDataException failure)
    {
        var (popups, library) = (PopupManager.Instance, PopupLibrary.Instance);

        // Popups that wait behind another come out newest first, so there the offer has to wait first.
        var behindAnother = popups.GetActivePopup() is not null;
        if (behindAnother) popups.ShowPopup(library.IngameQuitPopUp, showAfterActiveIsClosed: true);
        popups.ShowPopup(library.ErrorPopup);
        if (!behindAnother) popups.ShowPopup(library.IngameQuitPopUp, showAfterActiveIsClosed: true);
        throw new InvalidDataException("BlockSpawner :: Spawn() : 블럭 생성 실패", failure);
    }

    void OnFlamingoWanted(int col) => _isOnTimeCreateFlamingo |= col == _connectedSlot.col;

    bool CheckSpawnEnable()
    {
        if (!IsEnterable(_connectedSlot)) return false;
        if (LevelResultChecker.Outcome != LevelOutcome.Playing) return false;

        // A block at rest is never in the way, though it may have been swapped up to where a spawner inside the board stands.
        return _droppingBlock is not { currentDropState: not BLOCK_DROP_STATE.IDLE } last
            || Vector2.Distance(last.Node.Position, Node.Position) > LeastGap;
    }

    Block? Spawn()
    {
        try
        {
            var code = getCode();
            if (code is "" or GameDefine.BLOCK_RANDOM) return null;

            var block = BlockFactory.Instance.GetBlock(code);
            _exceptionCount = 0;
            return block;
        }
        catch (InvalidDataException failure)
        {
            if (++_exceptionCount == FailuresToGiveUp) GiveUp(failure);
            return null;
        }
    }

    string getCode()
    {
        if (_isOnTimeCreateFlamingo)
        {
            _isOnTimeCreateFlamingo = false;
            return GameDefine.BLOCK_FLAMINGO;
        }

        var code = _defaultDropBlocks.TryDequeue(out var queued) ? queued : Draw();
        return code == GameDefine.BLOCK_RANDOM ? Draw() : code;
    }

    string Draw() =>
        BlockCodeAndCount.Draw(_blockDropPercents) ?? throw new InvalidDataException($"Column {_connectedSlot.col} drops nothing.");

    void Drop(Block block)
    {
        var streamSpeed = _droppingBlock?.dropper?.velocity ?? 0;
        var target = FindTargetTile();
        _droppingBlock = block;
        block.Node.SetParent(Node.Parent);
        block.Node.Position = block.dropper is null ? target.Node.Position : Node.Position;
        target.connectBlock(block);
        block.dropper?.SetDrop(target, BLOCK_DROP_DIRECTION.UNDER, streamSpeed);
    }

    TileSlot FindTargetTile()
    {
        var target = _connectedSlot;
        for (var row = target.row; Map.getTileSlot(target.col, row) is { } cell && IsEnterable(cell); row--)
            if (!cell.IsSleep) target = cell;

        return target;
    }
}
