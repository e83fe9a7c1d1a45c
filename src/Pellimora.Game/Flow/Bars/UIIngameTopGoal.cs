namespace Pellimora.Game.Flow;

/// <summary>The goal panel. It shows the layout that fits the level's number of goals, and passes the count-downs on to it.</summary>
public sealed class UIIngameTopGoal : Component
{
    UIIngameTopGoalItem? _activeGoalItem;

    /// <summary>The layout for one goal, for two, and so on. A level with more goals than that takes the last.</summary>
    public required UIIngameTopGoalItem[] viewGoalItems { get; init; }

    public void LevelStart()
    {
        var goalCount = IngameDataStorage.Instance.goalBlocks.Count;
        _activeGoalItem = viewGoalItems[Math.Clamp(goalCount, 1, viewGoalItems.Length) - 1];
        foreach (var layout in viewGoalItems) layout.Node.Active = layout == _activeGoalItem && goalCount > 0;
        _activeGoalItem.LevelStart();
        SignalManager<GoalCollectingData>.AddListener(SignalTypes.UPDATE_GOAL_BLOCK_DISPLAY, UpdateDisplay);
    }

    public void LevelFinish()
    {
        _activeGoalItem?.LevelFinish();
        SignalManager<GoalCollectingData>.RemoveListener(SignalTypes.UPDATE_GOAL_BLOCK_DISPLAY, UpdateDisplay);
    }

    public void UpdateDisplay(GoalCollectingData data) => _activeGoalItem?.UpdateDisplay(data);
}
