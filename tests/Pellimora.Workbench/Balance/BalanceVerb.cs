/*
 * Plays campaign levels many times with the move picker and judges the win rates against the
 * bands. The command's action works out the levels, has them measured behind a progress bar, draws
 * the chart if one was asked for, and passes the results to Report. Report prints the table and
 * returns the verdict, which becomes the exit code: 0 if all is well, 1 otherwise.
 */
using System.CommandLine;
using Pellimora.Game.Data;
using Spectre.Console;

namespace Pellimora.Workbench;

/// <summary>The verb that measures how hard the campaign's levels are, and holds them to their bands.</summary>
public static class BalanceVerb
{
    const int DefaultRuns = 100;

    public static Command Command()
    {
        var levels = NumberRange.Option("--levels", "One level, or a range such as 41-60. All of them if left out.");
        var runs = new Option<int>("--runs") { Description = "How often each level is played.", DefaultValueFactory = _ => DefaultRuns };
        var chart = new Option<FileInfo>("--chart") { Description = "An SVG file to draw the win rates in." };
        var command = new Command("balance", "Lets the move picker play the levels, and prints their win rates.") { levels, runs, chart };
        command.SetAction(line =>
        {
            var lastLevel = TutorialPlay.FromShippedData(() => DataManager.LevelData.maxLevelStored);
            // The pattern needs at least one element, so a missing option and an empty list both
            // lead to all levels.
            var chosen = line.GetValue(levels) is [_, ..] given ? given : [.. Enumerable.Range(1, lastLevel)];
            // Only the first and last numbers are checked, which relies on the levels being in
            // ascending order.
            if (chosen[0] < 1 || chosen[^1] > lastLevel || line.GetValue(runs) < 1)
            {
                Console.Error.WriteLine($"The levels are 1-{lastLevel}, and each needs at least one run.");
                return 1;
            }

            var results = MeasureWithProgress(chosen, line.GetValue(runs));
            if (line.GetValue(chart) is { } file) File.WriteAllText(file.FullName, WinRateChart.Svg(results));
            return Report(results, lastLevel, Console.Out) ? 0 : 1;
        });
        return command;
    }

    /// <summary>Prints a line for each level and the verdict. A mean that is too high counts as one more out of band.</summary>
    public static bool Report(IReadOnlyList<LevelBalance> results, int lastLevel, TextWriter output)
    {
        output.WriteLine("level  moves    won  moves left  no swap");
        foreach (var result in results) output.WriteLine(Row(result));
        foreach (var run in results.SelectMany(result => result.Runs).Where(run => run.Ending == RunEnding.Fault))
            output.WriteLine($"FAILED {run.Fault}");

        // A level can count in both figures. A failed run makes its level stuck, so it fails the
        // verdict even when the win rate fits.
        var (outOfBand, stuck) = (results.Count(result => !result.IsInBand), results.Count(result => result.IsStuck));
        var late = results.Where(result => Band.Of(result.Level) == Band.Late).ToList();
        if (late.Count > 0)
        {
            // A few levels may all be easy ones, so the mean is only judged when every late level was played.
            var mean = late.Average(result => result.WinPercent);
            // Only the ends are compared: levels 41-60 of a campaign of 100 print their mean but
            // are not judged by it.
            var isTooEasy = mean >= Band.LateMeanLimit && (late[0].Level, late[^1].Level) == (Band.Late.FirstLevel, lastLevel);
            output.WriteLine($"mean of levels {late[0].Level}-{late[^1].Level}: {mean:0.0} %{(isTooEasy ? "  OUT OF BAND" : "")}");
            if (isTooEasy) outOfBand++;
        }

        output.WriteLine($"levels={results.Count} out_of_band={outOfBand} stuck={stuck}");
        return outOfBand == 0 && stuck == 0;
    }

    static string Row(LevelBalance result) =>
        $"{result.Level,5}  {result.Moves,5}  {result.WinPercent,3:0} %  {result.MovesLeft,10:0.0}"
        + $"  {result.Percent(RunEnding.OutOfSwaps),5:0.#} %{(result.IsInBand ? "" : "  OUT OF BAND")}{(result.IsStuck ? "  STUCK" : "")}";

    /// <summary>
    /// The progress bar goes to the error stream, so that the report on standard output can be
    /// redirected cleanly. The bar moves once per run: 20 levels of 100 runs make 2000 steps.
    /// </summary>
    static List<LevelBalance> MeasureWithProgress(int[] levels, int runs) => AnsiConsole
        .Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) })
        .Progress()
        .Start(progress =>
        {
            var playing = progress.AddTask("Playing", maxValue: levels.Length * runs);
            return LevelBalance.Measure(levels, runs, () => playing.Increment(1));
        });
}
