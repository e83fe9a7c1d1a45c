/*
 * Builds a Level from text, either a whole file through Compile or an inline board through Sketch.
 * Both split the text into setting lines and a grid and hand them to Build. Build sorts the lines
 * by keyword, reads the colours, then the drops, then the goals that depend on them, and the
 * tutorial steps last. Only Compile is strict, which makes goals match the board's supply and runs
 * LevelChecks on the result.
 */
namespace Pellimora.Content.Levels;

/// <summary>Compiles the text of a level. docs/levels.md describes the language.</summary>
public static class LevelCompiler
{
    const string BoardKeyword = "board";
    const string SketchFile = "sketch";
    const string SketchDefaults = "moves 20\ncolours apple flower leaf drop grapes";
    const int DefaultFlamingosAtOnce = 2;

    static readonly IReadOnlyList<string> StepKeywords = ["tell", "swap", "boosters"];
    static readonly IReadOnlyList<string> SettingKeywords = ["moves", "difficulty", "colours", "goals", "flamingos", "spawners"];

    /// <summary>Compiles a level file, centres its board and refuses whatever could not be played.</summary>
    /// <exception cref="ContentException">The first mistake, with its line.</exception>
    public static Level Compile(string text, string file, int number)
    {
        var lines = SourceLine.Read(file, text);
        var board = lines.FindIndex(line => line.Text == BoardKeyword);
        // The keyword must stand alone on its line with at least one row after it, because
        // LevelGrid reads its width from the first row. All that follows is taken as the drawing.
        if (board < 0 || board == lines.Count - 1) throw new ContentException(file, 1, $"a level ends with '{BoardKeyword}' and its rows");

        return Build(number, lines[..board], new LevelGrid(lines[(board + 1)..], centred: true), strict: true);
    }

    /// <summary>
    /// Compiles a board written inline, such as "1 1 2 1 / 3 4 1 5", top row first. Its bottom left cell is the game's 0,0, and it need
    /// not be winnable. It has 20 moves, five colours, and the goal that the drawing suggests, or else one out of reach.
    /// </summary>
    /// <param name="settings">Lines of a level file, parted by line breaks or semicolons: "moves 1; goals crate; spawners off".</param>
    public static Level Sketch(string board, string settings = "", int number = 1)
    {
        var grid = new LevelGrid(SourceLine.Read(SketchFile, board.Replace('/', '\n')), centred: false);
        var given = SourceLine.Read(SketchFile, settings.Replace(';', '\n'));
        var defaults = SourceLine.Read(SketchFile, $"{SketchDefaults}\ngoals {SuggestedGoals(grid)}");
        // A given line replaces the default with the same keyword. With "moves 1; goals crate",
        // only the default colours remain.
        return Build(number, [.. given, .. defaults.ExceptBy(given.Select(KeywordOf), KeywordOf)], grid, strict: false);
    }

    static Level Build(int number, List<SourceLine> lines, LevelGrid grid, bool strict)
    {
        Dictionary<string, SourceLine> settings = [];
        // Drops, queue and step lines may occur many times, so they stay out of the dictionary,
        // which refuses a repeated keyword.
        foreach (var line in lines.Where(line => KeywordOf(line) is not ("drops" or "queue") && !IsStep(line)))
        {
            if (!SettingKeywords.Contains(line.Keyword)) throw line.Error($"unknown keyword '{line.Keyword}'");
            if (!settings.TryAdd(line.Keyword, line)) throw line.Error($"'{line.Keyword}' is there twice");
        }

        var colours = ReadColours(Required("colours"));
        var drops = new Drops(grid, colours);
        // All weights are read before any queue, whatever their order in the file.
        foreach (var line in lines.Where(line => KeywordOf(line) == "drops")) drops.ReadWeights(line);
        foreach (var line in lines.Where(line => KeywordOf(line) == "queue")) drops.ReadQueue(line);

        var level = new Level
        {
            Number = number,
            Grid = grid,
            Spawners = [.. settings.TryGetValue("spawners", out var spawners) ? MarkedSpawners(spawners, grid) : grid.Spawners],
            Colours = colours,
            Drops = drops,
            Goals = Goal.ReadAll(Required("goals"), grid, drops, strict),
            Moves = NumberIn(Required("moves")),
            FlamingosAtOnce = settings.TryGetValue("flamingos", out var flamingos) ? NumberIn(flamingos) : DefaultFlamingosAtOnce,
            Difficulty = settings.TryGetValue("difficulty", out var difficulty) ? ReadDifficulty(difficulty) : Difficulty.Normal,
            Tutorial = TutorialScript.Read(lines.Where(IsStep), number, grid, colours),
        };
        if (strict) LevelChecks.Run(level, Required("goals"));
        return level;

        // A missing setting has no line of its own to blame, so the error points at a row of the
        // drawing.
        SourceLine Required(string keyword) =>
            settings.GetValueOrDefault(keyword) ?? throw grid.Cells.First().Line.Error($"the level has no '{keyword}' line");
    }

    /// <summary>
    /// Step lines may have a colon right after the keyword, as in "tell: text", and this lets them
    /// be recognised. Settings are looked up with the colon kept, so "moves: 20" is refused as
    /// unknown.
    /// </summary>
    static string KeywordOf(SourceLine line) => line.Keyword.TrimEnd(':');

    static bool IsStep(SourceLine line) => StepKeywords.Contains(KeywordOf(line));

    static int NumberIn(SourceLine line) => line.Integer(line.Rest);

    /// <summary>
    /// With "off", only the cells marked as spawners pour. Without the line, Build uses
    /// grid.Spawners, which adds the top of each column.
    /// </summary>
    static IEnumerable<Cell> MarkedSpawners(SourceLine line, LevelGrid grid) =>
        line.Rest == "off" ? grid.With(Mark.Spawner) : throw line.Error("the only choice is 'spawners off'");

    static Difficulty ReadDifficulty(SourceLine line) => line.Rest switch
    {
        "easy" => Difficulty.Easy,
        "normal" => Difficulty.Normal,
        "hard" => Difficulty.Hard,
        _ => throw line.Error("the difficulty is easy, normal or hard"),
    };

    /// <summary>
    /// Names become numbers from 1 in the order written, and repeats are dropped: "apple leaf
    /// apple" gives 1 and 3.
    /// </summary>
    static List<int> ReadColours(SourceLine line)
    {
        var colours = SourceLine.Words(line.Rest).Distinct()
            .Select(name => Mark.ColourNumber(name) ?? throw line.Error($"unknown colour '{name}'")).ToList();
        return colours.Count > 0 ? colours : throw line.Error("a level needs colours");
    }

    /// <summary>
    /// The first feature found decides, so the suggestion never mixes two special modes. Flamingos
    /// need a number, and at least 1, because their supply is endless and Integer refuses 0.
    /// Furniture goes without one and so asks for every piece drawn.
    /// </summary>
    static string SuggestedGoals(LevelGrid grid)
    {
        if (grid.With(Mark.Splash).Any()) return "splash";
        if (grid.With(Mark.Water).Any()) return $"flamingo {Math.Max(1, grid.With(Mark.Flamingo).Count())}";

        var furniture = Sofa.FindAll(grid).Select(sofa => sofa.GoalCode == Sofa.SofaGoal ? "sofa" : "armchair").Distinct().ToList();
        return furniture.Count > 0 ? string.Join(',', furniture) : "apple 999";
    }
}
