namespace Pellimora.Engine;

/// <summary>The pending timers of a run.</summary>
sealed class TimerQueue
{
    readonly PriorityQueue<GameTimer, Turn> byTime = new();
    readonly PriorityQueue<GameTimer, Turn> byFrame = new();

    // Timers join their queue between passes, so one made during a pass waits for the next frame.
    readonly List<(GameTimer Timer, Turn Turn)> arrivals = [];
    long made;

    public void Add(GameTimer timer, double due) => arrivals.Add((timer, new Turn(due, made++)));

    public void Run(RunClock clock)
    {
        foreach (var (timer, turn) in arrivals) (timer.CountsFrames ? byFrame : byTime).Enqueue(timer, turn);
        arrivals.Clear();
        FireDue(byTime, clock.Now);
        FireDue(byFrame, clock.Frame);
    }

    /// <summary>Lets go of timers that can no longer fire, and with them of the scene that they point into.</summary>
    public void DropOrphans()
    {
        arrivals.AddRange(byTime.UnorderedItems.Concat(byFrame.UnorderedItems));
        arrivals.RemoveAll(entry => !entry.Timer.IsPending);
        byTime.Clear();
        byFrame.Clear();
    }

    void FireDue(PriorityQueue<GameTimer, Turn> queue, double now)
    {
        while (queue.TryPeek(out var timer, out var turn) && turn.Due <= now + RunClock.Tolerance)
        {
            queue.Dequeue();
            if (!timer.IsPending) continue;

            timer.Fire();
            if (timer.Interval is { } interval) arrivals.Add((timer, turn with { Due = Math.Max(turn.Due + interval, now) }));
        }
    }

    readonly record struct Turn(double Due, long Serial) : IComparable<Turn>
    {
        public int CompareTo(Turn other) => Due != other.Due ? Due.CompareTo(other.Due) : Serial.CompareTo(other.Serial);
    }
}
