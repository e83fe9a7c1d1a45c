namespace Pellimora.Engine;

/// <summary>A component that draws. Drawing must not change the game: a run is the same whether or not it is drawn.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds its light to what is behind it, for glows and sparks.</summary>
    public bool Additive { get; set; }

    /// <summary>Is not drawn where a <see cref="SpriteMask"/> lies.</summary>
    public bool HiddenByMasks { get; set; }

    /// <summary>Draws in the node's own space.</summary>
    public abstract void Draw(Painter painter);
}
