namespace Pellimora.Game.Framework;

/// <summary>The names of the signals that belong to no one class.</summary>
public static class SignalTypes
{
    public const string UPDATE_GOAL_BLOCK_DISPLAY = "Update_goal_block_display";
}

/// <summary>A change, usually -1, to the count that a goal's display shows.</summary>
public readonly record struct GoalCollectingData(string code, int decreaseCount);
