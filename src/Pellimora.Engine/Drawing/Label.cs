namespace Pellimora.Engine;

/// <summary>
/// Text in its node's rectangle. It wraps at the node's width and shrinks until it fits the height; a node without a size just has
/// the text aligned on its origin.
/// </summary>
public sealed class Label(string text, TextStyle style) : Graphic
{
    TextBlock? block;

    public string Text { get; set; } = text;
    public TextStyle Style { get; set; } = style;

    /// <summary>Where the text lies in the rectangle (see <see cref="Anchors"/>).</summary>
    public Vector2 Alignment { get; set; } = Anchors.Centre;

    /// <summary>When false, lines break only where the text says, and too long a line shrinks the text.</summary>
    public bool Wraps { get; set; } = true;

    public bool ShowsCaret { get; set; }

    /// <summary>The room that the text takes at its full size when it wraps at a width (0 for none).</summary>
    public Vector2 Measure(float width = 0)
    {
        using var measured = new TextBlock(new TextBlock.Request(Text, Style, new Vector2(width, 0), Alignment, Wraps));
        return measured.Size;
    }

    public override void Draw(Painter painter)
    {
        var request = new TextBlock.Request(Text, Style, Node.Size, Alignment, Wraps);
        if (block?.MadeFor != request)
        {
            block?.Dispose();
            block = new TextBlock(request);
        }

        var corner = Node.Rect.PointAt(Alignment) + block.Size * new Vector2(-Alignment.X, 1 - Alignment.Y);
        painter.Text(block, corner);
        if (!ShowsCaret) return;

        var caret = new Vector2(block.Style.Size / 14, block.Style.Size);
        painter.Box(Rect.Around(corner + new Vector2(block.Size.X + caret.X, -block.Size.Y / 2), caret), Style.Fill);
    }

    protected override void OnDestroyed() => block?.Dispose();
}
