namespace Pellimora.Game.Lobby;

/// <summary>
/// Folds a page, which is its node, so that the corner at the node's origin lies where <see cref="_Front"/> stands. The page is inside
/// the mask, which hides what has been lifted.
/// </summary>
public sealed class CurlEf : Component
{
    const float RightAngle = 90;

    /// <summary>The lifted flap, a child of the page.</summary>
    public required Node _Front { get; init; }

    public required Node _Mask { get; init; }

    /// <summary>The shading along the fold.</summary>
    public required Node _GradOutter { get; init; }

    protected override void LateUpdate()
    {
        var corner = Node.WorldPosition;
        var angle = float.RadiansToDegrees(MathF.Atan2(_Front.Position.Y, _Front.Position.X));
        if (angle is <= 0 or >= RightAngle) return;

        var turn = (RightAngle - angle) * -2;
        var fold = corner + _Front.Position / 2;
        _Front.Rotation = turn;
        Place(_Mask, fold, turn / 2);
        Place(Node, corner, 0);
        Place(_GradOutter, fold, turn / 2 + RightAngle);
    }

    static void Place(Node node, Vector2 position, float rotation) => (node.WorldPosition, node.WorldRotation) = (position, rotation);
}
