using Pellimora.Game.Board;
using Pellimora.Game.Data;
using R3;

namespace Pellimora.Game.Flow;

/// <summary>The state of the level in play: its mode, the moves left and what remains of its goals.</summary>
public sealed class IngameDataStorage : Component
{
    public static IngameDataStorage Instance => Published<IngameDataStorage>.Instance;

    public int currentGameModeID { get; private set; } = GameDefine.TILE_MODE;
    public LevelData loadedLevelData { get; set; } = null!;
    public ReactiveProperty<int> moveCount { get; } = new();

    /// <summary>The goals with their targets, in the level's order.</summary>
    public OrderedDictionary<string, int> goalBlocks { get; } = [];

    /// <summary>What remains of each goal, never below 0.</summary>
    public OrderedDictionary<string, int> collectGoals { get; } = [];

    /// <summary>How many flamingos may be on the board at once.</summary>
    public int bringDownMaxCount { get; set; }

    public int totalCoin { get; set; }

    public bool IsCollectMode => currentGameModeID == GameDefine.COLLECT_MODE;
    public bool IsBringDownMode => currentGameModeID == GameDefine.BRING_DOWN_MODE;
    public bool IsTileMode => currentGameModeID == GameDefine.TILE_MODE;
    public bool IsSpashMode => currentGameModeID == GameDefine.SPLASH_MODE;
    public bool AreAllGoalsMet => goalBlocks.Keys.All(code => collectGoals[code] <= 0);

    public void LevelStart()
    {
        currentGameModeID = loadedLevelData.game_mode;
        foreach (var (code, target) in goalBlocks) collectGoals[code] = target;

        moveCount.Value = loadedLevelData.move + StreakBalance(loadedLevelData.gid);
        Log.Error($"원래 무브 카운트 : {loadedLevelData.move}조절된 무브 카운트 : {moveCount.Value}");
    }

    public void DecreaseMoveCount() => moveCount.Value = Math.Max(moveCount.Value - 1, 0);

    public bool IsGoalBlock(string code) => goalBlocks.ContainsKey(code);

    /// <summary>Counts one towards a goal. A code that is not a goal changes nothing.</summary>
    /// <param name="isDisplayUpdateRightNow">False when a flight will tell the display at its landing.</param>
    public void CollectGoal(string code, bool isDisplayUpdateRightNow)
    {
        if (!IsGoalBlock(code)) return;

        collectGoals[code] = Math.Max(collectGoals[code] - 1, 0);
        if (isDisplayUpdateRightNow) SignalManager<GoalCollectingData>.Notify(SignalTypes.UPDATE_GOAL_BLOCK_DISPLAY, new(code, -1));
    }

    public void SetSplashGoalCount(int count) => collectGoals[GameDefine.TILE_SPLASH_CODE] = count;

    protected override void OnCreated() => Published<IngameDataStorage>.Set(this);

    /// <summary>A winning streak takes moves away, and a losing streak gives some.</summary>
    static int StreakBalance(int gid)
    {
        var statistics = DataManager.StatisticInfo;
        var (wins, losses) = (statistics.current_level_success_count, statistics.current_level_fail_count);
        if (wins > 0) return DataManager.GameInfo.GetDynamicBalancingMoveCount(gid, wins, isFailUser: false);

        return losses > 0 ? DataManager.GameInfo.GetDynamicBalancingMoveCount(gid, losses, isFailUser: true) : 0;
    }
}
