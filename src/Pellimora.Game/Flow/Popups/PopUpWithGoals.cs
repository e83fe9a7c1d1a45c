namespace Pellimora.Game.Flow;

/// <summary>An in-game popup that shows what is left of the level's goals.</summary>
public abstract class PopUpWithGoals : PopUpForIngame
{
    /// <summary>The strip for one goal, the strip for two, and so on.</summary>
    public required UIGoalItem[] _uiGoals { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        var goals = Math.Min(IngameDataStorage.Instance.collectGoals.Count, _uiGoals.Length);
        foreach (var (index, strip) in _uiGoals.Index()) strip.Node.Active = index + 1 == goals;
        if (goals > 0) _uiGoals[goals - 1].LevelStart();
    }
}
