namespace Pellimora.Game.Flow;

/// <summary>What a level's start and end add to the player's statistics and send to analytics.</summary>
static class LevelReports
{
    public static void Started(LevelData level)
    {
        DataManager.StatisticInfo.LevelStart();
    }

    public static void Cleared(LevelData level)
    {
    }

    public static void Failed(LevelData level)
    {
        DataManager.StatisticInfo.LevelFail();
    }
}
