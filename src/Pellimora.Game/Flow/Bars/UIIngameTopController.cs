using R3;

namespace Pellimora.Game.Flow;

/// <summary>The bar with the level's number, the moves left, the goals and the score.</summary>
public sealed class UIIngameTopController : Component
{
    IDisposable? moves;

    /// <summary>The move counter, for effects that fly to or from it.</summary>
    public static Node txtMoveDest => Published<UIIngameTopController>.Instance.txtMove.Node;

    /// <summary>The goal panel, for effects that fly to or from it.</summary>
    public static Node goalDest => Published<UIIngameTopController>.Instance.goal.Node;

    public required Label txtMove { get; init; }
    public required Label txtLevel { get; init; }
    public required UIIngameTopGoal goal { get; init; }
    public required UIIngameTopScore score { get; init; }

    public void LevelStart()
    {
        var level = IngameDataStorage.Instance;
        txtLevel.Text = $"Lv{level.loadedLevelData.gid}";
        moves?.Dispose();
        moves = level.moveCount.Subscribe(left => txtMove.Text = left.ToString());
        goal.LevelStart();
        score.LevelStart();
    }

    public void LevelFinish() => goal.LevelFinish();

    protected override void OnCreated() => Published<UIIngameTopController>.Set(this);

    protected override void OnDestroyed() => moves?.Dispose();
}
