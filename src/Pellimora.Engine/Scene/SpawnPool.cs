namespace Pellimora.Engine;

/// <summary>
/// A named pool of copies of several templates. It hands out the copy that has rested longest, and none that came back within
/// <see cref="RestTime"/>, so a reference that outlives its object's use stays harmless.
/// </summary>
public sealed class SpawnPool(string name, IEnumerable<Template> templates) : Component
{
    public const float RestTime = 5;

    static readonly PerRun<Dictionary<string, SpawnPool>> pools = new(() => []);

    readonly Dictionary<string, Shelf> shelves = templates.ToDictionary(template => template.Name, template => new Shelf(template));
    readonly Dictionary<Node, Copy> spawned = [];

    public static SpawnPool Named(string name) =>
        pools.Value.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no pool named {name} in this scene.");

    public bool Holds(string templateName) => shelves.ContainsKey(templateName);

    /// <summary>An active copy under the pool's own node, placed, scaled and tinted as its template builds it.</summary>
    public Node Spawn(string templateName)
    {
        if (!shelves.TryGetValue(templateName, out var shelf))
            throw new ArgumentException($"The pool {name} has no template named {templateName}.", nameof(templateName));

        var copy = shelf.TakeRested() ?? new Copy(shelf, shelf.Template.Build());
        spawned.Add(copy.Node, copy);
        copy.Restore();
        copy.Node.SetParent(Node);
        copy.Node.Active = true;
        return copy.Node;
    }

    /// <summary>Parks a copy, inactive, under the pool's node. One that is not out is left alone.</summary>
    public void Despawn(Node node)
    {
        if (!spawned.Remove(node, out var copy)) return;

        node.Active = false;
        node.SetParent(Node);
        copy.ReturnedAt = Clock.Time;
        copy.Shelf.Resting.Enqueue(copy);
    }

    protected override void OnAttached() => pools.Value[name] = this;

    protected override void OnDestroyed()
    {
        if (pools.Value.GetValueOrDefault(name) == this) pools.Value.Remove(name);
    }

    sealed class Shelf(Template template)
    {
        public Template Template { get; } = template;
        public Queue<Copy> Resting { get; } = new();

        public Copy? TakeRested()
        {
            while (Resting.TryPeek(out var copy) && Clock.Time - copy.ReturnedAt >= RestTime)
                if (Resting.Dequeue().Node.IsAlive) return copy;
            return null;
        }
    }

    sealed class Copy(Shelf shelf, Node node)
    {
        readonly (Vector2, float, Vector2, Color, Sorting?) asBuilt = (node.Position, node.Rotation, node.Scale, node.Tint, node.Sorting);

        public Shelf Shelf { get; } = shelf;
        public Node Node { get; } = node;
        public double ReturnedAt { get; set; }

        public void Restore()
        {
            Node.KillTweens();
            (Node.Position, Node.Rotation, Node.Scale, Node.Tint, Node.Sorting) = asBuilt;
        }
    }
}
