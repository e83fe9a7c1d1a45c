namespace Pellimora.Engine;

// Where a node is and how it shows. Angles are degrees, counter-clockwise; y is up.
public sealed partial class Node
{
    /// <summary>The offset from the parent's origin, or from the <see cref="Anchor"/> when there is one.</summary>
    public Vector2 Position { get; set; }

    public float Rotation { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>
    /// The point of the parent's rectangle that <see cref="Position"/> counts from: (0, 0) bottom left, (1, 1) top right.
    /// </summary>
    public Vector2? Anchor { get; set; }

    /// <summary>Where the node's origin lies in its own rectangle.</summary>
    public Vector2 Pivot { get; set; } = Anchors.Centre;

    /// <summary>When set, the node covers its parent's rectangle less these margins, and ignores its own size and anchor.</summary>
    public Insets? Fill { get; set; }

    public Vector2 Size
    {
        get => Fill is { } margins && Parent is not null ? Parent.Rect.Shrink(margins).Size : field;
        set;
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>Where this node and its descendants are drawn. Without one it sorts with its parent, in tree order.</summary>
    public Sorting? Sorting { get; set; }

    /// <summary>Multiplies the colour of everything drawn in this node and its descendants.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    /// <summary>Draws this node and its descendants without colour.</summary>
    public bool Grey { get; set; }

    public Vector2 WorldPosition
    {
        get => Parent is null ? Origin : Vector2.Transform(Origin, Parent.WorldMatrix);
        set => Position = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>The position in screen pixels, whether the node is in an overlay or under the camera.</summary>
    public Vector2 ScreenPosition
    {
        get => WorldToScreen(WorldPosition);
        set => WorldPosition = ScreenToWorld(value);
    }

    public bool IsInOverlay => IsOverlay || Parent is { IsInOverlay: true };

    public Sorting EffectiveSorting => Sorting ?? Parent?.EffectiveSorting ?? default;

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal bool IsOverlay { get; init; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
            var origin = Origin;
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
        }
    }

    Vector2 Origin => Position + AnchorPoint;

    Vector2 AnchorPoint => Parent is null ? default
        : Fill is { } margins ? Parent.Rect.Shrink(margins).PointAt(Pivot)
        : Anchor is { } anchor ? Parent.Rect.PointAt(anchor)
        : default;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space. A node that is scaled to nothing has only its origin.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public Vector2 ScreenToLocal(Vector2 screen) => ToLocal(ScreenToWorld(screen));

    public Vector2 LocalToScreen(Vector2 local) => WorldToScreen(ToWorld(local));

    public bool ContainsWorldPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    public bool ContainsScreenPoint(Vector2 screen) => ContainsWorldPoint(ScreenToWorld(screen));

    Vector2 WorldToScreen(Vector2 world) => IsInOverlay ? world : Camera.WorldToScreen(world);

    Vector2 ScreenToWorld(Vector2 screen) => IsInOverlay ? screen : Camera.ScreenToWorld(screen);
}
