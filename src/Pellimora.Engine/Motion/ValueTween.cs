namespace Pellimora.Engine;

/// <summary>A tween of one value, which is worked out from its start value and the eased progress.</summary>
sealed class ValueTween<T>(ILifetime target, float duration, Func<T> readStart, Action<T, float> apply) : Tween(target, duration)
{
    T start = default!;

    private protected override void Begin() => start = readStart();

    private protected override void Apply(float time) => apply(start, Duration > 0 ? Ease.At(time / Duration) : 1);
}
