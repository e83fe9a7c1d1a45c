using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>A bomb that goes off a second time once the board has settled.</summary>
public interface IDiggingBlock
{
    void BoomDigging();
}

/// <summary>The turn step that lets blocks fall, and the one place that knows when the board is at rest.</summary>
public sealed class DropController : Singleton<DropController>, ITurnStep
{
    readonly Dictionary<object, int> _dicDropLockedObjects = [];
    readonly List<SpecialBlock> _standbySpecialBlocks = [];
    readonly List<IDiggingBlock> diggingTNTS = [];

    /// <summary>Column by column, each from the bottom.</summary>
    TileSlot[] allTiles = [];

    TileSlot[] inReadingOrder = [];
    bool _isCheckEnable, _isInit;

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.DROP;

    /// <summary>Whatever keeps the turn from going on: holders of drop locks, waiting special blocks and burning bombs.</summary>
    public IEnumerable<object> Pending => _dicDropLockedObjects.Keys.Concat(_standbySpecialBlocks).Concat(diggingTNTS);

    public void LevelStart()
    {
        var map = MapDataManager.Instance;
        allTiles = [.. map.GetAllSlots().Where(slot => slot.CanHoldBlock || slot.blockSpawner is not null)];
        inReadingOrder = [.. map.InReadingOrder().Where(slot => slot.CanHoldBlock)];
        _isInit = true;
    }

    public void LevelFinish() => _isInit = false;

    /// <summary>Lets blocks fall until the board is at rest, then hands the turn on.</summary>
    /// <remarks>
    /// A drop is always part of a turn, so it starts one. A swap and a booster have started theirs already; the first fill, the boosters
    /// chosen before the level, a cascade that play opens with and a booster put back have not, and without this the player could swap
    /// while their steps still run.
    /// </remarks>
    public void execute()
    {
        TurnCompleteController.StartTurn();
        _isCheckEnable = true;
    }

    /// <summary>Keeps the turn from ending until the lock is removed. Blocks go on falling. An object may hold several.</summary>
    public void AddDropLockObject(object holder) => _dicDropLockedObjects[holder] = _dicDropLockedObjects.GetValueOrDefault(holder) + 1;

    public void RemoveDropLockObject(object holder)
    {
        if (_dicDropLockedObjects.Remove(holder, out var locks) && locks > 1) _dicDropLockedObjects[holder] = locks - 1;
    }

    public void AddPlaceReadySpecialBlock(SpecialBlock block)
    {
        _standbySpecialBlocks.Add(block);
        block.PlayPlaceReadyEffect();
    }

    public void AddDiggingTNT(IDiggingBlock block) => diggingTNTS.AddUnique(block);

    public void RemoveDiggingTNT(IDiggingBlock block) => diggingTNTS.Remove(block);

    protected override void FixedUpdate()
    {
        if (!_isInit || !_isCheckEnable) return;

        foreach (var cell in allTiles)
        {
            if (cell.getBlock()?.dropper is { CanStartDrop: true } dropper) dropper.CheckBasicDirectionDrop();
            cell.blockSpawner?.SpawnUpdate();
        }

        foreach (var cell in inReadingOrder) cell.getBlock()?.dropper?.CheckDiaDirectionDropOnUpdate();
        foreach (var cell in allTiles) cell.getBlock()?.dropper?.MoveDrop();
        CheckComplete();
    }

    void CheckComplete()
    {
        if (!IsSettled() || LevelResultChecker.level_finish) return;

        if (diggingTNTS.Count > 0) BoomDiggingBlocks();
        else if (_standbySpecialBlocks.Count > 0) PlaceStandbySpecialBlocks();
        else if (_dicDropLockedObjects.Count == 0 && !CanAnythingFall() && !IsAnyCellOwedABlock()) HandOver();
    }

    bool IsSettled()
    {
        foreach (var cell in allTiles)
            if (cell.IsBusy || cell.getBlock() is { currentDropState: not BLOCK_DROP_STATE.IDLE }) return false;

        return true;
    }

    // A bounce that has only just ended may have kept a neighbour from sliding in this step.
    bool CanAnythingFall() => Array.Exists(allTiles, static cell => cell.getBlock()?.dropper is { HasSomewhereToFall: true });

    // A spawner whose draws said "any block" makes nothing in that step, and its cell would stay empty all through the next turn.
    bool IsAnyCellOwedABlock() => Array.Exists(allTiles, static cell => cell.blockSpawner is { OwesABlock: true });

    void BoomDiggingBlocks()
    {
        while (diggingTNTS is [var bomb, ..])
        {
            diggingTNTS.RemoveAt(0);
            bomb.BoomDigging();
        }
    }

    void PlaceStandbySpecialBlocks()
    {
        while (_standbySpecialBlocks is [{ IsWorkingOnCreateAttack: false } special, ..])
        {
            _standbySpecialBlocks.RemoveAt(0);
            ClearTheWay(MapDataManager.Instance.getTileSlot(special.col, special.row)?.getBlock());
            special.PlaceOnBoard();
        }
    }

    // Each of them sheds its cover as it leaves, and the cover counts as broken.
    static void ClearTheWay(Block? occupant)
    {
        (occupant as BlockTNT)?.ForceOneStepBoomAndDestory();
        (occupant as BlockUFO)?.ForceAttack();
        (occupant as BlockObstacle)?.ForceDestroy();
    }

    void HandOver()
    {
        _isCheckEnable = false;

        // The end of a tutorial looks for matches, and one that it finds starts the drop again.
        if (!Flow.TutorialManager.Instance.DropCompleteAndCheckNextTutorial())
            GameManager.Instance.executeLogic(LOGIC_SEQUENCE.SHUFFLE, needDelay: true);
    }
}
