namespace Pellimora.Game.Framework;

/// <summary>Idle copies of templates, reused first in, first out. The pool goes with its scene.</summary>
public sealed class ObjectPool : Component
{
    public enum StartupPoolMode
    {
        WhenCreated,
        OnFirstFrame,
        CallManually,
    }

    public sealed record StartupPool(Template Template, int Size);

    readonly Dictionary<Template, List<Node>> _pooledObjects = [];
    readonly Dictionary<Node, Template> _spawnedObjects = [];
    bool _startupPoolsCreated;

    public IReadOnlyList<StartupPool> StartupPools { get; init; } = [];
    public StartupPoolMode TheStartupPoolMode { get; init; }

    public static ObjectPool Instance => Published<ObjectPool>.OrNull
        ?? App.Stage.Find<ObjectPool>()
        ?? App.Stage.Add(new Node(nameof(ObjectPool)).With(new ObjectPool())).Require<ObjectPool>();

    public static void CreateStartupPools()
    {
        var pool = Instance;
        if (pool._startupPoolsCreated) return;

        pool._startupPoolsCreated = true;
        foreach (var (template, size) in pool.StartupPools) CreatePool(template, size);
    }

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

    /// <summary>Takes back every copy that is out: of one template, or of all.</summary>
    public static void RecycleAll(Template? template = null)
    {
        foreach (var copy in GetSpawned(template)) Recycle(copy);
    }

    public static bool IsSpawned(Node obj) => Instance._spawnedObjects.ContainsKey(obj);

    public static List<Node> GetPooled(Template template) => [.. Instance._pooledObjects.GetValueOrDefault(template) ?? []];

    public static List<Node> GetSpawned(Template? template) =>
        [.. Instance._spawnedObjects.Where(entry => template is null || entry.Value == template).Select(entry => entry.Key)];

    public static int CountPooled(Template template) => GetPooled(template).Count;

    public static int CountSpawned(Template template) => GetSpawned(template).Count;

    public static void DestroyPooled(Template template)
    {
        foreach (var copy in GetPooled(template)) copy.Destroy();
        Instance._pooledObjects.GetValueOrDefault(template)?.Clear();
    }

    public static void DestroyAll(Template template)
    {
        RecycleAll(template);
        DestroyPooled(template);
    }

    protected override void OnCreated()
    {
        Published<ObjectPool>.Set(this);
        if (TheStartupPoolMode == StartupPoolMode.WhenCreated) CreateStartupPools();
    }

    protected override void OnStarted()
    {
        if (TheStartupPoolMode == StartupPoolMode.OnFirstFrame) CreateStartupPools();
    }

    void Park(Node copy, Template template)
    {
        _pooledObjects[template].Add(copy);
        copy.Active = false;
        copy.SetParent(Node);
    }
}
