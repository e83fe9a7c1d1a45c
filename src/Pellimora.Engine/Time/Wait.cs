namespace Pellimora.Engine;

/// <summary>What a routine waits for. Every wait lasts at least until the next frame, except <see cref="EndOfFrame"/>.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal bool IsEndOfFrame { get; private init; }

    public static Wait Frame => default;

    /// <summary>Goes on after this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    /// <summary>Waits in game time.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine other) => Until(() => !other.IsRunning);
}
