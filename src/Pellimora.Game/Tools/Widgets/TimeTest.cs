/*
 * Starts a 100 second countdown in TimeManager, rewrites the label at each tick, and takes the
 * countdown away with the component.
 */
namespace Pellimora.Game.Tools;

/// <summary>Runs a named countdown and shows it.</summary>
public sealed class TimeTest : Component
{
    const string Key = "quest";
    const float Seconds = 100;

    public required Label text1 { get; init; }

    protected override void OnStarted()
    {
        TimeManager.Add(Key, Seconds, interval: 1);
        TimeManager.AddTickListener(Key, Show);
        // Fills the label now rather than at the first tick.
        Show(Seconds);
    }

    protected override void OnDestroyed() => TimeManager.Remove(Key);

    /// <summary>
    /// The cast drops the fraction, so 0.9 shows as 0, and Max keeps a negative rest from showing.
    /// </summary>
    void Show(float left) => text1.Text = TimeManager.parseDayHourMinSec(Math.Max((int)left, 0), new()).ToString();
}
