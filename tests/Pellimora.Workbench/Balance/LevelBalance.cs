/*
 * Plays every chosen level with every seed in parallel, then gathers the runs by level and turns
 * them into percentages. Measure produces the records, and their properties derive the verdicts
 * from the list of runs whenever they are read.
 */
using System.Collections.Concurrent;
using Pellimora.Game.Data;

namespace Pellimora.Workbench;

/// <summary>How the move picker fared in many runs of one level.</summary>
public sealed record LevelBalance(int Level, int Moves, IReadOnlyList<PickerRun> Runs)
{
    const int MostPercentOutOfSwaps = 1;

    public double WinPercent => Percent(RunEnding.Won);

    /// <summary>The mean of the won runs.</summary>
    public double MovesLeft => Runs.Where(run => run.Ending == RunEnding.Won).Select(run => run.MovesLeft).DefaultIfEmpty().Average();

    public bool IsInBand => Band.Of(Level).Holds(WinPercent);
    /// <summary>
    /// In 100 runs, one without a swap is exactly 1 % and passes, but two do not. A single fault is
    /// enough.
    /// </summary>
    public bool IsStuck => Percent(RunEnding.OutOfSwaps) > MostPercentOutOfSwaps || Percent(RunEnding.Fault) > 0;

    /// <summary>Plays shipped levels with the seeds 1 to <paramref name="runs"/>, on all cores.</summary>
    public static List<LevelBalance> Measure(IEnumerable<int> levels, int runs, Action? onRunEnded = null)
    {
        var records = TutorialPlay.FromShippedData(() => levels.Select(level => DataManager.LevelData.GetLevelData(level)!).ToList());
        var plays = records.SelectMany(record => Enumerable.Range(1, runs).Select(seed => (record, seed))).ToList();
        // The order has to be kept, because the runs are cut into chunks of equal length and
        // paired with the levels by position. The callback is called from the worker threads.
        var played = Partitioner.Create(plays, loadBalance: true).AsParallel().AsOrdered().Select(play =>
        {
            var run = PickerRun.Play(play.record, play.seed);
            onRunEnded?.Invoke();
            return run;
        });
        return [.. records.Zip(played.ToList().Chunk(runs), (record, its) => new LevelBalance(record.gid, record.move, its))];
    }

    public double Percent(RunEnding ending) => 100.0 * Runs.Count(run => run.Ending == ending) / Runs.Count;
}
