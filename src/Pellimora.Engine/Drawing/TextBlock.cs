/*
 * Lays out one text request as a glyph blob, entirely within the constructor. Lines are broken at
 * the requested size, then again at smaller sizes while they overflow the room. BreakLines sets
 * Size, which Overflows and Shape read, so it must run before either of them and again after a
 * size change.
 */
using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>A text broken into lines and turned into glyphs, ready to draw from its top left corner.</summary>
sealed class TextBlock : IDisposable
{
    const float ShrinkStep = 0.94f;
    const float SmallestSize = 10;

    readonly SKFont font;

    public TextBlock(Request request)
    {
        MadeFor = request;
        Style = request.Style;
        font = new SKFont(App.Assets.Typeface(Style.Weight), Style.Size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };

        var lines = BreakLines();
        // The size is tested before it shrinks, so 10.5 still becomes 9.87, just under
        // SmallestSize, and text that overflows even then is kept.
        while (Overflows(lines.Count) && Style.Size > SmallestSize)
        {
            // Font and Style shrink together, since glyphs are measured with the font but spacing
            // and line step come from Style.
            Style = Style with { Size = font.Size *= ShrinkStep };
            lines = BreakLines();
        }

        Blob = Shape(lines);
    }

    public Request MadeFor { get; }

    /// <summary>The style as it came out, which may be smaller than asked for.</summary>
    public TextStyle Style { get; }

    public Vector2 Size { get; private set; }
    public SKTextBlob? Blob { get; }

    float LineStep => Style.Size * Style.LineHeight;

    public void Dispose()
    {
        Blob?.Dispose();
        font.Dispose();
    }

    // One line may be a little taller than its box, since its height includes the gap to a next line.
    bool Overflows(int lineCount) =>
        MadeFor.Room.X > 0 && Size.X > MadeFor.Room.X + 0.5f
        || MadeFor.Room.Y > 0 && (lineCount > 1 ? Size.Y : Style.Size) > MadeFor.Room.Y + 0.5f;

    float WidthOf(string line) => line.Length == 0 ? 0 : font.MeasureText(line) + (line.Length - 1) * Style.LetterSpacing * Style.Size;

    List<string> BreakLines()
    {
        var lines = new List<string>();
        var width = MadeFor is { Wraps: true, Room.X: > 0 } ? MadeFor.Room.X + 0.5f : float.PositiveInfinity;
        foreach (var paragraph in MadeFor.Text.Split('\n'))
        {
            var words = paragraph.Split(' ');
            lines.Add(words[0]);
            foreach (var word in words[1..])
            {
                var longer = $"{lines[^1]} {word}";
                // A word wider than the room is not split; it overflows, which makes the
                // constructor shrink the text.
                if (WidthOf(longer) <= width) lines[^1] = longer;
                else lines.Add(word);
            }
        }

        Size = new Vector2(lines.Max(WidthOf), lines.Count * LineStep);
        return lines;
    }

    SKTextBlob? Shape(List<string> lines)
    {
        using var builder = new SKTextBlobBuilder();
        // Centres capitals in the line: a step of 50 and a cap height of 28 put the baseline at
        // 39, with 11 above and below.
        var baseline = (LineStep + font.Metrics.CapHeight) / 2;
        foreach (var line in lines)
        {
            var glyphs = font.GetGlyphs(line);
            var offsets = font.GetGlyphOffsets(line, (Size.X - WidthOf(line)) * MadeFor.Alignment.X);
            for (var i = 0; i < offsets.Length; i++) offsets[i] += i * Style.LetterSpacing * Style.Size;
            // An empty line adds no run but still moves the baseline down.
            if (glyphs.Length > 0) builder.AddHorizontalRun(glyphs, font, offsets, baseline);
            baseline += LineStep;
        }

        return builder.Build();
    }

    public readonly record struct Request(string Text, TextStyle Style, Vector2 Room, Vector2 Alignment, bool Wraps);
}
