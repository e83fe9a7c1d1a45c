namespace Pellimora.Engine;

/// <summary>The run's three times: game time, which the time scale stretches; real time; and the calendar.</summary>
public static class Clock
{
    /// <summary>Logic runs at this rate whatever the monitor does.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>The number of the frame in progress, from 1.</summary>
    public static int Frame => App.Current.Time.Frame;

    /// <summary>Seconds of game time since the run began.</summary>
    public static double Time => App.Current.Time.Now;

    /// <summary>Seconds of game time that this frame covers.</summary>
    public static float Delta => App.Current.Time.Delta;

    /// <summary>Seconds of game time that one fixed step covers.</summary>
    public static float FixedStep
    {
        get => App.Current.Time.FixedStep;
        set => App.Current.Time.FixedStep = value;
    }

    public static float TimeScale
    {
        get => App.Current.Time.Scale;
        set => App.Current.Time.Scale = Math.Clamp(value, 0, RunClock.MaxScale);
    }

    /// <summary>Seconds since the run began, whatever the time scale or the calendar does.</summary>
    public static double RealTime => App.Current.Time.RealTime;

    public static DateTime UtcNow => App.Current.Time.Source.GetUtcNow().UtcDateTime;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => App.Current.Time.Source.GetLocalNow().DateTime;
}
