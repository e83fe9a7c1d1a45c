using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>The shape of a match, as columns by rows.</summary>
public enum MATCHING_TYPE
{
    M_5_BY_1 = 2,
    M_1_BY_5,

    /// <summary>A T or an L.</summary>
    M_3_BY_3,

    M_4_BY_1,
    M_1_BY_4,
    M_2_BY_2,

    /// <summary>A plain clear, which makes nothing.</summary>
    DEFAULT,

    FAIL,
}

/// <summary>A match that was found.</summary>
/// <param name="keySlot">Where its special block is to appear.</param>
/// <param name="isCombo">It came of a cascade, not of a swap.</param>
public sealed record SpecialBlockMakeData(
    TileSlot keySlot, IReadOnlyList<TileSlot> matchingSlots, MATCHING_TYPE match_type, string matchingCode, bool isCombo)
{
    /// <summary>Spreads the paint under the match, and breaks its blocks unless they are to merge into a special block.</summary>
    public void RemoveMathingBlocks()
    {
        var spreadsPaint = IngameDataStorage.Instance.IsSpashMode && matchingSlots.Any(cell => cell.IsSplashTile);
        foreach (var cell in matchingSlots)
        {
            if (spreadsPaint) cell.AddSplashTile();
            if (match_type == MATCHING_TYPE.DEFAULT) cell.OnMatching();
        }
    }

    public void GoToMakeSpecialBlock() => GameManager.Instance.executeLogic(LOGIC_SEQUENCE.SPECIAL_BLOCK_MAKE, this);
}
