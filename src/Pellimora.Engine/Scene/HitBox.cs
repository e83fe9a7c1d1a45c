namespace Pellimora.Engine;

/// <summary>Makes its node's rectangle findable by a point in the world.</summary>
public sealed class HitBox(string tag) : Component
{
    static readonly PerRun<List<HitBox>> running = new(() => []);

    public string Tag { get; } = tag;

    /// <summary>The first hit box under a world point.</summary>
    public static HitBox? At(Vector2 world)
    {
        foreach (var box in running.Value)
            if (box.Node.ContainsWorldPoint(world)) return box;
        return null;
    }

    protected override void OnEnabled() => running.Value.Add(this);

    protected override void OnDisabled() => running.Value.Remove(this);
}
