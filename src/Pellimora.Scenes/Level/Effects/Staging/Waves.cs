namespace Pellimora.Scenes.Level;

/// <summary>The rolling surface of a strip of water. The rules squeeze the strip to its cells; the waves keep their size.</summary>
sealed class Waves(Node strip, float height, float speed) : Graphic
{
    /// <summary>The width of the strip before it is squeezed.</summary>
    public const float FullWidth = 9;

    readonly Sprite? surface = Sprite.Named("water_surface");

    public override void Draw(Painter painter)
    {
        if (surface is null || strip.Scale.X <= 0) return;

        var cell = 1 / strip.Scale.X;
        var drift = (float)(Clock.Time * speed - Math.Floor(Clock.Time * speed));
        for (var left = (drift - 1) * cell - FullWidth / 2; left < FullWidth / 2; left += cell)
            painter.Sprite(surface, new Rect(left, 0, cell, height));
    }
}
