namespace Pellimora.Engine;

/// <summary>The live tree: the current scene, and the nodes that are kept across scenes.</summary>
public sealed class Stage
{
    readonly IReadOnlyDictionary<string, Func<Node>> scenes;
    readonly PhaseList[] phases = [.. Enum.GetValues<Phase>().Select(phase => new PhaseList(phase))];
    readonly Queue<Component> unstarted = new();
    readonly Queue<ILifetime> doomed = new();
    SceneLoad? loading;

    internal Stage(IReadOnlyDictionary<string, Func<Node>> scenes) => this.scenes = scenes;

    /// <summary>The root of the current scene. It dies with the scene, so it can own timers that nobody else owns.</summary>
    public Node Scene { get; private set; } = Node.Root("");

    /// <summary>The root of everything that lives for the whole run.</summary>
    public Node Persistent { get; } = Node.Root("Persistent");

    public string SceneName => Scene.Name;

    internal List<Component> Scratch { get; } = [];

    /// <summary>Puts a tree into the current scene, which brings it to life.</summary>
    public Node Add(Node node)
    {
        node.SetParent(Scene);
        return node;
    }

    /// <summary>Replaces the current scene at the start of a later frame. A later request replaces an earlier one.</summary>
    public SceneLoad Load(string name)
    {
        if (!scenes.ContainsKey(name)) throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        return loading = new SceneLoad(name);
    }

    /// <summary>The first <typeparamref name="T"/> on an active node. It walks the whole stage, so keep the result.</summary>
    public T? Find<T>() where T : class => Active<T>().FirstOrDefault();

    public List<T> FindAll<T>() where T : class => [.. Active<T>()];

    /// <summary>Every node on the stage, active or not.</summary>
    public IEnumerable<Node> AllNodes() => Scene.Tree().Concat(Persistent.Tree());

    internal void BeginFrame()
    {
        if (loading is { AllowActivation: true } load) Activate(load);
        while (unstarted.TryDequeue(out var component)) component.Start();
    }

    internal void Run(Phase phase) => phases[(int)phase].Run();

    internal void Enlist(Component component)
    {
        if (!component.IsStarted) unstarted.Enqueue(component);
        foreach (var phase in PhaseList.PhasesOf(component)) phases[(int)phase].Add(component);
    }

    internal void Discharge(Component component)
    {
        foreach (var phase in PhaseList.PhasesOf(component)) phases[(int)phase].Remove(component);
    }

    internal void Doom(ILifetime nodeOrComponent) => doomed.Enqueue(nodeOrComponent);

    internal void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var next))
        {
            (next as Node)?.DestroyNow();
            if (next is not Component component) continue;

            component.End();
            component.Node.Remove(component);
        }
    }

    internal void Broadcast(Action<Component> callback)
    {
        foreach (var component in FindAll<Component>())
            if (component.IsCreated && component.IsAlive) component.Guard(callback);
    }

    IEnumerable<T> Active<T>() => AllNodes().Where(node => node.IsActiveInTree).SelectMany(node => node.Components).OfType<T>();

    void Activate(SceneLoad load)
    {
        loading = null;
        Scene.DestroyNow();
        Scene = Node.Root(load.Name);
        App.Current.Timers.DropOrphans();
        App.Audio.StopLoops();
        try
        {
            Add(scenes[load.Name]());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        load.IsDone = true;
    }
}

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad(string name)
{
    public string Name { get; } = name;

    /// <summary>While false, the old scene stays.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : 0;
}
