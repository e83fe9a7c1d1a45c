using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>
/// The last turn step, which hands the board back to the player. It also rations the flamingos.
/// </summary>
/// <remarks>
/// It is the one place that says whose turn it is. <see cref="StartTurn"/> gives the board to the game: a swap, a booster and a drop
/// call it. <see cref="EndTurn"/> gives it back to the player: the level's start, this step and a swap that made nothing, once its
/// blocks are home. The level's end gives it to nobody.
/// </remarks>
public sealed class TurnCompleteController : EventDispatcher, ITurnStep
{
    public const string TURN_COMPLETE_EVENT = "TuncComplete";

    static readonly PerRun<bool> isTurnComplete = new();
    static readonly PerRun<int> leftFlamingoCount = new();

    /// <summary>The board is waiting for the player: swaps and boosters are taken only while this is set.</summary>
    public static bool IS_TURN_COMPLETE => isTurnComplete.Value;

    /// <summary>How many more flamingos may be asked for in this turn.</summary>
    public static ref int LEFT_FLAMINGO_COUNT => ref leftFlamingoCount.Value;

    public required HintController hintController { get; init; }

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.TURNCOMPLETE;

    /// <summary>Shuts the board to the player until a turn has run through to this step, or a swap that made nothing has gone back.</summary>
    public static void StartTurn() => isTurnComplete.Value = false;

    /// <summary>Opens the board to the player.</summary>
    public static void EndTurn() => isTurnComplete.Value = true;

    /// <summary>If a flamingo is due, asks the spawner above one of the cells for it.</summary>
    public static void NotifyCreateFlamingo(IReadOnlyList<TileSlot> cells)
    {
        if (!IngameDataStorage.Instance.IsBringDownMode || LEFT_FLAMINGO_COUNT <= 0) return;

        LEFT_FLAMINGO_COUNT--;
        SignalManager<int>.Notify(BlockSpawner.SIGNAL_START_CREATE_FLAMINGO, Dice.Rules.Pick(cells).col);
    }

    public void LevelStart()
    {
        EndTurn();
        CheckBringDownObjectCount();
    }

    public void LevelFinish() => isTurnComplete.Value = false;

    public void execute()
    {
        CheckBringDownObjectCount();
        EndTurn();
        DispatchEvent(TURN_COMPLETE_EVENT);

        // A listener may have found a match and begun another turn, which a hint must not play over.
        if (IS_TURN_COMPLETE) hintController.StartTimer();
    }

    protected override void OnDestroyed() => LevelFinish();

    static void CheckBringDownObjectCount()
    {
        var state = IngameDataStorage.Instance;
        if (!state.IsBringDownMode) return;

        var wanted = Math.Min(state.bringDownMaxCount, state.collectGoals.GetValueOrDefault(GameDefine.BLOCK_FLAMINGO));
        LEFT_FLAMINGO_COUNT = Math.Max(wanted - MapDataManager.Instance.GetAllSlots().Count(cell => cell.getBlock() is BlockFlamingo), 0);
    }
}
