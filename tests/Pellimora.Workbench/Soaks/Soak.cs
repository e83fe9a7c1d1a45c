using System.CommandLine;

namespace Pellimora.Workbench;

/// <summary>Plays one seeded game for each seed of a range, on all cores. A play fails by throwing.</summary>
public static class Soak
{
    /// <summary>A verb under "soak". It prints each failure with its seed, and ends with "plays=N failures=N".</summary>
    public static Command Verb(string name, string description, Action<int> play)
    {
        var seeds = NumberRange.Option("--seeds", "One seed, or a range such as 1-2000.", required: true);
        var command = new Command(name, description) { seeds };
        command.SetAction(line =>
        {
            var all = line.GetRequiredValue(seeds);
            var failures = Run(all, play, (seed, failure) => Console.WriteLine($"FAILED soak {name} --seeds {seed}: {failure.Message}"));
            Console.WriteLine($"plays={all.Length} failures={failures}");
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
