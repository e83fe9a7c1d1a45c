namespace Pellimora.Content.Levels;

/// <summary>A piece of furniture under the ice: a square armchair, or a sofa twice as wide as it is deep.</summary>
public sealed record Sofa(Cell TopLeft, int Width, int Height)
{
    public const string ArmchairGoal = "tsf1";
    public const string SofaGoal = "tsf2";

    public string GoalCode => Width == Height ? ArmchairGoal : SofaGoal;
    public string Code => $"{GoalCode}x{Width}{Height}";

    /// <summary>Each patch of touching sofa marks is one piece of furniture.</summary>
    public static List<Sofa> FindAll(LevelGrid grid)
    {
        List<Sofa> sofas = [];
        HashSet<Cell> covered = [];
        foreach (var corner in grid.With(Mark.Sofa).OrderByDescending(cell => cell.Row).Where(cell => !covered.Contains(cell)))
        {
            var width = 1 + grid.Ray(corner, 1, 0).TakeWhile(IsSofa).Count();
            var height = 1 + grid.Ray(corner, 0, -1).TakeWhile(IsSofa).Count();
            var cells = grid.Rectangle(corner.Col, corner.Row - height + 1, width, height);
            var touchesAnother = cells.Any(cell => covered.Any(cell.Touches));
            if (!cells.All(IsSofa) || touchesAnother || (width != height && width != 2 * height))
                throw corner.Line.Error($"the sofa at {grid.NameOf(corner)} must be square or twice as wide as deep, and touch no other");

            covered.UnionWith(cells);
            sofas.Add(new Sofa(corner, width, height));
        }

        return sofas;
    }

    static bool IsSofa(Cell cell) => cell.Has(Mark.Sofa);
}
