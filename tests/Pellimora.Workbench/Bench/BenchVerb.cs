/*
 * Starts this same program again for each measurement and compares the figures the copies print.
 * Without a part, the command runs Compare, on Linux inside a virtual display first; with one, it
 * does that measurement and prints lines of the form key=value. Run starts such a child and reads
 * its lines, and Compare gathers several rounds, prints a table and ends with one line of ratios.
 */
using System.CommandLine;
using System.Diagnostics;
using Spectre.Console;

namespace Pellimora.Workbench;

/// <summary>The verb that measures the game against a bare window. Each measurement has a process of its own.</summary>
static class BenchVerb
{
    const int Rounds = 5;
    const string InVirtualDisplay = "PELLIMORA_VIRTUAL_DISPLAY";

    static readonly Dictionary<string, Action> Parts = new()
    {
        ["bare"] = BareWindow.Measure,
        ["program"] = WindowBench.MeasureProgram,
        ["frames"] = WindowBench.MeasureFrames,
        ["logic"] = LogicBench.Measure,
    };

    public static Command Command()
    {
        var part = new Option<string>("--part") { Hidden = true };
        var command = new Command("bench", "Measures frame times, start-up, memory and the speed of the logic.") { part };
        command.SetAction(line =>
        {
            // The part is looked at first, so a child measures at once and starts no further
            // processes.
            if (line.GetValue(part) is { } name) Parts[name]();
            else if (NeedsDisplay) return RunInVirtualDisplay();
            else Compare();
            return 0;
        });
        return command;
    }

    /// <summary>
    /// The variable is set for the process started in the virtual display, which therefore goes on
    /// to Compare instead of starting another display.
    /// </summary>
    static bool NeedsDisplay => OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(InVirtualDisplay) is null;

    /// <summary>Hands a figure to the process that asked for it.</summary>
    public static void Report(string key, double value) => Console.WriteLine($"{key}={value}");

    /// <summary>The asking process takes the time at which it hears this.</summary>
    public static void ReportMoment(string key) => Console.WriteLine($"{key}=now");

    public static void ReportMemory(string key) => Report(key, Environment.WorkingSet / (double)(1 << 20));

    /// <summary>
    /// With an even count this takes the upper of the two middle values: 1, 2, 3, 4 gives 3. An
    /// empty sequence throws, so TimeFrames needs a count of at least 1.
    /// </summary>
    public static double Median(this IEnumerable<double> values) => values.Order().ToList() is var sorted ? sorted[sorted.Count / 2] : 0;

    /// <summary>The median time of a frame in milliseconds.</summary>
    public static double TimeFrames(int count, Action frame) => Enumerable.Range(0, count).Select(_ =>
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }).Median();

    static int RunInVirtualDisplay()
    {
        // The -a option makes xvfb-run look for a free display number, so a display already in use
        // does not stop it.
        string[] arguments = ["-a", "-s", "-screen 0 1280x720x24", Environment.ProcessPath!, "bench"];
        using var process = Process.Start(new ProcessStartInfo("xvfb-run", arguments) { Environment = { [InVirtualDisplay] = "1" } })!;
        process.WaitForExit();
        return process.ExitCode;
    }

    // The parts take turns, so that whatever else the machine is doing weighs on both sides alike, and each ratio is taken within one
    // round, between figures measured a few seconds apart, before the median of the rounds is taken.
    static void Compare()
    {
        // The three parts of a round share one dictionary, so their keys must differ; a duplicate
        // throws.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => ((string[])["bare", "program", "frames"]).SelectMany(Run).ToDictionary())
            .ToList();
        var logic = Run("logic").ToDictionary();

        var table = new Table().AddColumns("measured", "median", "least", "most");
        foreach (var key in rounds[0].Keys)
        {
            var values = rounds.Select(round => round[key]).ToList();
            table.AddRow(key, $"{values.Median():0.##}", $"{values.Min():0.##}", $"{values.Max():0.##}");
        }

        foreach (var (key, value) in logic) table.AddRow(key, $"{value:0.##}", "", "");
        AnsiConsole.Write(table);

        // Ratios of 1.2, 1.5, 1.1, 1.3 and 1.4 over the five rounds give 1.3, so one disturbed
        // round does not move the result far.
        double Over(string key, string bare) => rounds.Select(round => round[key] / round[bare]).Median();
        Console.WriteLine($"idle_frame={Over("idle_ms", "bare_ms"):0.00} busy_frame={Over("busy_ms", "bare_ms"):0.00} "
            + $"lobby_frame={Over("lobby_ms", "bare_ms"):0.00} first_frame={Over("first_frame_ms", "bare_first_frame_ms"):0.00} "
            + $"memory={Over("level_mb", "bare_mb"):0.00} town_memory={Over("town_mb", "bare_mb"):0.00} "
            + $"peak_memory={Over("peak_mb", "bare_mb"):0.00} growth={logic["heap_100_mb"] / logic["heap_10_mb"]:0.00} "
            + $"sim_speed={logic["sim_speed"]:0} sim_speed_warm={logic["sim_speed_warm"]:0} idle_bytes={logic["idle_bytes"]:0}");
    }

    static List<KeyValuePair<string, double>> Run(string part)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["bench", "--part", part])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // The clock starts just before the launch, so a line ending in "now" becomes the
        // milliseconds from launch until it was read, start-up of the process included.
        var sinceLaunch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var figures = new List<KeyValuePair<string, double>>();
        // The output is read to its end before the wait, because a child blocked on a full pipe
        // would never exit. Lines without exactly one equals sign are passed over.
        while (process.StandardOutput.ReadLine()?.Split('=') is { } words)
            if (words is [var key, var value])
                figures.Add(new(key, value == "now" ? sinceLaunch.ElapsedMilliseconds : double.Parse(value)));

        process.WaitForExit();
        return process.ExitCode == 0 ? figures : throw new InvalidOperationException($"The part \"{part}\" failed.");
    }
}
