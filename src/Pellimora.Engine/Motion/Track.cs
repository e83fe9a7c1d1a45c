namespace Pellimora.Engine;

/// <summary>One property that a clip drives.</summary>
abstract class Track
{
    /// <summary>Remembers the property's value, for <see cref="Release"/>.</summary>
    public abstract void Take();

    public abstract void Release();

    public abstract void Show(float time);
}

/// <summary>A track of keys in order of time. Without a blend it steps from key to key.</summary>
sealed class Track<T>(Func<T> read, Action<T> write, Func<T, T, float, T>? blend, Key<T>[] keys) : Track
{
    T rest = default!;

    public override void Take() => rest = read();

    public override void Release() => write(rest);

    public override void Show(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time) next++;

        var from = keys[Math.Max(next - 1, 0)];
        if (blend is null || next == 0 || next == keys.Length) write(from.Value);
        else write(blend(from.Value, keys[next].Value, keys[next].Ease.At((time - from.Time) / (keys[next].Time - from.Time))));
    }
}
