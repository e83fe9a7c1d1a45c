namespace Pellimora.Workbench;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock : TimeProvider
{
    long ticks;

    /// <summary>The calendar. Setting it is the player changing the date; no time passes.</summary>
    public DateTimeOffset Now { get; set; } = new(2030, 6, 12, 12, 0, 0, TimeSpan.Zero);

    public event Action? Advanced;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan time)
    {
        ticks += time.Ticks;
        Now += time;
        Advanced?.Invoke();
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => ticks;
}
