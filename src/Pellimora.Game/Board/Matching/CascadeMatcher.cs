using Pellimora.Game.Blocks;

namespace Pellimora.Game.Board;

/// <summary>
/// The match that a landing makes. Blocks still in the air do not count, runs may cross anywhere, a square takes one more cell at
/// most, and the special block goes to the highest cell that can take it.
/// </summary>
public sealed class CascadeMatcher(MapDataManager map) : Matcher(map)
{
    const float LandedWithin = 0.3f;

    readonly List<TileSlot> branch = [];

    protected override int MostCellsBeyondSquare => 1;

    protected override bool IsMatching(TileSlot cell, TileSlot other) =>
        base.IsMatching(cell, other) && Vector2.Distance(other.getBlock()!.Node.Position, other.Node.Position) <= LandedWithin;

    // A match with no cell for its special block, since every cell holds a covered block or a TNT, clears as a plain one, where it
    // would otherwise stand on the board: the covers take their hit and the TNTs go off.
    protected override SpecialBlockMakeData Describe(MATCHING_TYPE shape)
    {
        var key = shape == MATCHING_TYPE.DEFAULT ? Key : FindKeySlot();
        return new(key ?? Key, [.. Cells], key is null ? MATCHING_TYPE.DEFAULT : shape, Key.Matching_code, isCombo: true);
    }

    protected override bool Check3By3() => (Row.Count >= Three, Column.Count >= Three) switch
    {
        (true, true) => Join(Row, Column),
        (true, false) => FindBranch(Row, new(0, 1), Five),
        (false, true) => FindBranch(Column, new(1, 0), Four),
        (false, false) => false,
    };

    // A run that touches a square gives way to it. The walk goes on through the list that the square leaves.
    protected override MATCHING_TYPE CheckRunOfThree()
    {
        var shape = MATCHING_TYPE.DEFAULT;
        for (var i = 0; i < Cells.Count; i++)
            if (Is2By2Matching(Cells[i])) shape = MATCHING_TYPE.M_2_BY_2;

        return shape;
    }

    bool FindBranch(List<TileSlot> trunk, Coordi step, int cap)
    {
        foreach (var fork in trunk)
            if (LineCheck(fork, step, branch, cap) >= Three) return !CheckCrossMatching(fork) && Join(trunk, branch);

        return false;
    }

    bool CheckCrossMatching(TileSlot centre) =>
        Map.getTileSlot4Dir(centre).Count(cell => cell.Matching_code == centre.Matching_code) == Four;

    bool Join(List<TileSlot> first, List<TileSlot> second)
    {
        Cells.AddRange([.. first.Skip(1), .. second]);
        return true;
    }

    TileSlot? FindKeySlot()
    {
        var fromTheLeft = Cells.OrderBy(cell => cell.col).ToList();
        return fromTheLeft.Where(cell => cell.GetBlockCover() is null && !HoldsTnt(cell)).MaxBy(cell => cell.row)
            ?? (fromTheLeft.All(HoldsTnt) ? fromTheLeft[0] : null);

        static bool HoldsTnt(TileSlot cell) => cell.getBlock() is BlockTNT;
    }
}
