using Pellimora.Game.Services;

namespace Pellimora.Game.Tools;

/// <summary>Presses the title's start button, so that a test scene opens by itself with the player's data loaded.</summary>
public sealed class TitleSkipper : Component
{
    protected override void Update()
    {
        if (Node.Require<LoginScene>() is { startButton.Active: true } title) title.OnStartButtonClick();
    }
}
