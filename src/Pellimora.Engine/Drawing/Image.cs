namespace Pellimora.Engine;

/// <summary>
/// A sprite that covers its node's rectangle, stretching only the middle if it has nine-slice borders. On a node without a size it
/// takes the sprite's own.
/// </summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Image(string spriteName) : this(Sprite.Named(spriteName)) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; init; }

    /// <summary>The size of the nine-slice borders, relative to how they were drawn.</summary>
    public float BorderScale { get; init; } = 1;

    Rect Area => KeepAspect && Sprite is { Size: var size }
        ? Rect.Around(Node.Rect.Centre, size * Math.Min(Node.Size.X / size.X, Node.Size.Y / size.Y))
        : Node.Rect;

    /// <summary>Gives the node the sprite's size and pivot.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) (Node.Size, Node.Pivot) = (Sprite.Size, Sprite.Pivot);
    }

    public override void Draw(Painter painter)
    {
        if (Sprite is null) return;

        if (KeepAspect || Sprite.Slice == default) painter.Sprite(Sprite, Area);
        else painter.Sliced(Sprite, Area, BorderScale);
    }

    protected override void OnAttached()
    {
        if (Node.Size == default && Node.Fill is null) SetNativeSize();
    }

    internal float AlphaAt(Vector2 local) => Enabled && Sprite is not null ? Sprite.AlphaAt((local - Area.Min) / Area.Size) : 0;
}
