using System.Diagnostics;
using System.Runtime.CompilerServices;
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Tools;

namespace Pellimora.Workbench;

/// <summary>The game without a window: its speed, its garbage, and whether it grows.</summary>
static class LogicBench
{
    /// <summary>A level without a tutorial.</summary>
    public const int FullLevel = 100;

    /// <summary>Nine by nine, with a "?" in place of two cells of the middle row.</summary>
    public const string FullBoard = $"{FourRows} / . . . ? . . . . / {FourRows}";

    const string Row = ". . . . . . . . .", FourRows = $"{Row} / {Row} / {Row} / {Row}";
    const int RestingFrames = 600, FewLevels = 10, ManyLevels = 100;

    public static void Measure()
    {
        BenchVerb.Report("sim_speed", MeasureManyLevels(weigh: true));
        // Soaks play one level after another in a process whose code is compiled already.
        BenchVerb.Report("sim_speed_warm", MeasureManyLevels(weigh: false));

        using var game = Driver.InLevel(FullBoard.Replace("?", ". ."));
        BenchVerb.Report("idle_bytes", Enumerable.Range(0, RestingFrames).Select(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            return (double)(GC.GetAllocatedBytesForCurrentThread() - before);
        }).Median());
    }

    // Each level is entered from the real lobby, and the speed counts everything from its scene's start to its result.
    static double MeasureManyLevels(bool weigh)
    {
        using var game = Driver.InLobby(Machine.Offline());
        DataManager.GameInfo.tutorialIngameList.Clear();
        var (spent, played) = (new Stopwatch(), 0.0);
        for (var level = 1; level <= ManyLevels; level++)
        {
            var start = Clock.Time;
            spent.Start();
            Play(game, level);
            spent.Stop();
            played += Clock.Time - start;

            BackToTheLobby(game);
            if (weigh && level is FewLevels or ManyLevels) BenchVerb.Report($"heap_{level}_mb", Heap(game));
        }

        return played / spent.Elapsed.TotalSeconds;
    }

    // Apart, so that no reference to the level's objects lingers in the loop's frame while the heap is weighed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void BackToTheLobby(Driver game)
    {
        PopupManager.Instance.ClearAll();
        GameManager.Instance.LevelFinish();
        game.UntilLobby();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Play(Driver game, int level)
    {
        game.EnterLevel(DataManager.LevelData.GetLevelData(level)!).UntilPlayOpens();
        var picker = new AutoTestInputController { inputController = game.Find<InputController>() };
        while (!game.IsDecided)
        {
            picker.PlayAnyhow();
            game.Step().UntilTurnEnds();
        }
    }

    // What the workbench keeps of a run in memory is not the game's: its log, and what its stand-ins for the services were told.
    static double Heap(Driver game)
    {
        game.ForgetWhatWasHeard();
        game.Machine.Analytics.Events.Clear();
        game.Machine.Adverts.Requested.Clear();
        game.Machine.Adverts.Shown.Clear();
        App.Files.Delete(Filelogger.PathForTempLogFile(Filelogger.LogFileName));
        var heap = GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20);
        return heap;
    }
}
