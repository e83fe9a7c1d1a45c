namespace Pellimora.Game.Board;

/// <summary>The match of a swap: runs must cross at the swapped cell, and a square takes all of its colour that touches it.</summary>
public sealed class SwapMatcher(MapDataManager map) : Matcher(map)
{
    protected override int MostCellsBeyondSquare => int.MaxValue;

    protected override SpecialBlockMakeData Describe(MATCHING_TYPE shape) => new(Key, [.. Cells], shape, Key.Matching_code, isCombo: false);

    protected override bool Check3By3()
    {
        if (Row.Count < Three || Column.Count < Three) return false;

        Cells.AddRange([.. Row, .. Column.Skip(1)]);
        return true;
    }
}
