namespace Pellimora.Scenes;

/// <summary>Keeps its node as large as its label's text, so that the layouts around it make room.</summary>
public sealed class FitToText : Component
{
    Label label = null!;
    (string Text, TextStyle Style) fitted;

    /// <summary>The node's width, at which the text wraps; 0 to follow the text.</summary>
    public float Width { get; init; }

    /// <summary>Beyond this the text shrinks instead.</summary>
    public float MaxHeight { get; set; } = float.PositiveInfinity;

    protected override void OnAttached()
    {
        label = Node.Require<Label>();
        Fit();
    }

    protected override void Update() => Fit();

    // A text that was set late in the frame would otherwise be drawn once in its old box.
    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (fitted == (label.Text, label.Style)) return;

        fitted = (label.Text, label.Style);
        var size = label.Measure(Width);
        Node.Size = new Vector2(Width > 0 ? Width : size.X, Math.Min(size.Y, MaxHeight));
    }
}
