namespace Pellimora.Game.Data;

/// <summary>Keeps the cached window of levels beginning at the player's level and free of overlaps.</summary>
public sealed class LevelDataUpdater
{
    public const int MaxLevelCountAtOnce = 300;

    readonly TLog myLog = new(nameof(LevelDataUpdater), logEnable: true);
    List<LevelData>? levelDataList;

    /// <summary>Drops the levels before the current one, and tells how many more the window has room for.</summary>
    public int CheckLevelData(int currentGID, int maxLevelCountFromServer, List<LevelData> levelData)
    {
        levelDataList = levelData;
        var current = levelData.FindIndex(level => level.gid == currentGID);
        levelData.RemoveRange(0, current < 0 ? levelData.Count : current);
        if (levelData.Count >= MaxLevelCountAtOnce) return 0;

        return Math.Min(maxLevelCountFromServer - currentGID + 1, MaxLevelCountAtOnce - levelData.Count);
    }

    public void AddNewLevels(LevelData[]? newLevelData)
    {
        if (levelDataList == null)
        {
            myLog.LogError("There is no level data");
            return;
        }

        if (newLevelData is not [var first, ..])
        {
            myLog.LogError("There is no new level data");
            return;
        }

        var overlap = levelDataList.FindLastIndex(level => level.gid == first.gid);
        if (overlap >= 0) levelDataList.RemoveRange(overlap, levelDataList.Count - overlap);
        levelDataList.AddRange(newLevelData.Where(level => level.CheckPlayable()));
    }
}
