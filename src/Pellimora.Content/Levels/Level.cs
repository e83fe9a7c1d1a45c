/*
 * Holds a compiled level and flattens it into the strings that the game reads. Record takes the
 * block, cover, floor and ice data from the grid, the drops' own text, and one entry for each goal
 * and spawner. Difficulty, Colours and Tutorial stay out of the record. It is built anew at each
 * access, so it shows the grid's cells as they stand then.
 */
namespace Pellimora.Content.Levels;

/// <summary>The record's game mode. It follows from the goals.</summary>
public enum GameMode { Collect, BringDown, Tile, Splash }

/// <summary>How hard a level is meant to be for its place in the campaign. Its move count is tuned to that.</summary>
public enum Difficulty { Easy, Normal, Hard }

/// <summary>A compiled level.</summary>
public sealed record Level
{
    public required int Number { get; init; }
    public required LevelGrid Grid { get; init; }
    public required IReadOnlyList<Cell> Spawners { get; init; }
    public required IReadOnlyList<int> Colours { get; init; }
    public required Drops Drops { get; init; }
    public required IReadOnlyList<Goal> Goals { get; init; }
    public required int Moves { get; init; }
    public required int FlamingosAtOnce { get; init; }
    public required Difficulty Difficulty { get; init; }
    public required IReadOnlyList<TutorialRow> Tutorial { get; init; }

    /// <summary>
    /// Collect is the lowest value of the enum, so Max finds the special mode if any goal has one.
    /// The values also go into the record as numbers, so their order must not change. An empty list
    /// of goals would throw.
    /// </summary>
    public GameMode Mode => Goals.Max(goal => goal.Mode);

    public LevelRecord Record => new()
    {
        Gid = Number,
        Tile = string.Join('/', Floor()),
        TileCoverData = Placed(Layer.Ice),
        BlockData = string.Join('/', Grid.Cells.Select(cell => cell.BlockCode)),
        BlockCoverData = Placed(Layer.Cover),
        DropBlockData = Drops.QueueText,
        DropRate = Drops.RateText,
        GoalData = string.Join('/', Goals.Select(goal => $"{goal.Code}_{goal.Count}")),
        GeneralGenerator = string.Join('/', Spawners.Select(cell => cell.Position)),
        BringdownMaxCount = Mode == GameMode.BringDown ? FlamingosAtOnce : 0,
        GameMode = (int)Mode,
        Move = Moves,
    };

    /// <summary>
    /// A sofa is written once, at its top left cell, so its single cells are left out first. One
    /// four wide and two deep ends in "tsf2x42".
    /// </summary>
    IEnumerable<string> Floor() =>
        Entries(Grid.Cells.Where(cell => !cell.Has(Mark.Sofa)), Layer.Floor)
            .Concat(Sofa.FindAll(Grid).Select(sofa => $"{sofa.TopLeft.Position}_{sofa.Code}"));

    string Placed(Layer layer) => string.Join('/', Entries(Grid.Cells, layer));

    static IEnumerable<string> Entries(IEnumerable<Cell> cells, Layer layer) =>
        from cell in cells where cell.Code(layer) is not null select $"{cell.Position}_{cell.Code(layer)}";
}
