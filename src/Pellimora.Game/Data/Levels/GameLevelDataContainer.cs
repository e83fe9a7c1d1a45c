using Pellimora.Game.Net;

namespace Pellimora.Game.Data;

/// <summary>The level cache: a window of records from the player's level on, topped up from the server.</summary>
public sealed class GameLevelDataContainer()
    : DataContainerBase(DefineValues.DEF_LevelDataCacheFileName, DefineValues.LevelDataCompression)
{
    const int WindowSize = LevelDataUpdater.MaxLevelCountAtOnce;

    public int currentLevelDataVersion;
    public List<LevelData> levelDataList = [];

    readonly LevelDataUpdater levelDataUpdater = new();
    LevelData? lastDownloadedLevelData;

    public override bool IsWellFormed => IsWhole(levelDataList);

    public int minLevelStored => levelDataList.Count == 0 ? -1 : levelDataList.Min(level => level.gid);
    public int maxLevelStored => levelDataList.Count == 0 ? -1 : levelDataList.Max(level => level.gid);

    List<LevelData> ShippedLevels => field ??= LoadShipped<GameLevelDataContainer>().levelDataList;

    public int GetCurrentLevelDataVersion() => currentLevelDataVersion;

    public void CheckAndUpdateLevelData(int serverGameLevelVersion, int currentGID, int maxLevelCountFromServer) =>
        CheckAndUpdateLevelDataFrom(serverGameLevelVersion, currentGID, maxLevelCountFromServer, null);

    /// <summary>Always completes: at once when there is nothing to ask for, else when the request has ended either way.</summary>
    public void CheckAndUpdateLevelDataFrom(
        int serverGameLevelVersion, int currentGID, int maxLevelCountFromServer, Action? OnCompletedFunction)
    {
        if (currentLevelDataVersion < serverGameLevelVersion) levelDataList.Clear();

        var missing = levelDataUpdater.CheckLevelData(currentGID, maxLevelCountFromServer, levelDataList);
        var from = levelDataList is [.., var last] ? last.gid : currentGID;
        // From the last level on, the extra levels are drawn from the ones before it.
        if (currentGID == maxLevelCountFromServer) (from, missing) = (Math.Max(0, currentGID - WindowSize), WindowSize);

        var to = Math.Min(maxLevelCountFromServer, from + missing);
        if (from >= to)
        {
            Complete();
            return;
        }

        NetworkMessageFunctions.Net_LoadNewLevels((levels, version) =>
        {
            OnCompleteLoadNewLevels(levels, version);
            Complete();
        }, from, to, currentLevelDataVersion);

        void Complete()
        {
            if (OnCompletedFunction == null) return;

            // Whoever waits is about to draw a level from the window.
            if (levelDataList.Count == 0) levelDataList.AddRange(ShippedLevels);
            OnCompletedFunction();
        }
    }

    public void OnCompleteLoadNewLevels(LevelData[]? newLevelData, int gameLevelVersionFromServer)
    {
        if (newLevelData is [var first, ..]) myLog.Log($"{first.gid} ~ {newLevelData[^1].gid}");
        currentLevelDataVersion = gameLevelVersionFromServer;
        levelDataUpdater.AddNewLevels(newLevelData);
    }

    /// <summary>Holds a record that was fetched on its own. For this run it wins over the window's.</summary>
    public void UpdateLevelData(LevelData newData) => lastDownloadedLevelData = newData;

    /// <summary>The record fetched on its own, else the window's, else the one shipped with the game.</summary>
    public LevelData? GetLevelData(int nGid)
    {
        var cached = levelDataList.Find(level => level.gid == nGid);
        if (cached == null) myLog.LogError($"Failed to get level data! : {levelDataList.Count}, {nGid}");

        if (lastDownloadedLevelData?.gid == nGid) return lastDownloadedLevelData;
        return cached?.CheckPlayable() == true ? cached : ShippedLevels.Find(level => level.gid == nGid);
    }
}
