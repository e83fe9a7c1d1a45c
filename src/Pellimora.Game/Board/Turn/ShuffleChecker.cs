using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>The turn step that makes sure of a move: it rearranges a board that has none, and gives up after three tries.</summary>
public sealed class ShuffleChecker : Component, ITurnStep
{
    const int MostShuffles = 3;
    const float BackOff = 0.5f, BackOffTime = 0.2f, TravelTime = 0.4f;

    int _currentShuffleContinueCount;

    /// <summary>What <see cref="ComboChecker.MatchesFound"/> was when this step began.</summary>
    int matchesBeforeShuffle;

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.SHUFFLE;

    static MapDataManager Map => MapDataManager.Instance;

    public void execute()
    {
        _currentShuffleContinueCount = 0;
        matchesBeforeShuffle = ComboChecker.MatchesFound;
        CheckHost();
    }

    static bool IsMove((TileSlot First, TileSlot Second) swap) => MoveFinder.IsPairOfSpecials(swap.First, swap.Second)
        || MoveFinder.AfterSwap(swap.First, swap.Second, () => FormsMatch(swap.First) || FormsMatch(swap.Second));

    // Of the four squares around the cell, only the one that has it at the top left is looked at.
    static bool FormsMatch(TileSlot key)
    {
        var colour = key.Matching_code;
        return MoveFinder.Shows(key, colour) && (MoveFinder.Row(key, colour).Count >= Matcher.Three
            || MoveFinder.Column(key, colour).Count >= Matcher.Three
            || Map.GetRightUnderClockWiseTile(key, []).Count(cell => MoveFinder.Shows(cell, colour)) == Matcher.Four);
    }

    static Tween Travel(Node block, Vector2 to)
    {
        var back = block.Position.IsNear(to) ? default : Vector2.Normalize(block.Position - to) * BackOff;
        return block.Sequence().Then(block.MoveTo(block.Position + back, BackOffTime)).Then(block.MoveTo(to, TravelTime));
    }

    void CheckHost()
    {
        if (IngameDataStorage.Instance.AreAllGoalsMet || MoveFinder.Swaps().Any(IsMove))
        {
            GameManager.Instance.executeLogic(LOGIC_SEQUENCE.LEVEL_RESULT_CHECK, needDelay: true);
        }
        else if (++_currentShuffleContinueCount <= MostShuffles)
        {
            Shuffle();
        }
        else
        {
            LevelResultChecker.Instance.ForceGameOverOnCantShuffle();
        }
    }

    void Shuffle()
    {
        App.Audio.Play(DefineValues.SFX_SHUFFLE);
        var cells = Map.InReadingOrder().Where(cell => cell.getBlock() is { IsMatchingBlock: true, IsDropEnableBlock: true }).ToList();
        var blocks = cells.ConvertAll(cell => cell.getBlock()!);
        blocks.Shuffle();
        cells.ForEach(cell => cell.disconnectBlock());
        foreach (var (cell, block) in cells.Zip(blocks))
        {
            cell.connectBlock(block);
            Travel(block.Node, cell.Node.Position).OnComplete(() =>
            {
                cell.ComboCheck();
                if (cell == cells[^1]) LookAgain();
            });
        }

        if (cells.Count == 0) LookAgain();
    }

    // A match that the rearranged board shows has started a cascade, and the drop hands the board back here when it is done.
    void LookAgain()
    {
        if (ComboChecker.MatchesFound == matchesBeforeShuffle) AfterFrames(1, CheckHost);
    }
}
