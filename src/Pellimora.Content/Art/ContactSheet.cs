/*
 * Draws a labelled overview of sprites as one PNG, all at the same scale. A first pass measures
 * names and images and lays out the cells, which settles the size of the picture; a second pass
 * draws into them and disposes of each image.
 */
using Pellimora.Content.Fonts;
using SkiaSharp;

namespace Pellimora.Content.Art;

/// <summary>Sprites in rows, each on a faint patch that shows its box, with its name below.</summary>
public static class ContactSheet
{
    const int RowWidth = 1920;
    const int Gap = 12;
    const int LabelHeight = 20;

    public static byte[] Draw(IReadOnlyList<SvgSprite> sprites, float scale, SKColor background)
    {
        using var font = new SKFont(Inter.SemiBold, 14);
        var images = SvgSprite.RenderAll(sprites, _ => scale);
        var cells = new List<SKRect>();
        var (x, y) = ((float)Gap, (float)Gap);
        foreach (var (sprite, image) in sprites.Zip(images))
        {
            var width = MathF.Ceiling(Math.Max(image.Width, font.MeasureText(sprite.Name)));
            // A sprite wider than a row stays where it is if it comes first, so no row is left
            // empty and Max has a cell to look at.
            if (x > Gap && x + width + Gap > RowWidth) (x, y) = (Gap, cells.Max(cell => cell.Bottom) + Gap);
            cells.Add(SKRect.Create(x, y, width, image.Height + LabelHeight));
            x += width + Gap;
        }

        background.ToHsl(out _, out _, out var lightness);
        using var ink = new SKPaint { Color = lightness > 55 ? SKColors.Black : SKColors.White, IsAntialias = true };
        using var patch = new SKPaint { Color = ink.Color.WithAlpha(14) };
        // Aggregate throws on an empty list, so there must be at least one sprite.
        var used = cells.Aggregate(SKRect.Union);
        using var surface = SKSurface.Create(new SKImageInfo((int)used.Right + Gap, (int)used.Bottom + Gap));
        surface.Canvas.Clear(background);
        foreach (var (sprite, image, cell) in sprites.Zip(images, cells))
        {
            // Rounded down so that image pixels meet sheet pixels: an image of 50 under a label of
            // 81 in a cell at 12 starts at 27, not 27.5.
            var box = SKRect.Create(MathF.Floor(cell.MidX - image.Width / 2f), cell.Top, image.Width, image.Height);
            surface.Canvas.DrawRect(box, patch);
            surface.Canvas.DrawImage(image, box, SKSamplingOptions.Default);
            surface.Canvas.DrawText(sprite.Name, cell.MidX, cell.Bottom - font.Metrics.Descent, SKTextAlign.Center, font, ink);
            image.Dispose();
        }

        return Atlas.Png(surface);
    }
}
