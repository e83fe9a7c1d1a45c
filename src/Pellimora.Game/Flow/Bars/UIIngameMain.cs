namespace Pellimora.Game.Flow;

/// <summary>The root of the level screen's bars. They show the level's state and never change it.</summary>
public sealed class UIIngameMain : Component
{
    const float ShowTime = 1;

    public required UIIngameTopController _uiTopController { get; init; }
    public required UIIngameBottomController _uiBottomController { get; init; }

    public void LevelStart()
    {
        _uiTopController.LevelStart();
        _uiBottomController.LevelStart();
    }

    public void LevelFinish() => _uiTopController.LevelFinish();

    /// <summary>Bounces both bars from the scale that the scene gives them to their full size.</summary>
    public void ShowAni()
    {
        ShowTween(_uiTopController.Node);
        ShowTween(_uiBottomController.Node);
    }

    static void ShowTween(Node bar) => bar.ScaleTo(1, ShowTime).Eased(Ease.OutBounce);
}
