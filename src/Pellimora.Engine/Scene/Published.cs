namespace Pellimora.Engine;

/// <summary>The one component of its kind that others find through a static accessor. It is forgotten when it is destroyed.</summary>
public static class Published<T> where T : Component
{
    static readonly PerRun<T?> published = new();

    public static T? OrNull => published.Value is { IsAlive: true } component ? component : null;

    public static T Instance => OrNull ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this scene.");

    public static void Set(T? component) => published.Value = component;
}
