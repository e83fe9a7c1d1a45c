/*
 * Draws the win rates as SVG text, from back to front: background, bands, bars, then labels. X and
 * Y turn levels and percentages into coordinates for all of them. The results must not be empty
 * and must ascend by level, since the first and last set the width.
 */
using System.Text;

namespace Pellimora.Workbench;

/// <summary>A bar for each level's win rate, in front of its band.</summary>
static class WinRateChart
{
    const int Left = 44, Top = 12, Margin = 28, LevelWidth = 7, PercentHeight = 2;
    const int PercentsPerLabel = 25, LevelsPerLabel = 10;

    public static string Svg(IReadOnlyList<LevelBalance> results)
    {
        // For levels 1 to 40 the width is 44 + 40 × 7 + 28 = 352, and the height is 212 + 28 =
        // 240.
        var (width, height) = (X(results[^1].Level + 1) + Margin, Y(0) + Margin);
        var svg = new StringBuilder()
            .AppendLine($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" style="font: 11px sans-serif">""")
            .AppendLine($"""<rect width="{width}" height="{height}" fill="#fff"/>""");
        foreach (var stretch in results.GroupBy(result => Band.Of(result.Level), result => result.Level))
        {
            var (band, left, right) = (stretch.Key, X(stretch.First()), X(stretch.Last() + 1));
            svg.AppendLine($"""<path d="M{left} {Y(band.Highest)}H{right}V{Y(band.Lowest)}H{left}z" fill="#d5ecd0"/>""");
        }

        // The bars of one colour share a single path, with one move and one vertical line for each
        // level.
        foreach (var bars in results.GroupBy(result => result.IsInBand))
        {
            var path = string.Concat(bars.Select(bar => $"M{Middle(bar.Level)} {Y(0)}V{Y(bar.WinPercent)}"));
            svg.AppendLine($"""<path d="{path}" stroke="{(bars.Key ? "#3b78b5" : "#d9453a")}" stroke-width="4"/>""");
        }

        for (var percent = 0; percent <= 100; percent += PercentsPerLabel)
            svg.AppendLine($"""<text x="{Left - 6}" y="{Y(percent) + 4}" text-anchor="end">{percent} %</text>""");
        foreach (var level in results.Select(result => result.Level).Where(level => level % LevelsPerLabel == 0))
            svg.AppendLine($"""<text x="{Middle(level)}" y="{Y(0) + 16}" text-anchor="middle">{level}</text>""");
        return svg.AppendLine("</svg>").ToString();

        int X(int level) => Left + (level - results[0].Level) * LevelWidth;
        int Middle(int level) => X(level) + LevelWidth / 2;
    }

    /// <summary>
    /// SVG counts downwards, so 100 % lies at 12 and 0 % at 212.
    /// </summary>
    static int Y(double percent) => Top + (int)Math.Round((100 - percent) * PercentHeight);
}
