using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Tools;

/// <summary>The levels that the automatic player goes through: each from the start level to the end level, so many times.</summary>
public sealed class AutoPlaySeries : Singleton<AutoPlaySeries>
{
    int level;

    public bool IsUnderWay { get; private set; }

    /// <summary>One line for each play of the latest series, and for whatever ended it early.</summary>
    public List<string> Results { get; } = [];

    static FernwhistGlobalDataStorage Settings => FernwhistGlobalDataStorage.Instance;

    public void Begin()
    {
        Results.Clear();
        (IsUnderWay, level, Settings.AutoCurrentRepeatCount) = (true, Settings.AutoPlayStartLevel, 1);
        Clock.TimeScale = Math.Max(Settings.AutoPlayTimeScale, 1);
        PlayNext();
    }

    public void PlayNext()
    {
        LegacyLevelFetch.IntoCache(level);
        if (DataManager.LevelData.GetLevelData(level) is not { } record)
        {
            Note($"There is no level {level}.");
            End();
            return;
        }

        Settings.loadLevelData = record;
        SceneController.SwitchScene(EnumSceneNames.Ingame_LandScape);
    }

    /// <summary>Notes the level's result and leaves it without its popups, so that no life or coin changes hands.</summary>
    public void FinishLevel()
    {
        var state = IngameDataStorage.Instance;
        Note($"Level {level}: {(state.AreAllGoalsMet ? $"won, {state.moveCount.Value} to spare" : "lost")}");
        if (Settings.AutoCurrentRepeatCount++ >= Settings.AutoPlayRepeatCount) (level, Settings.AutoCurrentRepeatCount) = (level + 1, 1);
        if (level > Settings.AutoPlayEndLevel) End();
        LeaveLevel();
    }

    public void Stop()
    {
        End();
        LeaveLevel();
    }

    static void LeaveLevel()
    {
        GameManager.Instance.LevelFinish(GAME_FINISH_TYPE.RESTART);
        SceneController.SwitchScene(EnumSceneNames._2_Lobby_AutoTest);
    }

    void End() => (IsUnderWay, Clock.TimeScale) = (false, 1);

    void Note(string result)
    {
        Log.Info(result);
        Results.Add(result);
    }
}
