namespace Pellimora.Content.Levels;

/// <summary>Turns a level's "tell", "swap" and "boosters" lines into tutorial rows.</summary>
static class TutorialScript
{
    const int Middle = LevelGrid.Size / 2;

    /// <summary>How many rows from its anchor the game puts the message box.</summary>
    const int BoxOffset = 2;

    /// <summary>Where a message goes after a swap, so that it does not hide the block which the swap made.</summary>
    const int HighRow = LevelGrid.Size - 2;

    public static List<TutorialRow> Read(IEnumerable<SourceLine> steps, int level, LevelGrid grid, IReadOnlyList<int> colours)
    {
        List<TutorialRow> rows = [];
        foreach (var line in steps)
        {
            var (subjects, text) = line.AroundColon();
            var raised = subjects.SelectMany(subject => CellsOf(subject, line, grid)).ToList();
            var row = new TutorialRow { Gid = level, Order = rows.Count + 1, English = text };
            if (line.Keyword.StartsWith("boosters", StringComparison.Ordinal)) row = row with { ArrowPosition = "1" };
            if (line.Keyword.StartsWith("swap", StringComparison.Ordinal))
            {
                if (subjects.Length < 2) throw line.Error("a swap names the cell to drag and the cell to drag it to");
                if (rows.Any(step => step.IsAction == 1))
                    throw line.Error("a level has one swap step: after it the board is left to chance");

                var (from, to) = (grid.Named(subjects[0], line), grid.Named(subjects[1], line));
                raised.AddRange(new FixedBoard(grid, from, to).Fix(colours, line));
                row = row with { IsAction = 1, FingerPosition = Join([from, to]) };
            }

            var wantedRow = raised is [] && rows is [.., { IsAction: 1 }] ? HighRow : Middle;
            rows.Add(WithMessageClearOf(raised, wantedRow, row) with { BlockerPosition = Join(raised.Distinct()) });
        }

        return rows;
    }

    /// <summary>A subject is a cell ("2,3"), a rectangle by two corners ("1,0-3,2"), or a mark for all the cells that have it.</summary>
    static Cell[] CellsOf(string subject, SourceLine line, LevelGrid grid)
    {
        if (subject is [var sign] && Mark.Of(sign) is { } mark)
            return grid.With(mark).ToArray() is { Length: > 0 } marked ? marked : throw line.Error($"'{sign}' is not on the board");

        var corners = subject.Split('-').Select(name => grid.Named(name, line)).ToList();
        var (left, bottom) = (corners.Min(cell => cell.Col), corners.Min(cell => cell.Row));
        var area = grid.Rectangle(left, bottom, corners.Max(cell => cell.Col) - left + 1, corners.Max(cell => cell.Row) - bottom + 1);
        return [.. area.Where(cell => cell.IsOnBoard)];
    }

    /// <summary>Puts the message in the nearest row that is clear of the raised cells, or else as far from them as it can be.</summary>
    static TutorialRow WithMessageClearOf(List<Cell> raised, int wantedRow, TutorialRow row)
    {
        var boxRow = Enumerable.Range(0, LevelGrid.Size)
            .OrderByDescending(candidate => raised.Select(cell => Math.Abs(cell.Row - candidate)).Append(BoxOffset).Min())
            .ThenBy(candidate => Math.Abs(candidate - wantedRow))
            .ThenByDescending(candidate => candidate)
            .First();
        return boxRow >= Middle
            ? row with { TextLocation = 0, TextLocationY = $"{Middle}_{boxRow - BoxOffset}" }
            : row with { TextLocation = 1, TextLocationY = $"{Middle}_{boxRow + BoxOffset}" };
    }

    static string Join(IEnumerable<Cell> cells) => string.Join('^', cells.Select(cell => cell.Position));
}
