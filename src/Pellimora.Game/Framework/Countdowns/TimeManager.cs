/*
 * Keeps one TimeCounter per name in a dictionary held for the run, and passes calls on to it by
 * name. The counters beat by themselves; nothing here drives them. A countdown that runs out drops
 * its listeners but keeps its entry, so its name counts as registered until Remove.
 */
using System.Text;

namespace Pellimora.Game.Framework;

/// <summary>The run's countdowns by name, and clock text. A call for a name that is not registered does nothing.</summary>
public static class TimeManager
{
    const int Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;

    static readonly PerRun<Dictionary<string, TimeCounter>> _mTimers = new(() => []);

    /// <summary>Starts a countdown. For a name that is registered already, it only sets the time.</summary>
    public static void Add(string key, float time, float interval)
    {
        // The new interval is ignored here, and a paused countdown stays paused.
        if (HasTimer(key)) RefreshTime(key, time);
        else _mTimers.Value.Add(key, new TimeCounter(time, interval));
    }

    public static bool HasTimer(string key) => _mTimers.Value.ContainsKey(key);

    public static TimeCounter? getTimeCounter(string key) => _mTimers.Value.GetValueOrDefault(key);

    public static float getRemainTime(string key)
    {
        // A countdown of 1 with interval 1 reads 1, 0, -1, and then 0 once it has stopped, so a
        // caller can briefly see a negative time.
        if (getTimeCounter(key) is { } counter) return counter.GetRemainTime();

        Log.Error("등록된 시간이 없음");
        return 0;
    }

    public static void RefreshTime(string key, float time) => getTimeCounter(key)?.RefreshTime(time);

    public static void Start(string key) => getTimeCounter(key)?.Start();

    public static void Pause(string key) => getTimeCounter(key)?.Pause();

    public static void AddTickListener(string key, Action<float> tickLisener) => getTimeCounter(key)?.AddIntervalListener(tickLisener);

    public static void RemoveTickListener(string key, Action<float> tickLisener) =>
        getTimeCounter(key)?.RemoveIntervalListener(tickLisener);

    public static void Remove(string key)
    {
        if (_mTimers.Value.Remove(key, out var counter)) counter.Dispose();
    }

    public static StringBuilder MakeTwoDigit(int n, StringBuilder sb) => sb.Clear().Append(n < 10 ? "0" : "").Append(n);

    /// <summary>
    /// Minutes do not wrap at the hour: 3725 gives 62:05.
    /// </summary>
    public static StringBuilder parseMinSec(int sec, StringBuilder sb) => sb.Clear().Append($"{sec / Minute:00}:{sec % Minute:00}");

    /// <summary>
    /// The inner call clears the builder, so the hours must go in afterwards, at the front: 3725
    /// gives 01:02:05.
    /// </summary>
    public static StringBuilder parseHourMinSec(int sec, StringBuilder sb) => parseMinSec(sec % Hour, sb).Insert(0, $"{sec / Hour:00}:");

    /// <summary>
    /// Exactly one day still reads 24:00:00; 90061 gives 1D01:01:01.
    /// </summary>
    public static StringBuilder parseDayHourMinSec(int sec, StringBuilder sb) =>
        sec <= Day ? parseHourMinSec(sec, sb) : parseHourMinSec(sec % Day, sb).Insert(0, $"{sec / Day}D");
}
