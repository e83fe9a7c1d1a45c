namespace Pellimora.Scenes.Tools;

/// <summary>The kit's pieces at the smaller size that a crowded developer panel needs.</summary>
static class ToolKit
{
    const float Shrink = 0.66f;

    public static Node Key(string caption, Action action, Tone tone = Tone.Teal) =>
        Small(Kit.Button(caption, tone, out var button, ButtonSize.Small, width: 290).OnClick(button, action));

    /// <summary>A number's field, named with its caption.</summary>
    public static Node Field(string caption, out TextField field, float width = 290) =>
        Kit.Column(4, Kit.Caption(caption), Kit.TextField(out field, width, maxLength: 6).Named(caption));

    public static Node Small(Node piece) =>
        new Node(piece.Name + "Slot", piece.Scaled(Shrink)).Sized(piece.Size.X * Shrink, piece.Size.Y * Shrink);

    public static Node Pairs(params IEnumerable<Node> keys) => new Node("Pairs").Holding(keys).With(new Layout(2, new Vector2(8)));
}
