namespace Pellimora.Engine;

/// <summary>
/// The one component of its kind that others find through a static accessor. It is forgotten when it is destroyed, and held only
/// weakly, so a scene that has gone is not kept in memory by what it published.
/// </summary>
public static class Published<T> where T : Component
{
    static readonly PerRun<WeakReference<T>?> published = new();

    public static T? OrNull => published.Value is { } held && held.TryGetTarget(out var component) && component.IsAlive ? component : null;

    public static T Instance => OrNull ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this scene.");

    public static void Set(T? component) => published.Value = component is null ? null : new WeakReference<T>(component);
}
