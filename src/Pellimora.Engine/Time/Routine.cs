/*
 * Steps an iterator from one Wait to the next. RoutineRunner calls Resume once at the start and
 * ResumeIfDue in its passes; Resume stores each yielded wait with the time and frame at which it
 * began. A routine whose owner's node has been deactivated since the start stays ended, even if
 * the node is active again.
 */
namespace Pellimora.Engine;

/// <summary>A method that goes on over several frames, written as an iterator of <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    readonly int deactivationsAtStart;
    Wait wait;
    double waitingSince;
    int waitingSinceFrame;
    bool stopped;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        deactivationsAtStart = owner.Node.Deactivations;
    }

    public bool IsRunning => !stopped && Owner.IsAlive && Owner.Node.Deactivations == deactivationsAtStart;

    internal Component Owner { get; }

    public void Stop() => stopped = true;

    internal void ResumeIfDue(RunClock clock, bool endOfFrame)
    {
        if (!IsRunning || wait.IsEndOfFrame != endOfFrame) return;

        // The frame must have advanced, so even a wait of 0 seconds lasts until the next one.
        var hasWaited = clock.Frame > waitingSinceFrame && clock.Now + RunClock.Tolerance >= waitingSince + wait.Duration;
        if (endOfFrame || hasWaited) Resume(clock);
    }

    internal void Resume(RunClock clock)
    {
        try
        {
            // A false condition leaves the wait as it is, to be asked again in a later pass.
            if (wait.Condition?.Invoke() == false) return;

            if (steps.MoveNext()) (wait, waitingSince, waitingSinceFrame) = (steps.Current, clock.Now, clock.Frame);
            else Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
