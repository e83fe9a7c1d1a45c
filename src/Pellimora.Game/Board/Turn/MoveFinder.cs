namespace Pellimora.Game.Board;

/// <summary>Tries swaps on the grid without playing them, for the hints and the reshuffle.</summary>
public static class MoveFinder
{
    static MapDataManager Map => MapDataManager.Instance;

    /// <summary>The neighbours that can be swapped: in reading order, each cell with the one to its right and the one below.</summary>
    public static IEnumerable<(TileSlot First, TileSlot Second)> Swaps() =>
        from first in Map.InReadingOrder()
        from second in new[] { Map.getTileSlot(first.col + 1, first.row), Map.getTileSlot(first.col, first.row - 1) }
        where IsSwapEnable(first, second)
        select (first, second);

    public static bool IsSwapEnable(TileSlot first, TileSlot? second) =>
        first.getBlock() is { IsDropEnableBlock: true } && second?.getBlock() is { IsDropEnableBlock: true };

    /// <summary>Two special blocks that no cover keeps apart.</summary>
    public static bool IsPairOfSpecials(TileSlot first, TileSlot second) =>
        first.getBlock() is SpecialBlock a && second.getBlock() is SpecialBlock b && MatchingController.IsMixBlockEnable(a, b);

    /// <summary>Asks a question of the grid as it would be after a swap.</summary>
    public static T AfterSwap<T>(TileSlot first, TileSlot second, Func<T> ask)
    {
        first.ExchangeBlocks(second);
        var answer = ask();
        first.ExchangeBlocks(second);
        return answer;
    }

    /// <summary>Whether a cell holds a block that can match and has this colour.</summary>
    public static bool Shows(TileSlot? cell, string colour) =>
        cell?.getBlock() is { IsMatchingBlock: true } block && block.Matching_Code == colour;

    /// <summary>The cell, then the run of a colour to its left, then the run to its right.</summary>
    public static List<TileSlot> Row(TileSlot cell, string colour) => [cell, .. Run(cell, -1, 0, colour), .. Run(cell, 1, 0, colour)];

    /// <summary>The cell, then the run of a colour below it, then the run above.</summary>
    public static List<TileSlot> Column(TileSlot cell, string colour) => [cell, .. Run(cell, 0, -1, colour), .. Run(cell, 0, 1, colour)];

    static IEnumerable<TileSlot> Run(TileSlot cell, int right, int up, string colour)
    {
        while (Map.getTileSlot(cell.col + right, cell.row + up) is { } next && Shows(next, colour)) yield return cell = next;
    }
}
