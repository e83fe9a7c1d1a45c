/*
 * Holds what falls into each column, as a table of weights and a queue. The constructor gives
 * every column the level's colours at equal weight; ReadWeights and ReadQueue then alter the
 * columns that a line names. RateText and QueueText write the result in the game's format, so they
 * belong after the last line is read.
 */
namespace Pellimora.Content.Levels;

/// <summary>What each column's spawner pours: first its queue, then draws by weight.</summary>
public sealed class Drops
{
    const int UsualWeight = 100;

    readonly LevelGrid grid;
    /// <summary>
    /// Indexed by grid column, not by board column. The order of entries is kept because RateText
    /// writes them in it.
    /// </summary>
    readonly List<OrderedDictionary<string, int>> weights;
    readonly List<List<string>> queues;

    public Drops(LevelGrid grid, IReadOnlyList<int> colours)
    {
        this.grid = grid;
        var usual = colours.ToDictionary(colour => $"b{colour}", _ => UsualWeight);
        // Each column gets its own copy, so that changing one leaves the others as they were.
        weights = [.. Enumerable.Range(0, LevelGrid.Size).Select(_ => new OrderedDictionary<string, int>(usual))];
        queues = [.. weights.Select(_ => new List<string>())];
    }

    /// <summary>
    /// Two colours give "b1_100/b2_100" for a column, and '|' parts the columns.
    /// </summary>
    public string RateText =>
        string.Join('|', weights.Select(column => string.Join('/', column.Select(drop => $"{drop.Key}_{drop.Value}"))));

    public string QueueText => string.Join('_', queues.Select(queue => string.Join('/', queue)));

    /// <summary>Every code that some spawner goes on pouring.</summary>
    public IEnumerable<string> Endless => grid.Spawners.SelectMany(cell => weights[cell.Col].Keys);

    /// <summary>Reads "drops 0 8: apple 200, leaf 0, T2 10".</summary>
    public void ReadWeights(SourceLine line)
    {
        var (columns, text) = line.AroundColon();
        foreach (var column in Columns(columns, line).Select(col => weights[col]))
        {
            foreach (var entry in text.Split(','))
            {
                if (SourceLine.Words(entry) is not [var name, var weight])
                    throw line.Error($"'{entry.Trim()}' should be a block and a weight");

                var code = CodeOf(name, line);
                // A weight replaces the old one instead of adding to it. Storing 0 first and
                // removing it after also works for a block that was not in the column.
                column[code] = line.Integer(weight, 0);
                if (column[code] == 0) column.Remove(code);
            }

            // Checked after the whole line, so "drops" may take out the last colour and add a
            // block in the same line.
            if (column.Count == 0) throw line.Error("this leaves a column with nothing to drop");
        }
    }

    /// <summary>Reads "queue 3: apple apple U1".</summary>
    public void ReadQueue(SourceLine line)
    {
        var (columns, text) = line.AroundColon();
        var codes = SourceLine.Words(text).Select(name => CodeOf(name, line)).ToList();
        if (codes.Any(code => code.Contains('_')))
            throw line.Error("a queue cannot hold rockets, TNT or boomerangs: '_' parts its columns");

        // Codes are appended, so a second line for a column continues its queue.
        foreach (var col in Columns(columns, line)) queues[col].AddRange(codes);
    }

    /// <summary>
    /// Names count from the board's left edge: with Left 1 and Width 7, column 0 is grid column 1
    /// and column 7 is refused. No names means every column of the board.
    /// </summary>
    IEnumerable<int> Columns(string[] names, SourceLine line) =>
        names.Length == 0
            ? Enumerable.Range(grid.Left, grid.Width)
            : names.Select(name => line.Integer(name, 0))
                .Select(col => col < grid.Width ? grid.Left + col : throw line.Error($"the board has no column {col}"));

    static string CodeOf(string name, SourceLine line)
    {
        if (Mark.ColourNumber(name) is { } colour) return $"b{colour}";

        // The cell is built only to parse the name, so its place does not matter. A coloured block
        // without a digit has colour 0 and is refused.
        var cell = new Cell(name, line);
        var canFall = cell.Cover is null && (cell.Colour > 0 || cell.Has(Mark.Popcorn));
        return canFall ? cell.BlockCode : throw line.Error($"'{name}' cannot be dropped: only popcorn and blocks with a colour can");
    }
}
