namespace Pellimora.Game.Flow;

/// <summary>One layout of the goal panel. Its tally follows the collected blocks as they land, so it lags behind the level's own.</summary>
public sealed class UIIngameTopGoalItem : UIGoalItem
{
    static readonly PerRun<Dictionary<string, Image>> icons = new(() => []);

    readonly Dictionary<string, int> _dicGoalCodeAndLeftCount = [];
    readonly Dictionary<string, int> places = [];

    /// <summary>For each goal of the level, the icon that its blocks fly to.</summary>
    public static Dictionary<string, Image> goalICons => icons.Value;

    /// <summary>The tally of each goal. It is not stopped at zero.</summary>
    public IReadOnlyDictionary<string, int> LeftCounts => _dicGoalCodeAndLeftCount;

    public override void LevelStart()
    {
        base.LevelStart();
        goalICons.Clear();
        places.Clear();
        foreach (var (place, (code, left)) in IngameDataStorage.Instance.collectGoals.Index())
        {
            _dicGoalCodeAndLeftCount[code] = left;
            goalICons[code] = blockIcons[Math.Min(place, blockIcons.Length - 1)];
            if (place < blockIcons.Length) places[code] = place;
        }
    }

    public void LevelFinish() => _dicGoalCodeAndLeftCount.Clear();

    // The icons are known beyond the level, and would keep its whole scene alive after it.
    protected override void OnDestroyed()
    {
        if (goalICons.Values.Any(blockIcons.Contains)) goalICons.Clear();
    }

    public void UpdateDisplay(GoalCollectingData data)
    {
        if (!_dicGoalCodeAndLeftCount.ContainsKey(data.code)) return;

        var left = _dicGoalCodeAndLeftCount[data.code] += data.decreaseCount;
        if (!places.TryGetValue(data.code, out var place)) return;

        txtGoalAmouts[place].Text = left.ToString();
        if (left > 0 || successCheckIcon[place].Node.Active) return;

        successCheckIcon[place].Node.Active = true;
        txtGoalAmouts[place].Node.Active = false;
        App.Audio.Play(DefineValues.SFX_UI_GET_GOAL_COMPLETE);
    }
}
