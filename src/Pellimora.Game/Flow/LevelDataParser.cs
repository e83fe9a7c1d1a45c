/*
 * Spreads one level's record over two stores: the drop queues and drop rates go to MapDataManager,
 * the goals and the flamingo limit to IngameDataStorage. Parse sets entries by key and removes
 * none, and it has to run before IngameDataStorage.LevelStart, which copies goalBlocks into the
 * counters that play decreases.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Game.Flow;

/// <summary>Fills the board's drop tables and the level's goals from its record.</summary>
public sealed class LevelDataParser : Component
{
    public required BlockCodeTable goalCodeTable { get; init; }

    public void Parse(LevelData levelData)
    {
        Log.Info(levelData.ToString());
        var map = MapDataManager.Instance;
        foreach (var (col, codes) in levelData.ReadDropQueues()) map.dicDefaultDropBlocks[col] = codes;
        foreach (var (col, rates) in levelData.ReadDropRates().Index())
        {
            map.dicDropRate[col] = rates.ConvertAll(rate => new BlockCodeAndCount(rate.Code, rate.Weight));
            map.dicDropRate[col].ForEach(map.allDropBlockCodeAndCount.AddUnique);
        }

        var state = IngameDataStorage.Instance;
        foreach (var (code, count) in levelData.ReadGoals()) state.goalBlocks[GoalCode(code, goalCodeTable)] = count;
        state.bringDownMaxCount = levelData.bringdown_max_count;
    }

    /// <summary>The code under which a goal is counted and shown.</summary>
    internal static string GoalCode(string written, BlockCodeTable table) =>
        FurnitureGoalCode(table.GetDefaultCode(written) is not "" and var listed ? listed : written);

    /// <summary>
    /// Matches codes of at least four characters that begin with tsf, and keeps only the fourth:
    /// "tsf2" and "tsf2x" both become "tsf2g", so they count towards one goal.
    /// </summary>
    internal static string FurnitureGoalCode(string code) => code is ['t', 's', 'f', var furniture, ..] ? $"tsf{furniture}g" : code;
}
