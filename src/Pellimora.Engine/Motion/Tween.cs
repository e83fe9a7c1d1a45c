namespace Pellimora.Engine;

/// <summary>
/// A change over game time. It plays from the moment it is made, reads its start value when its delay is over, goes on while its
/// target is inactive, and dies with its target.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    Action? onComplete, onLoop;
    float delay;
    int loops = 1, loopsDone;
    bool yoyo, killed, completed;
    double elapsed;

    private protected Tween(ILifetime target, float duration)
    {
        Target = target;
        Duration = Math.Max(duration, 0);
        App.Current.Tweens.Add(this);
    }

    /// <summary>The length of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public bool IsPlaying => !killed && !completed && Target.IsAlive;

    internal ILifetime Target { get; }

    /// <summary>A sequence moves this tween; the run's own pass does not.</summary>
    internal bool IsInSequence { get; set; }

    internal bool HasBegun { get; private set; }
    internal float TotalLength => delay + (loops == Forever ? float.PositiveInfinity : Duration * loops);

    private protected Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Sets the ease; the default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease) => Set(() => Ease = ease);

    public Tween Delayed(float seconds) => Set(() => delay = seconds);

    /// <summary>Plays so many times in all, each time from the start or, as a yoyo, there and back in turn.</summary>
    public Tween Looped(int times = Forever, bool yoyo = false) => Set(() => (loops, this.yoyo) = (times, yoyo));

    public Tween OnComplete(Action? action) => Set(() => onComplete = action);

    public Tween OnLoop(Action? action) => Set(() => onLoop = action);

    /// <summary>Stops where it stands, without its completion action.</summary>
    public void Kill() => killed = true;

    /// <summary>Jumps to the end and runs the completion action. An endless tween just stops.</summary>
    public void Complete()
    {
        if (loops == Forever) Kill();
        else if (IsPlaying) Seek(TotalLength);
    }

    internal void Advance(float delta) => Seek(elapsed += delta);

    /// <summary>Shows the state at a time since the tween was made. Going back re-arms what has already happened.</summary>
    internal void Seek(double time)
    {
        if (killed || !Target.IsAlive) return;

        var isOver = time + RunClock.Tolerance >= TotalLength;
        if (isOver && completed || !HasBegun && !isOver && time < delay) return;

        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
        }

        var played = Math.Max(time - delay, 0);
        var loop = isOver ? loops - 1 : Duration > 0 ? (int)(played / Duration) : 0;
        loopsDone = Math.Min(loopsDone, loop);
        while (loopsDone < loop && !killed) FinishLoop();
        if (killed) return;

        Show(loop, isOver ? Duration : (float)(played - (double)loop * Duration));
        completed = isOver;
        if (!isOver || killed) return;

        onLoop?.Invoke();
        onComplete?.Invoke();
    }

    private protected virtual void Begin() { }

    private protected abstract void Apply(float time);

    private protected virtual void Rewind() { }

    void FinishLoop()
    {
        Show(loopsDone++, Duration);
        onLoop?.Invoke();
        if (!yoyo) Rewind();
    }

    void Show(int loop, float time) => Apply(yoyo && loop % 2 == 1 ? Duration - time : time);

    Tween Set(Action change)
    {
        change();
        return this;
    }
}
