namespace Pellimora.Game.Lobby;

/// <summary>The arrow that points a new player to the start button.</summary>
public sealed class UILobbyStartButton : Component
{
    public required Node fxArrow { get; init; }

    public void ShowStartButtonArrow() => fxArrow.Active = true;

    public void HideStartButtonArrow()
    {
        fxArrow.Active = false;
        TutorialManager.Instance.PassTutorial();
    }
}
