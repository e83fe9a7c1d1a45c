namespace Pellimora.Game.Framework;

/// <summary>A popup or window that the back key can close.</summary>
public class UIObject : Component
{
    /// <summary>The close action that it registered last.</summary>
    public Action? onCloseEvent { get; private set; }

    public void RegisterCloseButtonEvent(Action? onCloseEvent)
    {
        if (onCloseEvent is null)
        {
            Log.Error("onCloseEvent == null");
            return;
        }

        this.onCloseEvent = onCloseEvent;
        BackButtonHandler.Instance.RegisterEvent(onCloseEvent);
    }

    public virtual void RemoveCloseButtonEvent() => BackButtonHandler.Instance.RemoveEvent(onCloseEvent);
}
