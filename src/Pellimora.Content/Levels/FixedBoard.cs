namespace Pellimora.Content.Levels;

/// <summary>Makes a tutorial's swap certain: proves that it works, and colours the open cells so that none of them joins in.</summary>
sealed class FixedBoard(LevelGrid grid, Cell from, Cell to)
{
    /// <summary>The same colours in every build.</summary>
    readonly Random dice = new(from.Col * LevelGrid.Size + from.Row);

    /// <returns>The cells that the swap matches.</returns>
    public List<Cell> Fix(IReadOnlyList<int> colours, SourceLine line)
    {
        if (!from.Touches(to)) throw line.Error("the swap's cells are not neighbours");
        if (!from.CanSwap || !to.CanSwap) throw line.Error("the swap needs two blocks that can move");
        if (grid.With(Mark.Empty).Any(cell => cell.IsOnBoard)) throw line.Error("a board with empty cells shifts before the swap");

        var matched = new[] { from, to }.SelectMany(cell => Matches(grid, cell, Swapped)).SelectMany(shape => shape).ToList();
        if (matched.Count == 0 && !IsPairing()) throw line.Error("the swap makes no match of pieces whose colours are given");

        foreach (var cell in grid.Cells.Where(cell => cell.Block.IsColoured && cell.Colour == 0))
        {
            if (!colours.OrderBy(_ => dice.Next()).Any(colour => TryColour(cell, colour, matched)))
                throw line.Error($"no colour keeps cell {grid.NameOf(cell)} out of a match: give it or its neighbours one");
        }

        return matched;
    }

    /// <summary>The runs of three and squares of one given colour through a cell.</summary>
    /// <param name="at">For a place, the cell whose block stands there.</param>
    public static IEnumerable<Cell[]> Matches(LevelGrid grid, Cell cell, Func<Cell, Cell> at) =>
        grid.ShapesThrough(cell).Where(shape =>
            shape.Select(at).All(other => other is { CanMatch: true, Colour: > 0 } && other.Colour == at(cell).Colour));

    bool IsPairing() =>
        from.Cover is null && to.Cover is null && from.Block.IsColoured && to.Block.IsColoured
        && ((from.IsSpecial && to.IsSpecial) || from.Has(Mark.Ufo) || to.Has(Mark.Ufo));

    bool TryColour(Cell cell, int colour, List<Cell> matched)
    {
        cell.Colour = colour;
        var after = Swapped(cell);
        var touchesMatch = matched.Any(other => Swapped(other).Colour == colour && other.Touches(after));
        return !touchesMatch && !Matches(grid, cell, same => same).Any() && !Matches(grid, after, Swapped).Any();
    }

    Cell Swapped(Cell cell) => cell == from ? to : cell == to ? from : cell;
}
