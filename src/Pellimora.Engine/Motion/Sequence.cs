/*
 * Keeps its steps sorted by start and moves them whenever the base tween applies a time. Going on
 * seeks the tweens that have started and fires callbacks not yet fired; going back, in a yoyo or
 * between loops, re-arms later steps and seeks begun tweens back. And starts its tween at
 * lastStart.
 */
namespace Pellimora.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    readonly List<Step> steps = [];
    float lastStart, shownTime;

    internal Sequence(ILifetime target) : base(target, 0) { }

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(lastStart = Duration, tween);

    public Sequence Then(Action callback) => Insert(lastStart = Duration, callback);

    /// <summary>Plays a tween together with the last one added by <see cref="Then(Tween)"/>.</summary>
    public Sequence And(Tween tween) => Insert(lastStart, tween);

    public Sequence Pause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsInSequence = true;
        // The length is read only here, so a delay or loops set later would not lengthen the
        // sequence.
        Duration = Math.Max(Duration, time + tween.TotalLength);
        return Add(new Step(time, tween, null));
    }

    public Sequence Insert(float time, Action callback)
    {
        Duration = Math.Max(Duration, time);
        return Add(new Step(time, null, callback));
    }

    private protected override void Apply(float time)
    {
        var isBackwards = time < shownTime;
        shownTime = time;
        if (isBackwards) GoBackTo(time);
        else GoOnTo(time);
    }

    /// <summary>
    /// Since -1 lies before a step at 0, that step is re-armed as well.
    /// </summary>
    private protected override void Rewind() => GoBackTo(shownTime = -1);

    Sequence Add(Step step)
    {
        // Goes after steps with the same start, so that those run in the order added.
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        return this;
    }

    void GoOnTo(float time)
    {
        for (var i = 0; i < steps.Count && IsPlaying && steps[i].Start <= time + RunClock.Tolerance; i++)
        {
            var step = steps[i];
            step.Tween?.Seek(Math.Max(time - step.Start, 0));
            if (step.HasFired) continue;

            // Set before the call, so a callback that makes this sequence seek again is not fired
            // a second time from within itself.
            step.HasFired = true;
            step.Callback?.Invoke();
        }
    }

    void GoBackTo(float time)
    {
        // Goes from last to first, so that where several tweens drive one property, the earliest
        // writes last and its value stays.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.Start > time) step.HasFired = false;
            if (step.Tween is { HasBegun: true } tween) tween.Seek(Math.Max(time - step.Start, 0));
        }
    }

    sealed record Step(float Start, Tween? Tween, Action? Callback)
    {
        public bool HasFired { get; set; }
    }
}
