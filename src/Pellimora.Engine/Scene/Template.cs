namespace Pellimora.Engine;

/// <summary>A recipe for a tree of nodes. Every copy is built afresh and carries the template's name.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>A copy that is not on the stage yet.</summary>
    public Node Build() => build().Named(Name);

    /// <summary>
    /// A copy under <paramref name="parent"/>, or at the top of the scene. If it is active, its components are created by now.
    /// </summary>
    public Node Instantiate(Node? parent = null)
    {
        var copy = Build();
        copy.SetParent(parent);
        return copy;
    }

    public T Instantiate<T>(Node? parent = null) where T : class => Instantiate(parent).Require<T>();
}
