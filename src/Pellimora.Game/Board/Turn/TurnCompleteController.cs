using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>
/// The last turn step, which hands the board back to the player. It also rations the flamingos.
/// </summary>
/// <remarks>
/// It is the one place that says whose turn it is. <see cref="StartTurn"/> gives the board to the game: a swap, a booster, a drop and
/// the cheat panel's level clear call it. <see cref="EndTurn"/> gives it back to the player: the level's start, this step and a swap
/// that made nothing, once its blocks are home. The level's end gives it to nobody.
/// </remarks>
public sealed class TurnCompleteController : Component, ITurnStep
{
    static readonly PerRun<bool> isTurnComplete = new();
    static readonly PerRun<int> leftFlamingoCount = new();

    /// <summary>The board is waiting for the player: swaps and boosters are taken only while this is set.</summary>
    public static bool IS_TURN_COMPLETE => isTurnComplete.Value;

    /// <summary>How many more flamingos may be asked for in this turn. Only this step changes it.</summary>
    public static int LEFT_FLAMINGO_COUNT => leftFlamingoCount.Value;

    public required HintController hintController { get; init; }

    /// <summary>Runs at the end of the next turn, once. It answers whether it has started the drop again.</summary>
    Func<bool>? atNextTurnEnd;

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.TURNCOMPLETE;

    /// <summary>Shuts the board to the player until a turn has run through to this step, or a swap that made nothing has gone back.</summary>
    public static void StartTurn() => isTurnComplete.Value = false;

    /// <summary>Opens the board to the player.</summary>
    public static void EndTurn() => isTurnComplete.Value = true;

    /// <summary>If a flamingo is due, asks the spawner above one of the cells for it.</summary>
    public static void NotifyCreateFlamingo(IReadOnlyList<TileSlot> cells)
    {
        if (!IngameDataStorage.Instance.IsBringDownMode || LEFT_FLAMINGO_COUNT <= 0) return;

        leftFlamingoCount.Value--;
        SignalManager<int>.Notify(BlockSpawner.SIGNAL_START_CREATE_FLAMINGO, Dice.Rules.Pick(cells).col);
    }

    public void LevelStart()
    {
        EndTurn();
        CheckBringDownObjectCount();
    }

    public void LevelFinish() => isTurnComplete.Value = false;

    /// <param name="action">Answers whether it has started the drop again.</param>
    public void AtNextTurnEnd(Func<bool> action) => atNextTurnEnd = action;

    public void execute()
    {
        CheckBringDownObjectCount();
        EndTurn();
        var action = atNextTurnEnd;
        atNextTurnEnd = null;

        // The action may have found a match and begun another turn, which a hint must not play over.
        if (action?.Invoke() != true) hintController.StartTimer();
    }

    protected override void OnDestroyed() => LevelFinish();

    static void CheckBringDownObjectCount()
    {
        var state = IngameDataStorage.Instance;
        if (!state.IsBringDownMode) return;

        var wanted = Math.Min(state.bringDownMaxCount, state.collectGoals.GetValueOrDefault(GameDefine.BLOCK_FLAMINGO));
        leftFlamingoCount.Value = Math.Max(wanted - MapDataManager.Instance.GetAllSlots().Count(cell => cell.getBlock() is BlockFlamingo), 0);
    }
}
