using System.CommandLine;

namespace Pellimora.Workbench;

/// <summary>Plays one seeded game for each seed of a range, on all cores. A play fails by throwing.</summary>
public static class Soak
{
    /// <summary>A verb under "soak". It prints each failure with its seed, and ends with "plays=N failures=N".</summary>
    public static Command Verb(string name, string description, Action<int> play) => Verb(name, description, play, null);

    /// <summary>The same, where the soak also counts the requests that the server refused, and prints why before its last line.</summary>
    public static Command Verb(string name, string description, Action<int> play, Func<(int Count, IEnumerable<string> Reasons)>? refused)
    {
        var seeds = NumberRange.Option("--seeds", "One seed, or a range such as 1-2000.", required: true);
        var command = new Command(name, description) { seeds };
        command.SetAction(line =>
        {
            var all = line.GetRequiredValue(seeds);
            var failures = Run(all, play, (seed, failure) => Console.WriteLine($"FAILED soak {name} --seeds {seed}: {failure.Message}"));
            var tally = refused?.Invoke();
            foreach (var reason in tally?.Reasons ?? []) Console.WriteLine(reason);
            Console.WriteLine($"plays={all.Length} failures={failures}" + (tally is { } counted ? $" refused={counted.Count}" : ""));
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    static int Run(int[] seeds, Action<int> play, Action<int, Exception> report) => seeds.AsParallel().Count(seed =>
    {
        try
        {
            play(seed);
            return false;
        }
        catch (Exception failure)
        {
            report(seed, failure);
            return true;
        }
    });
}
