using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>Clears the matches that form without a swap, whenever a cell asks for a look.</summary>
public sealed class ComboChecker : Component, IController
{
    static readonly PerRun<int> matchesFound = new();

    CascadeMatcher matcher = null!;

    /// <summary>How many matches have been found here in this run. One more tells the reshuffle that a cascade has taken over.</summary>
    public static int MatchesFound => matchesFound.Value;

    public required HintController _hintController { get; init; }

    public void LevelStart()
    {
        matcher = new CascadeMatcher(MapDataManager.Instance);
        foreach (var cell in MapDataManager.Instance.GetAllSlots())
            cell.AddEventListener(BLOCK_EVENT_TYPE.COMBO_CHECK_ON_DROP_ARRIVE, OnBlockArriveDropHandler);
    }

    public void LevelFinish()
    {
        foreach (var cell in MapDataManager.Instance.GetAllSlots())
            cell.RemoveEventListener(BLOCK_EVENT_TYPE.COMBO_CHECK_ON_DROP_ARRIVE, OnBlockArriveDropHandler);
    }

    /// <summary>Looks through every cell. A match begins a turn.</summary>
    /// <returns>Whether a match was found, and so the drop has begun.</returns>
    public bool ComboCheckOnLevelStart()
    {
        var found = false;
        foreach (var cell in MapDataManager.Instance.InReadingOrder()) found |= ComboCheck(cell);
        return found;
    }

    void OnBlockArriveDropHandler(string type, TileSlot cell) => ComboCheck(cell);

    // A match hands its cells to the special block step, which starts the drop.
    bool ComboCheck(TileSlot key)
    {
        if (matcher.Find(key) is not { } match) return false;

        _hintController.StopTimer();
        matchesFound.Value++;
        match.RemoveMathingBlocks();
        MatchingAroundObstacleController.Check(match.matchingSlots);
        match.GoToMakeSpecialBlock();
        return true;
    }
}
