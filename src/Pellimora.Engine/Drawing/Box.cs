namespace Pellimora.Engine;

/// <summary>Its node's rectangle in one flat colour.</summary>
public sealed class Box : Graphic
{
    public Box(Color color) => Color = color;

    public float CornerRadius { get; set; }

    public override void Draw(Painter painter) => painter.Box(Node.Rect, Color.White, CornerRadius);
}
