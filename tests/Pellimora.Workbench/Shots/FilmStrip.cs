/*
 * Plays a running game forward and draws twelve snapshots of it, evenly spaced in time, on one
 * sheet of the screen's size. The first picture comes one twelfth into the film, not at its start,
 * and the last at its end.
 */
using SkiaSharp;

namespace Pellimora.Workbench;

/// <summary>Lays frames of a motion side by side, each with its time.</summary>
static class FilmStrip
{
    const int Columns = 4, Rows = 3, Gap = 4, CaptionSize = 22;

    public static SKImage Record(Driver game, float seconds, Rect area)
    {
        using var sheet = SKSurface.Create(new SKImageInfo((int)Screen.Width, (int)Screen.Height));
        using var font = new SKFont(Machine.Assets.Typeface(FontWeight.Bold), CaptionSize);
        using var ink = new SKPaint { IsAntialias = true };
        sheet.Canvas.Clear(SKColors.Black);

        var cell = Screen.Size / new Vector2(Columns, Rows);
        // The smaller of the two ratios fits the area into its cell without distorting it.
        var size = area.Size * Math.Min((cell.X - Gap) / area.Size.X, (cell.Y - Gap) / area.Size.Y);
        // The area's y runs upwards and the picture's downwards, so its top edge is measured from
        // the screen's height.
        var source = SKRect.Create(area.Min.X, Screen.Height - area.Max.Y, area.Size.X, area.Size.Y);
        var played = 0;
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Rounding the running total rather than each step keeps errors from adding up.
            var due = (int)MathF.Round(seconds * Clock.FramesPerSecond * (i + 1) / (Columns * Rows));
            using var frame = game.Step(due - played).Snapshot();
            played = due;

            var corner = new Vector2(i % Columns, i / Columns) * cell + (cell - size) / 2;
            var target = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
            sheet.Canvas.DrawImage(frame, source, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Black goes first, two pixels further out, as a shadow under the white.
            foreach (var (color, offset) in new[] { (SKColors.Black, 10), (SKColors.White, 8) })
            {
                ink.Color = color;
                var caption = $"{(float)due / Clock.FramesPerSecond:0.00} s";
                sheet.Canvas.DrawText(caption, corner.X + offset, corner.Y + CaptionSize + offset, SKTextAlign.Left, font, ink);
            }
        }

        return sheet.Snapshot();
    }
}
