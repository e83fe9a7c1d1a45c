namespace Pellimora.Engine;

/// <summary>
/// Lines up its node's active children in rows, and sizes the node to hold them. It arranges again when a child comes, goes or
/// changes size, and leaves them alone otherwise, so they can be tweened.
/// </summary>
/// <param name="perRow">Children in one row: 1 makes a column.</param>
public sealed class Layout(int perRow, Vector2 spacing) : Component
{
    int arrangedFor;

    public Insets Padding { get; init; }

    /// <summary>Where a short row lies across the width, and a low child within its row's height.</summary>
    public Vector2 Alignment { get; init; } = Anchors.Centre;

    /// <summary>The node is never made smaller than this.</summary>
    public Vector2 MinSize { get; init; }

    public static Layout Row(float spacing = 0) => new(int.MaxValue, new Vector2(spacing));

    public static Layout Column(float spacing = 0) => new(1, new Vector2(spacing));

    /// <summary>Arranges now, inner layouts first, without waiting for the end of the frame.</summary>
    public void Arrange()
    {
        var children = Node.Children.Where(TakesPart).ToList();
        foreach (var child in children) child.Get<Layout>()?.Arrange();

        var rows = children.Chunk(Math.Min(perRow, Math.Max(children.Count, 1))).Select(row => (Nodes: row, Size: SizeOf(row))).ToList();
        var content = rows.Count == 0
            ? default
            : new Vector2(rows.Max(row => row.Size.X), rows.Sum(row => row.Size.Y + spacing.Y) - spacing.Y);
        Node.Size = Vector2.Max(MinSize, content + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom));

        var area = Node.Rect.Shrink(Padding);
        var top = area.Max.Y - (area.Size.Y - content.Y) * (1 - Alignment.Y);
        foreach (var (nodes, size) in rows)
        {
            var left = area.Min.X + (area.Size.X - size.X) * Alignment.X;
            foreach (var node in nodes)
            {
                node.Position = new Vector2(left, top - size.Y + (size.Y - node.Size.Y) * Alignment.Y) + node.Size * node.Pivot;
                left += node.Size.X + spacing.X;
            }

            top -= size.Y + spacing.Y;
        }

        arrangedFor = Fingerprint();
    }

    protected override void OnAttached() => Arrange();

    protected override void OnEnabled() => Arrange();

    private protected override void Animate()
    {
        if (Fingerprint() != arrangedFor) Arrange();
    }

    // Anchored and filling children are the group's own backdrop and trimmings.
    static bool TakesPart(Node child) => child is { Active: true, Fill: null, Anchor: null };

    Vector2 SizeOf(Node[] row) => new(row.Sum(node => node.Size.X + spacing.X) - spacing.X, row.Max(node => node.Size.Y));

    int Fingerprint()
    {
        var hash = new HashCode();
        for (var i = 0; i < Node.Children.Count; i++)
            if (Node.Children[i] is var child && TakesPart(child)) hash.Add((child, child.Size));
        return hash.ToHashCode();
    }
}
