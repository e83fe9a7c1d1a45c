using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>What a level's start and end add to the player's statistics and send to analytics.</summary>
static class LevelReports
{
    const int PlayTimeStep = 10;

    public static void Started(LevelData level)
    {
        DataManager.StatisticInfo.LevelStart();
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL_forLevelPlay(level.gid, isStart: true);
        AppEventManager.AppEvent_LEVEL_STARTED(level.gid, level.game_mode);
    }

    public static void Cleared(LevelData level) => AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL_forLevelPlay(level.gid, isStart: false);

    public static void Failed(LevelData level)
    {
        DataManager.StatisticInfo.LevelFail();
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL($"9998.Level Failed{level.gid}");
        if (LifeSystem.Instance.CurrentLifeCount == 0) AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("9999. No More Lives");
        AppEventManager.AppEvent_LEVEL_FAILED(level.gid, level.game_mode, PlayTime(level));
    }

    /// <summary>The whole seconds since the level began, rounded up to the next ten.</summary>
    public static int PlayTime(LevelData level) =>
        (int)Math.Ceiling(Math.Round(Clock.RealTime - level.startTimeStamp) / PlayTimeStep) * PlayTimeStep;
}
