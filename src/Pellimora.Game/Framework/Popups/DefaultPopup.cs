namespace Pellimora.Game.Framework;

/// <summary>A sliding popup that tells its opener when it has closed.</summary>
public class DefaultPopup : SimplePopup
{
    Action? OnPopupClosedAction;

    public void SetPopupClosedAction(Action? action) => OnPopupClosedAction = action;

    public override void OnPopupClosed()
    {
        try
        {
            OnPopupClosedAction?.Invoke();
        }
        catch (Exception exception)
        {
            myLog.LogError("Error OnPopupClosed : {0}", exception.Message);
            Log.Exception(exception);
        }
    }
}
