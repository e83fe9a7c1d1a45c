namespace Pellimora.Game.Lobby;

/// <summary>Lays the episode's blueprint over the town like a page, and lifts it again.</summary>
public sealed class UIBluePrintEffect : UIObjectBase
{
    const float OpenTweenTime = 2, CloseTweenTime = 1, AutoCloseTime = 4;

    Vector2 _originPos;

    /// <summary>There is one exactly while the blueprint is open.</summary>
    GameTimer? autoClose;

    public required Node goBlocker { get; init; }

    /// <summary>The page's lifted corner, which a <see cref="CurlEf"/> follows.</summary>
    public required Node _Front { get; init; }

    public required Image imageBack { get; init; }

    public void SetImage(Sprite front) => imageBack.Sprite = front;

    public override void UIOpen(bool isOpenBlock = false)
    {
        if (Node.Active) return;

        goBlocker.Active = Node.Active = true;
        _Front.MoveTo(default, OpenTweenTime);
        RegisterCloseButtonEvent(UIClose);
        autoClose = After(AutoCloseTime, UIClose);
        UILobbyMain.Instance.HideObjects();
    }

    public override void UIClose()
    {
        if (autoClose is null) return;

        autoClose.Dispose();
        autoClose = null;
        RemoveCloseButtonEvent();
        _Front.KillTweens();
        _Front.MoveTo(_originPos, CloseTweenTime).OnComplete(() =>
        {
            goBlocker.Active = Node.Active = false;
            UILobbyMain.Instance.ShowObjects(false);
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _originPos = _Front.Position;
    }
}
