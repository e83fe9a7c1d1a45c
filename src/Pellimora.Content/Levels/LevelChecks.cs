/*
 * Tests a finished level for faults that its text alone does not show, and throws at the first
 * one. Run works out which cells new pieces can fill, then looks for open cells left dry and for
 * ready-made matches. After that it applies the rules of the level's mode, and refuses flamingos,
 * water or splash where the mode has no use for them. The splash check builds on the same set of
 * filled cells.
 */
namespace Pellimora.Content.Levels;

/// <summary>Refuses a level that reads well but could not be played to its end.</summary>
static class LevelChecks
{
    public static void Run(Level level, SourceLine goals)
    {
        var grid = level.Grid;
        var filled = Fillable(level);
        Refuse(grid.Cells.Where(cell => cell.IsOnBoard && !cell.IsSolid && !cell.Has(Mark.Dry) && !filled.Contains(cell)),
            $"can never be filled: give it a spawner ('{Mark.Spawner.Sign}'), or mark it '{Mark.Dry.Sign}' if that is meant");
        // The identity function leaves the cells where they stand. Matches takes only colours
        // above 0, so a piece without a given colour cannot fail here.
        Refuse(grid.Cells.Where(cell => FixedBoard.Matches(grid, cell, same => same).Any()), "starts in a ready-made match");

        if (level.Mode == GameMode.BringDown)
        {
            if (!grid.With(Mark.Water).Any()) throw goals.Error("flamingos need water");

            // Drawn flamingos are checked as well as spawners, since both need a way down to
            // water.
            Refuse(level.Spawners.Concat(grid.With(Mark.Flamingo)).Where(cell => !FallsIntoWater(grid, cell)),
                "has no water below it for a flamingo");
            Refuse(level.Spawners.GroupBy(cell => cell.Col).SelectMany(column => column.Skip(1)),
                "is a second spawner, which doubles flamingos");
        }
        else
        {
            Refuse(grid.With(Mark.Flamingo).Concat(grid.With(Mark.Water)), "has a flamingo or water, but flamingos are not a goal");
        }

        if (level.Mode == GameMode.Splash)
        {
            var reached = Splashable(grid, filled);
            Refuse(grid.Cells.Where(cell => cell.IsOnBoard && !cell.IsSolid && !reached.Contains(cell)),
                "can never be reached by the splash");
        }
        else
        {
            Refuse(grid.With(Mark.Splash), "is splashed, but splash is not a goal");
        }

        // The cells are usually a lazy query, so the search stops at the first offender, whose own
        // line carries the error.
        void Refuse(IEnumerable<Cell> cells, string problem)
        {
            if (cells.FirstOrDefault() is { } cell) throw cell.Line.Error($"cell {grid.NameOf(cell)} {problem}");
        }
    }

    /// <summary>The cells that new pieces reach once everything breakable is gone, by the game's rules of falling and sliding.</summary>
    static HashSet<Cell> Fillable(Level level)
    {
        var grid = level.Grid;
        HashSet<Cell> filled = [.. level.Spawners];
        // Rows go from the top down, because a cell depends only on cells above it. One pass is
        // therefore enough.
        foreach (var cell in grid.Cells.Where(cell => cell.IsOnBoard && !cell.IsSolid).OrderByDescending(cell => cell.Row))
        {
            // Pipes are skipped, so a cell under a pipe takes its pieces from the first cell above
            // it that is not one. A cell with nothing above it is filled only if it is a spawner.
            var above = grid.Ray(cell, 0, 1).FirstOrDefault(other => !other.Has(Mark.Pipe));
            if (above is null) continue;

            // A piece slides in from a filled upper neighbour if the cell lies right under a solid
            // one, or if that neighbour's own column is solid somewhere higher. With 4,4 solid,
            // cell 4,3 fills from 3,4 or 5,4.
            var isUnderLedge = grid[cell.Col, cell.Row + 1]!.IsSolid;
            var slidesIn = new[] { grid[cell.Col - 1, cell.Row + 1], grid[cell.Col + 1, cell.Row + 1] }
                .Any(side => side is not null && filled.Contains(side) && (isUnderLedge || IsShut(side)));
            if (filled.Contains(above) || slidesIn) filled.Add(cell);
        }

        return filled;

        bool IsShut(Cell cell) => grid.Ray(cell, 0, 1).Any(other => other.IsSolid);
    }

    /// <summary>
    /// The search starts below the given cell and ends at the first solid one, so water under a
    /// solid cell does not count.
    /// </summary>
    static bool FallsIntoWater(LevelGrid grid, Cell from) =>
        grid.Ray(from, 0, -1).TakeWhile(cell => !cell.IsSolid).Any(cell => cell.Has(Mark.Water));

    /// <summary>The cells that matches can carry the splash to, and those in line with them, which a rocket reaches.</summary>
    static HashSet<Cell> Splashable(LevelGrid grid, HashSet<Cell> filled)
    {
        HashSet<Cell> reached = [.. grid.With(Mark.Splash)];
        Queue<Cell> open = new(reached);
        while (open.TryDequeue(out var cell))
        {
            // The splash spreads from a cell only if some run or square through it can be filled
            // completely.
            var matched = grid.ShapesThrough(cell).Where(shape => shape.All(filled.Contains)).SelectMany(shape => shape).ToList();
            if (matched.Count == 0) continue;

            var inLine = grid.Cells.Where(other => other.Col == cell.Col || other.Row == cell.Row);
            // Add returns false for a cell already reached, so each cell enters the queue once and
            // the loop ends.
            foreach (var next in matched.Concat(inLine).Where(reached.Add)) open.Enqueue(next);
        }

        return reached;
    }
}
