namespace Pellimora.Engine;

/// <summary>A sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteView(Sprite? sprite = null) : Graphic
{
    /// <summary>The design pixels of a sprite that make one world unit.</summary>
    public const float PixelsPerUnit = 128;

    public SpriteView(string spriteName) : this(Sprite.Named(spriteName)) { }

    public Sprite? Sprite { get; set; } = sprite;

    public override void Draw(Painter painter)
    {
        if (Sprite is { } shown) painter.Sprite(shown, shown.Bounds(1 / PixelsPerUnit));
    }
}
