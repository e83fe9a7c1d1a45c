using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>The seasonal sale's button, which is there while the sale is on.</summary>
public sealed class UILobbyBtnBlackFriday : Component
{
    public void OnClick()
    {
        if (Connection.Check()) PopupManager.Instance.ShowPopup(PopupLibrary.Instance.PopUpBlackFriday, showAfterActiveIsClosed: false);
    }

    protected override void OnStarted() => Node.Active = PopUpBlackFriday.IsOn;
}
