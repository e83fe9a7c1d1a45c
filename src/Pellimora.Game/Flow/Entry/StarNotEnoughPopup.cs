using Pellimora.Game.Lobby;

namespace Pellimora.Game.Flow;

/// <summary>The lobby's notice that the coins do not cover a decoration, with a way to earn more.</summary>
public sealed class StarNotEnoughPopup : UIObject
{
    public void Show()
    {
        UITopUIGroupInfo.Instance.HideObjects();
        RegisterCloseButtonEvent(Close);
        Node.Active = true;
    }

    public void Close()
    {
        UITopUIGroupInfo.Instance.ShowObjects(true);
        RemoveCloseButtonEvent();
        Node.Active = false;
    }

    public void ClickStartLevel()
    {
        Close();
        App.Stage.Find<LobbyScene>()?.OnLevelStart();
    }
}
