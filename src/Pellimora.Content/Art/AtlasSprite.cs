using SkiaSharp;

namespace Pellimora.Content.Art;

/// <summary>A drawn sprite on its way into an atlas, with the measures of <see cref="SvgSprite"/>.</summary>
sealed record AtlasSprite(string Name, SKImage Image, SKSize Size, SKPoint Pivot, IReadOnlyList<float> Slice)
{
    /// <summary>A sprite that covers a box of a drawing and hangs on one of the drawing's points, which need not lie inside it.</summary>
    public static AtlasSprite Placed(string name, SKImage image, SKRect box, SKPoint pivot) =>
        new(name, image, box.Size, PivotIn(box, pivot), [0, 0, 0, 0]);

    public static SKPoint PivotIn(SKRect box, SKPoint point) => new((point.X - box.Left) / box.Width, (box.Bottom - point.Y) / box.Height);
}
