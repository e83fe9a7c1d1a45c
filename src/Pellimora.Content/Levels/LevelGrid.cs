namespace Pellimora.Content.Levels;

/// <summary>A board drawing, laid into the game's 9 x 9 grid.</summary>
public sealed class LevelGrid
{
    public const int Size = 9;

    readonly Cell[,] cells = new Cell[Size, Size];

    /// <param name="rows">The drawing, top row first.</param>
    /// <param name="centred">Whether a small drawing goes in the middle of the grid, or in its bottom left corner.</param>
    public LevelGrid(IReadOnlyList<SourceLine> rows, bool centred)
    {
        var words = rows.Select(row => SourceLine.Words(row.Text)).ToList();
        Width = words[0].Length;
        if (Width > Size || rows.Count > Size) throw rows[0].Error($"a board is at most {Size} by {Size}");

        var ragged = words.FindIndex(row => row.Length != Width);
        if (ragged >= 0) throw rows[ragged].Error($"this row has {words[ragged].Length} cells and the first has {Width}");

        (Left, Bottom) = centred ? ((Size - Width) / 2, (Size - rows.Count) / 2) : (0, 0);
        for (var col = 0; col < Size; col++)
        {
            for (var row = 0; row < Size; row++)
            {
                var (x, y) = (col - Left, Bottom + rows.Count - 1 - row);
                var isDrawn = x >= 0 && x < Width && y >= 0 && y < rows.Count;
                cells[col, row] = isDrawn ? new Cell(words[y][x], rows[y], col, row) : new Cell($"{Mark.Hole.Sign}", rows[0], col, row);
            }
        }
    }

    public int Left { get; }
    public int Bottom { get; }
    public int Width { get; }

    /// <summary>All 81 cells, column by column, each from the bottom up.</summary>
    public IEnumerable<Cell> Cells => cells.Cast<Cell>();

    /// <summary>The cells that new pieces pour into: the highest of each column that is not dry, and those marked.</summary>
    public IEnumerable<Cell> Spawners => Cells.Where(cell => cell.Has(Mark.Spawner) || (IsTop(cell) && !cell.IsSolid));

    public Cell? this[int col, int row] => col is >= 0 and < Size && row is >= 0 and < Size ? cells[col, row] : null;

    public IEnumerable<Cell> With(Mark mark) => Cells.Where(cell => cell.Has(mark));

    /// <summary>The cells in a straight line from one, which is left out, to the edge of the grid.</summary>
    public IEnumerable<Cell> Ray(Cell from, int right, int up)
    {
        for (var step = 1; this[from.Col + step * right, from.Row + step * up] is { } cell; step++) yield return cell;
    }

    /// <summary>Every run of three and every square of the grid that holds the cell.</summary>
    public IEnumerable<Cell[]> ShapesThrough(Cell cell)
    {
        (int Width, int Height)[] sizes = [(3, 1), (1, 3), (2, 2)];
        return from size in sizes
               from col in Enumerable.Range(cell.Col - size.Width + 1, size.Width)
               from row in Enumerable.Range(cell.Row - size.Height + 1, size.Height)
               where this[col, row] is not null && this[col + size.Width - 1, row + size.Height - 1] is not null
               select Rectangle(col, row, size.Width, size.Height);
    }

    public Cell[] Rectangle(int left, int bottom, int width, int height) =>
        [.. from col in Enumerable.Range(left, width) from row in Enumerable.Range(bottom, height) select cells[col, row]];

    /// <summary>A cell as a level file names it: column and row from the bottom left of the drawing.</summary>
    public string NameOf(Cell cell) => $"{cell.Col - Left},{cell.Row - Bottom}";

    public Cell Named(string name, SourceLine line) =>
        name.Split(',') is [var col, var row]
        && this[Left + line.Integer(col, 0), Bottom + line.Integer(row, 0)] is { IsOnBoard: true } cell
            ? cell
            : throw line.Error($"cell {name} is not on the board");

    bool IsTop(Cell cell) => IsWet(cell) && !Ray(cell, 0, 1).Any(IsWet);

    static bool IsWet(Cell cell) => cell.IsOnBoard && !cell.Has(Mark.Dry);
}
