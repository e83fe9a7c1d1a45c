/*
 * Turns the goals line of a level into the codes and counts that the game checks. ReadAll splits
 * the line at commas and asks Supply for each name's code and for how many the board can yield.
 * Supply answers from the grid and from the endless drops, so both must be complete before goals
 * are read. Each goal's Mode follows from its code, and ReadAll lets a level have no more than one
 * mode besides Collect.
 */
namespace Pellimora.Content.Levels;

/// <summary>Something that a level asks for, by the game's code for it.</summary>
public sealed record Goal(string Code, int Count)
{
    const int MostGoals = 4;
    const int Endless = int.MaxValue;

    /// <summary>The goals that count a mark, each with the code that the game counts it under, which also names its icon.</summary>
    static readonly IReadOnlyDictionary<string, (string Code, Mark Mark)> Counted = new Dictionary<string, (string, Mark)>
    {
        // The goal's code and the mark's code can differ: popcorn counts under "opo1", while its
        // mark is "opo". Supply searches the drops by the mark's code but returns the goal's.
        ["crate"] = ("ot", Mark.Crate),
        ["cushion"] = ("ocu", Mark.Cushion),
        ["popcorn"] = ("opo1", Mark.Popcorn),
        ["cherry"] = ("cherry", Mark.Cherry),
        ["acrylic"] = ("oac1", Mark.Acrylic),
        ["rope"] = ("oro1", Mark.Rope),
        ["bubble"] = ("bubble", Mark.Bubble),
    };

    public GameMode Mode => Code switch
    {
        Sofa.ArmchairGoal or Sofa.SofaGoal => GameMode.Tile,
        _ when Code == Mark.Flamingo.Code => GameMode.BringDown,
        _ when Code == Mark.Splash.Code => GameMode.Splash,
        _ => GameMode.Collect,
    };

    /// <summary>Reads "goals apple 20, crate". A goal without a number asks for all that the board has.</summary>
    /// <param name="strict">Whether to refuse a goal that the board cannot supply.</param>
    public static List<Goal> ReadAll(SourceLine line, LevelGrid grid, Drops drops, bool strict)
    {
        List<Goal> goals = [];
        foreach (var words in line.Rest.Split(',').Select(SourceLine.Words))
        {
            if (words.Length is not (1 or 2)) throw line.Error("a goal is a name and, perhaps, a number");

            var name = words[0];
            var (code, supply) = Supply(name, grid, drops) ?? throw line.Error($"unknown goal '{name}'");
            // A written number is at least 1, because Integer refuses less. Without one, the count
            // is the supply, which may be 0 when strict is off.
            var count = words is [_, var number] ? line.Integer(number) : supply;
            if (count == Endless) throw line.Error($"the goal '{name}' needs a number");
            if (strict && supply == 0) throw line.Error($"the board cannot supply any {name}");
            if (strict && count > supply) throw line.Error($"the board cannot supply {count} of {name}, only {supply}");
            if (goals.Any(goal => goal.Code == code)) throw line.Error($"the goal '{name}' is there twice");

            goals.Add(new Goal(code, count));
        }

        if (goals.Count > MostGoals) throw line.Error($"the goal bar shows at most {MostGoals} goals");
        // Armchair and sofa share the mode Tile, so they may stand together, and Collect goals mix
        // with any mode. Level.Mode relies on this check.
        if (goals.Select(goal => goal.Mode).Where(mode => mode != GameMode.Collect).Distinct().Count() > 1)
            throw line.Error("flamingos, furniture and splash are three modes, and a level has one");

        return goals;
    }

    static (string Code, int Count)? Supply(string name, LevelGrid grid, Drops drops)
    {
        // For "apple" the colour is 1 and the code "b1". If no endless drop starts with "b1", the
        // supply is the number of drawn pieces with colour 1.
        if (Mark.ColourNumber(name) is { } colour)
            return ($"b{colour}", IsPoured($"b{colour}") ? Endless : grid.With(Mark.Piece).Count(cell => cell.Colour == colour));

        if (Counted.TryGetValue(name, out var counted))
            return (counted.Code, IsPoured(counted.Mark.Code) ? Endless : grid.With(counted.Mark).Count());

        // A flamingo's supply is Endless whatever the board holds, so that goal needs a number.
        // Cells already splashed are left out of the splash count, because they need no more work.
        return name switch
        {
            "flamingo" => (Mark.Flamingo.Code, Endless),
            "toast" => ("otob", grid.With(Mark.Toaster).Any() ? Endless : 0),
            "splash" => (Mark.Splash.Code, grid.Cells.Count(cell => cell.IsOnBoard && !cell.IsSolid && !cell.Has(Mark.Splash))),
            "armchair" => Furniture(Sofa.ArmchairGoal),
            "sofa" => Furniture(Sofa.SofaGoal),
            _ => null,
        };

        bool IsPoured(string code) => drops.Endless.Any(drop => drop.StartsWith(code, StringComparison.Ordinal));

        (string, int) Furniture(string code) => (code, Sofa.FindAll(grid).Count(sofa => sofa.GoalCode == code));
    }
}
