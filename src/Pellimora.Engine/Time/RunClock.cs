namespace Pellimora.Engine;

/// <summary>The state behind <see cref="Clock"/>.</summary>
sealed class RunClock(TimeProvider source)
{
    public const float MaxScale = 100;

    /// <summary>Durations are floats, so one that is a whole number of frames may be a hair longer than those frames.</summary>
    public const double Tolerance = 1e-5;

    readonly long startedAt = source.GetTimestamp();
    double unstepped;

    public TimeProvider Source => source;
    public int Frame { get; private set; }
    public double Now { get; private set; }
    public float Delta { get; private set; }
    public float Scale { get; set; } = 1;
    public float FixedStep { get; set; } = 0.02f;
    public double RealTime => source.GetElapsedTime(startedAt).TotalSeconds;

    public void BeginFrame()
    {
        var delta = (double)Scale / Clock.FramesPerSecond;
        Frame++;
        Delta = (float)delta;
        Now += delta;
        unstepped += delta;
    }

    public bool TakeFixedStep()
    {
        if (unstepped + Tolerance < FixedStep) return false;

        unstepped -= FixedStep;
        return true;
    }
}
