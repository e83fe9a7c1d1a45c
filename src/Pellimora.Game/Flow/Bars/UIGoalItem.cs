namespace Pellimora.Game.Flow;

/// <summary>A strip of goals, each with its icon and what is left of it, in the order of the level's record.</summary>
public class UIGoalItem : Component
{
    public required Image[] blockIcons { get; init; }
    public required Label[] txtGoalAmouts { get; init; }

    /// <summary>The places' check marks, if they have any.</summary>
    public Image[] successCheckIcon { get; init; } = [];

    /// <summary>Gives the icon of a goal code.</summary>
    public required Func<string, Sprite?> blockAtlas { get; init; }

    /// <summary>Fills the places from the level's state. Goals beyond the last place are not shown.</summary>
    public virtual void LevelStart()
    {
        foreach (var (place, (code, left)) in IngameDataStorage.Instance.collectGoals.Take(blockIcons.Length).Index())
        {
            blockIcons[place].Sprite = blockAtlas(code);
            txtGoalAmouts[place].Text = left.ToString();
            txtGoalAmouts[place].Node.Active = true;
        }

        foreach (var mark in successCheckIcon) mark.Node.Active = false;
    }
}
