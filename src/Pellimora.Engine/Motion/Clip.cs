namespace Pellimora.Engine;

/// <summary>
/// Keyed tracks on some nodes, with a length and timed events. Effects, characters and props are all clips. A track holds its
/// first value before its first key and its last value after its last.
/// </summary>
public sealed class Clip(string name, float length, bool loops = false)
{
    readonly List<Track> tracks = [];
    readonly List<(float Time, Action Action)> events = [];

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loops { get; } = loops;

    internal List<Track> Tracks => tracks;
    internal List<(float Time, Action Action)> Events => events;

    public Clip Move(Node node, params Key<Vector2>[] keys) => Drive(() => node.Position, to => node.Position = to, Vector2.Lerp, keys);

    public Clip MoveX(Node node, params Key<float>[] keys) =>
        Drive(() => node.Position.X, x => node.Position = new(x, node.Position.Y), keys);

    public Clip MoveY(Node node, params Key<float>[] keys) =>
        Drive(() => node.Position.Y, y => node.Position = new(node.Position.X, y), keys);

    public Clip Scale(Node node, params Key<float>[] keys) =>
        Stretch(node, Array.ConvertAll(keys, key => new Key<Vector2>(key.Time, new Vector2(key.Value), key.Ease)));

    /// <summary>Scales each axis on its own.</summary>
    public Clip Stretch(Node node, params Key<Vector2>[] keys) => Drive(() => node.Scale, to => node.Scale = to, Vector2.Lerp, keys);

    public Clip Rotate(Node node, params Key<float>[] keys) => Drive(() => node.Rotation, to => node.Rotation = to, keys);

    public Clip Fade(Node node, params Key<float>[] keys) => Drive(() => node.Alpha, to => node.Alpha = to, keys);

    public Clip Tint(Node node, params Key<Color>[] keys) => Drive(() => node.Tint, to => node.Tint = to, Color.Lerp, keys);

    /// <summary>Keeps a node active from one time until another. Particles in it start when it does.</summary>
    public Clip Show(Node node, float from = 0, float until = float.PositiveInfinity) =>
        Drive(() => node.Active, to => node.Active = to, null, (float.NegativeInfinity, false), (from, true), (until, false));

    public Clip Drive(Func<float> read, Action<float> write, params Key<float>[] keys) => Drive(read, write, float.Lerp, keys);

    /// <summary>Drives any property. Without a <paramref name="blend"/> it steps from key to key.</summary>
    public Clip Drive<T>(Func<T> read, Action<T> write, Func<T, T, float, T>? blend, params Key<T>[] keys)
    {
        tracks.Add(new Track<T>(read, write, blend, keys));
        return this;
    }

    /// <summary>Runs an action each time that play passes a time.</summary>
    public Clip At(float time, Action action)
    {
        time = Math.Min(time, Length);
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return this;
    }
}
