namespace Pellimora.Game.Framework;

/// <summary>Tells the player that something went wrong.</summary>
public sealed class ErrorPopup : DefaultPopup
{
    public required Label errorMessage { get; init; }

    public void SetErrorMessage(string message, Action? onClose = null)
    {
        errorMessage.Text = message;
        SetPopupClosedAction(onClose);
    }
}
