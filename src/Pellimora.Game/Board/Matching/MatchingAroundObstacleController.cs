namespace Pellimora.Game.Board;

/// <summary>Hits the obstacles beside a match, each once.</summary>
public static class MatchingAroundObstacleController
{
    public static void Check(IEnumerable<TileSlot> matchingSlots)
    {
        foreach (var cell in matchingSlots.SelectMany(MapDataManager.Instance.getTileSlot4Dir).Distinct()) cell.OnMatchingAround();
    }
}
