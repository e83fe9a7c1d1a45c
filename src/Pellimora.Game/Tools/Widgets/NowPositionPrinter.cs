namespace Pellimora.Game.Tools;

/// <summary>Keeps its node's place where a debugger, or a label, can show it.</summary>
public sealed class NowPositionPrinter : Component
{
    public required Label Readout { get; init; }
    public Vector2 worldPos { get; private set; }
    public Vector2 screenPos { get; private set; }

    protected override void Update()
    {
        (worldPos, screenPos) = (Node.WorldPosition, Node.ScreenPosition);
        Readout.Text = $"world {worldPos:0.0}\nscreen {screenPos:0}";
    }
}
