/*
 * Measures the game in its real window in two ways. MeasureProgram runs the whole program and
 * steers it with the iterator IntoALevel, which is advanced once per turn of the loop and reports
 * moments and memory between its yields. MeasureFrames steps a Driver itself and draws the window
 * after each step, so that the reported times cover logic and drawing together.
 */
using System.Diagnostics;
using Pellimora.Desktop;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;

namespace Pellimora.Workbench;

/// <summary>The game in its real window.</summary>
static class WindowBench
{
    const int Cottage = 10011;
    const int WarmUpFrames = 120, RestingFrames = 300, PairingFrames = 240, SettlingFrames = 300, PrologueFrames = 600;

    /// <summary>The whole program, with its server and its sound, from the launch through the lobby into a level.</summary>
    public static void MeasureProgram()
    {
        // A fresh folder makes this a first start. IntoALevel relies on that, since it waits for a
        // prologue.
        var folder = Directory.CreateTempSubdirectory("pellimora");
        using var road = IntoALevel().GetEnumerator();
        var options = new LaunchOptions(folder.FullName, null, false, BareWindow.Width, BareWindow.Height, 1, null);
        // MoveNext runs the script up to its next yield, and the callback turns true once the
        // script has run out.
        DesktopGame.Play(options, () => !road.MoveNext());
        folder.Delete(recursive: true);
    }

    /// <summary>Logic and drawing together, one frame after another.</summary>
    public static void MeasureFrames()
    {
        using var window = BareWindow.Open();
        using (var level = Driver.InLevel(LogicBench.FullBoard.Replace("?", "U T4"), "moves 30"))
        {
            // The warm-up time is thrown away, so that the costs of the first frames stay out of
            // idle_ms.
            Time(level, WarmUpFrames);
            BenchVerb.Report("idle_ms", Time(level, RestingFrames));
            // The drag is an argument, so it is finished before the timing starts; what is timed
            // is the board's answer to it.
            BenchVerb.Report("busy_ms", Time(level.Drag("3,4", "4,4"), PairingFrames));
        }

        using var town = Driver.InTown(Cottage, placed: int.MaxValue);
        Time(town, WarmUpFrames);
        BenchVerb.Report("lobby_ms", Time(town, RestingFrames));

        double Time(Driver game, int frames) => BenchVerb.TimeFrames(frames, () =>
        {
            game.Step();
            window.Draw();
        });
    }

    // One step for each turn of the game's loop.
    static IEnumerable<bool> IntoALevel()
    {
        yield return true;
        BenchVerb.ReportMoment("first_frame_ms");

        while (App.Stage.Find<LoginScene>() is null) yield return true;
        BenchVerb.ReportMoment("title_ms");

        while (App.Stage.Find<LoginScene>() is { } title)
        {
            if (title.startButton.Active) title.OnStartButtonClick();
            yield return true;
        }

        // A first start: the prologue plays over the first town, and skipped, leaves the town.
        while (App.Stage.Find<UICutscene>() is null) yield return true;
        // The deadline counts frames, not seconds: from frame 1000 the prologue plays until frame
        // 1600 before it is skipped.
        for (var until = Clock.Frame + PrologueFrames; Clock.Frame < until;) yield return true;
        while (App.Stage.Find<UICutscene>() is { } prologue)
        {
            prologue.OnSkipButton();
            yield return true;
        }

        for (var until = Clock.Frame + SettlingFrames; Clock.Frame < until;) yield return true;
        BenchVerb.ReportMemory("town_mb");

        // The level has to be stored before the switch, as EnterLevel does in the driver too.
        FernwhistGlobalDataStorage.Instance.loadLevelData = DataManager.LevelData.GetLevelData(LogicBench.FullLevel);
        SceneController.SwitchScene(EnumSceneNames.Ingame_LandScape);

        while (Published<GameManager>.OrNull is not { currentState: IN_GAME_STATE.PLAYING }) yield return true;
        for (var until = Clock.Frame + SettlingFrames; Clock.Frame < until;) yield return true;
        BenchVerb.ReportMemory("level_mb");
        // The peak covers the life of the process, town included, and is divided by 1,048,576 to
        // turn bytes into megabytes.
        BenchVerb.Report("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20));
    }
}
