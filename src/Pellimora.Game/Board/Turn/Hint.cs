namespace Pellimora.Game.Board;

/// <summary>What a swap would make, the best first.</summary>
public enum HintKind
{
    MIX,
    WILD,
    TNT,
    ROCKET,
    BOOMERANG,
    BASIC,
}

/// <summary>A swap that would make something, and the blocks that would take part.</summary>
/// <param name="Key">Which of the two cells it would be made at.</param>
public sealed record Hint(TileSlot First, TileSlot Second, TileSlot Key, HintKind Kind, IReadOnlyList<Block> Blocks)
{
    /// <summary>A swap that matches at both of its cells is listed twice.</summary>
    public static List<Hint> FindAll() => [.. MoveFinder.Swaps().SelectMany(swap => Of(swap.First, swap.Second)).OfType<Hint>()];

    /// <summary>One of the best kind, at random.</summary>
    public static Hint? PickBest(IEnumerable<Hint> hints, Dice dice) =>
        hints.GroupBy(hint => hint.Kind).MinBy(kind => kind.Key) is { } best ? dice.Pick([.. best]) : null;

    static Hint?[] Of(TileSlot first, TileSlot second)
    {
        if (MoveFinder.IsPairOfSpecials(first, second)) return [Describe(first, (HintKind.MIX, [first, second]))];

        return MoveFinder.AfterSwap<Hint?[]>(first, second, () => [Describe(first, Classify(first)), Describe(second, Classify(second))]);

        Hint? Describe(TileSlot key, (HintKind Kind, List<TileSlot> Cells)? found) =>
            found is var (kind, cells) ? new Hint(first, second, key, kind, cells.ConvertAll(cell => cell.getBlock()!)) : null;
    }

    static (HintKind, List<TileSlot>)? Classify(TileSlot key)
    {
        var colour = key.Matching_code;
        if (!MoveFinder.Shows(key, colour)) return null;

        var (row, column) = (MoveFinder.Row(key, colour), MoveFinder.Column(key, colour));
        var longer = row.Count >= Math.Min(column.Count, Matcher.Five) ? row : column;
        if (longer.Count >= Matcher.Five) return (HintKind.WILD, longer);
        if (row.Count >= Matcher.Three && column.Count >= Matcher.Three) return (HintKind.TNT, [.. row, .. column]);
        if (longer.Count >= Matcher.Four) return (HintKind.ROCKET, longer);
        if (Square(key, colour) is { } square) return (HintKind.BOOMERANG, square);

        return longer.Count >= Matcher.Three ? (HintKind.BASIC, longer) : null;
    }

    static List<TileSlot>? Square(TileSlot key, string colour)
    {
        var map = MapDataManager.Instance;
        List<TileSlot> square = [];
        if (!map.FindSquare(key, square, Fits)) return null;

        return [.. square, .. square.SelectMany(map.getTileSlot4Dir).Except(square).Where(Fits).Take(1)];

        bool Fits(TileSlot cell) => MoveFinder.Shows(cell, colour);
    }
}
