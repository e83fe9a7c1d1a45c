namespace Pellimora.Engine;

/// <summary>
/// One object of a scene: a place in the tree, a transform and some components. A tree is inert while it is being built, and its
/// components come to life when it joins the <see cref="Stage"/>.
/// </summary>
public sealed partial class Node : ILifetime
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;

    public Node(string name = "", params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children) child.SetParent(this);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsAlive { get; private set; } = true;

    /// <summary>On the stage, and active together with all its ancestors.</summary>
    public bool IsActiveInTree { get; private set; }

    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>The place among its siblings. Later siblings are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal static Node Root(string name) => new(name) { IsActiveInTree = true };

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a top node of the scene. Local values are kept.</summary>
    public void SetParent(Node? parent)
    {
        parent ??= App.Stage.Scene;
        if (!IsAlive || parent == Parent) return;
        if (parent.IsWithin(this)) throw new InvalidOperationException($"{Name} cannot be put inside itself.");

        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (parent.IsAlive) RefreshActivity();
        else DestroyNow();
    }

    /// <summary>Lets this node and everything in it survive scene loads.</summary>
    public void KeepAcrossScenes() => SetParent(App.Stage.Persistent);

    public bool IsWithin(Node ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node == ancestor) return true;
        return false;
    }

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>The first component on this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The nearest <typeparamref name="T"/> on this node or an ancestor.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every <typeparamref name="T"/> on this node and its descendants, active or not, in tree order.</summary>
    public List<T> GetAllWithin<T>() where T : class => [.. Tree().SelectMany(node => node.components).OfType<T>()];

    /// <summary>This node and its descendants, each before its children.</summary>
    public IEnumerable<Node> Tree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--) pending.Push(node.children[i]);
        }
    }

    /// <summary>Destroys the node and everything in it at the end of this frame.</summary>
    public void Destroy() => App.Stage.Doom(this);

    public void DestroyChildren()
    {
        foreach (var child in children) child.Destroy();
    }

    public void DestroyNow()
    {
        if (!IsAlive) return;

        Active = false;
        var doomed = Tree().ToList();
        foreach (var node in doomed) node.IsAlive = false;
        foreach (var component in doomed.SelectMany(node => node.components).ToList()) component.End();
        Parent?.children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    // The whole subtree changes state before any callback runs, so that a callback sees a consistent tree.
    void RefreshActivity()
    {
        var shouldBeActive = active && Parent is { IsActiveInTree: true };
        if (shouldBeActive == IsActiveInTree) return;

        var touched = App.Stage.Scratch;
        var first = touched.Count;
        SpreadActivity(shouldBeActive, touched);
        var end = touched.Count;
        for (var i = first; i < end; i++) touched[i].Refresh();
        touched.RemoveRange(first, end - first);
    }

    void SpreadActivity(bool isActive, List<Component> touched)
    {
        IsActiveInTree = isActive;
        if (!isActive) Deactivations++;
        touched.AddRange(components);
        foreach (var child in children)
            if (child.active) child.SpreadActivity(isActive, touched);
    }

    /// <summary>Lets a routine notice that its node was switched off, even if it is on again by now.</summary>
    internal int Deactivations { get; private set; }
}
