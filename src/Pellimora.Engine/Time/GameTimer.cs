namespace Pellimora.Engine;

/// <summary>
/// An action that is due later. Timers fire in order of due time, ties in order of creation. One dies when its owner is
/// destroyed (not when it is deactivated or pooled); one without an owner dies with the scene. Disposing cancels it.
/// </summary>
public sealed class GameTimer : IDisposable
{
    readonly ILifetime owner;
    Action? action;

    GameTimer(Action action, ILifetime? owner, double wait, bool repeats, bool countsFrames)
    {
        this.action = action;
        this.owner = owner ?? App.Stage.Scene;
        Interval = repeats ? wait : null;
        CountsFrames = countsFrames;
        App.Current.Timers.Add(this, wait + (countsFrames ? Clock.Frame : Clock.Time));
    }

    public bool IsPending => action is not null && owner.IsAlive;

    internal double? Interval { get; }
    internal bool CountsFrames { get; }

    public static GameTimer After(float seconds, Action action, ILifetime? owner = null) => new(action, owner, seconds, false, false);

    /// <summary>Fires every so many seconds, but at most once a frame.</summary>
    public static GameTimer Every(float seconds, Action action, ILifetime? owner = null) => new(action, owner, seconds, true, false);

    public static GameTimer AfterFrames(int frames, Action action, ILifetime? owner = null) => new(action, owner, frames, false, true);

    public static GameTimer EveryFrame(Action action, ILifetime? owner = null) => new(action, owner, 1, true, true);

    public void Dispose() => action = null;

    internal void Fire()
    {
        var due = action;
        if (Interval is null) action = null;
        Log.Guard(due);
    }
}
