namespace Pellimora.Game.Board;

/// <summary>A swap that would make something, and the blocks that would take part.</summary>
/// <param name="Key">Which of the two cells it would be made at.</param>
public sealed record Hint(TileSlot First, TileSlot Second, TileSlot Key, HintKind Kind, IReadOnlyList<Block> Blocks)
{
    /// <summary>A swap that matches at both of its cells is listed twice.</summary>
    public static List<Hint> FindAll() => [.. MoveFinder.Swaps().SelectMany(swap => Of(swap.First, swap.Second))];

    /// <summary>One of the best kind, at random.</summary>
    public static Hint? PickBest(IEnumerable<Hint> hints, Dice dice) =>
        hints.GroupBy(hint => hint.Kind).MinBy(kind => kind.Key) is { } best ? dice.Pick([.. best]) : null;

    /// <summary>Two special blocks make a pairing; any other swap makes what each of its cells would make once it is swapped.</summary>
    static List<Hint> Of(TileSlot first, TileSlot second)
    {
        if (MoveFinder.IsPairOfSpecials(first, second)) return [Made(first, HintKind.MIX, [first, second])];

        // The blocks are taken while the swap is tried, so each is the one that would stand in its cell.
        return MoveFinder.AfterSwap(first, second, () =>
        {
            List<Hint> made = [];
            foreach (var key in (ReadOnlySpan<TileSlot>)[first, second])
                if (Classify(key) is var (kind, cells)) made.Add(Made(key, kind, cells));

            return made;
        });

        Hint Made(TileSlot key, HintKind kind, List<TileSlot> cells) => new(first, second, key, kind, cells.ConvertAll(cell => cell.getBlock()!));
    }

    /// <summary>The best that a cell makes with the run of its colour through it, and the cells that take part; the rules go best first.</summary>
    static (HintKind, List<TileSlot>)? Classify(TileSlot key)
    {
        var colour = key.Matching_code;
        if (!MoveFinder.Shows(key, colour)) return null;

        var (row, column) = (MoveFinder.Row(key, colour), MoveFinder.Column(key, colour));
        if (LineOf(Matcher.Five) is { } five) return (HintKind.WILD, five);
        if (row.Count >= Matcher.Three && column.Count >= Matcher.Three) return (HintKind.TNT, [.. row, .. column]);
        if (LineOf(Matcher.Four) is { } four) return (HintKind.ROCKET, four);
        if (Square(key, colour) is { } square) return (HintKind.BOOMERANG, square);
        if (LineOf(Matcher.Three) is { } three) return (HintKind.BASIC, three);

        return null;

        // The row if it is as long as this, else the column if that is.
        List<TileSlot>? LineOf(int length) => row.Count >= length ? row : column.Count >= length ? column : null;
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
