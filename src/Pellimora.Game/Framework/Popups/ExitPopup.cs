namespace Pellimora.Game.Framework;

/// <summary>Asks whether to leave the game.</summary>
public sealed class ExitPopup : DefaultPopup
{
    public void OnQuit() => App.RequestQuit();
}
