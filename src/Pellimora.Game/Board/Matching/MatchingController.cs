using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>A swap whose blocks have arrived.</summary>
/// <param name="Pressed">The cell that the player pressed, which now holds the partner.</param>
/// <param name="Target">The cell that the player's block has moved to.</param>
public sealed record ArrivedSwap(TileSlot Pressed, TileSlot Target);

/// <summary>The turn step that judges a swap: a pairing, a match through either cell, or nothing.</summary>
public sealed class MatchingController : Component, ITurnStep<ArrivedSwap>
{
    /// <summary>The signal of a swap that made nothing. Its payload is the swap.</summary>
    public const string MATCHING_FAIL = "matching_fail";

    SwapMatcher matcher = null!;

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.MATCHING;

    /// <summary>Two uncovered special blocks pair, and so does a UFO with an uncovered block that can match.</summary>
    public static bool IsMixBlockEnable(Block a, Block b)
    {
        return CanJoin(a) && CanJoin(b) && (a is SpecialBlock && b is SpecialBlock || a is BlockUFO || b is BlockUFO);

        static bool CanJoin(Block block) => block is SpecialBlock or { IsMatchingBlock: true } && block.GetBlockCover() is null;
    }

    public void LevelStart() => matcher = new SwapMatcher(MapDataManager.Instance);

    public void execute(ArrivedSwap swap)
    {
        var (first, second) = swap;
        if (second.getBlock() is { } moved && first.getBlock() is { } partner && IsMixBlockEnable(moved, partner))
        {
            IngameDataStorage.Instance.DecreaseMoveCount();
            GameManager.Instance.executeLogic(LOGIC_SEQUENCE.MIX_BLOCK_MAKE, new SwappedPair(moved, partner));
        }
        else if (Check(first) | Check(second))
        {
            if (IngameDataStorage.Instance.IsBringDownMode) (FlamingoIn(first) ?? FlamingoIn(second))?.DoDropEndPerform();
            IngameDataStorage.Instance.DecreaseMoveCount();
        }
        else
        {
            SignalManager<ArrivedSwap>.Notify(MATCHING_FAIL, swap);
        }
    }

    static BlockFlamingo? FlamingoIn(TileSlot cell) => cell.getBlock() as BlockFlamingo;

    bool Check(TileSlot key)
    {
        if (matcher.Find(key) is not { } match) return false;

        match.RemoveMathingBlocks();
        TurnCompleteController.NotifyCreateFlamingo(match.matchingSlots);
        MatchingAroundObstacleController.Check(match.matchingSlots);
        match.GoToMakeSpecialBlock();
        return true;
    }
}
