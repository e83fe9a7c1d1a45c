namespace Pellimora.Game.Framework;

/// <summary>Idle copies of templates, reused first in, first out. The pool goes with its scene.</summary>
public sealed class ObjectPool : Component
{
    readonly Dictionary<Template, List<Node>> _pooledObjects = [];
    readonly Dictionary<Node, Template> _spawnedObjects = [];

    public static ObjectPool Instance => Published<ObjectPool>.OrNull
        ?? App.Stage.Find<ObjectPool>()
        ?? App.Stage.Add(new Node(nameof(ObjectPool)).With(new ObjectPool())).Require<ObjectPool>();

    /// <summary>Gives a template a pool with so many idle copies. One that has a pool is left as it is.</summary>
    public static void CreatePool(Template? template, int size)
    {
        var pool = Instance;
        if (template is null || !pool._pooledObjects.TryAdd(template, [])) return;

        for (var i = 0; i < size; i++) pool.Park(template.Build(), template);
    }

    /// <summary>A copy at a position in its parent. Only copies of a template that has a pool are tracked and reused.</summary>
    public static Node Spawn(Template template, Vector2 position, float rotation, Node? parent)
    {
        var pool = Instance;
        var idle = pool._pooledObjects.GetValueOrDefault(template);
        idle?.RemoveAll(node => !node.IsAlive);
        var reused = idle?.FirstOrDefault();
        idle?.Remove(reused!);

        var copy = (reused ?? template.Build()).At(position).Rotated(rotation);
        if (idle is not null) pool._spawnedObjects.Add(copy, template);
        copy.SetParent(parent);
        if (reused is not null) copy.Active = true;
        return copy;
    }

    /// <summary>Takes back a tracked copy, and destroys anything else.</summary>
    public static void Recycle(Node? obj)
    {
        if (obj is not { IsAlive: true }) return;

        if (Instance._spawnedObjects.Remove(obj, out var template)) Instance.Park(obj, template);
        else obj.Destroy();
    }

    public static int CountPooled(Template template) => Instance._pooledObjects.GetValueOrDefault(template)?.Count ?? 0;

    public static int CountSpawned(Template template) => Instance._spawnedObjects.Values.Count(spawned => spawned == template);

    protected override void OnCreated() => Published<ObjectPool>.Set(this);

    void Park(Node copy, Template template)
    {
        _pooledObjects[template].Add(copy);
        copy.Active = false;
        copy.SetParent(Node);
    }
}
