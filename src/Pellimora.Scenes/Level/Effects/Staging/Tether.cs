namespace Pellimora.Scenes.Level;

/// <summary>Turns and stretches its node, one cell long, so that it reaches from a flying effect back to that effect's parent.</summary>
sealed class Tether(Node effect) : Component
{
    protected override void OnEnabled() => Node.Scale = Node.Scale with { X = 0 };

    protected override void LateUpdate()
    {
        var back = -effect.Position;
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(back.Y, back.X));
        Node.Scale = Node.Scale with { X = back.Length() };
    }
}
