namespace Pellimora.Engine;

/// <summary>
/// A value at a time in a clip, written as <c>(time, value)</c> or <c>(time, value, ease)</c>. The ease shapes the way to it.
/// </summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
