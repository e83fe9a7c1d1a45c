namespace Pellimora.Game.Services;

/// <summary>The gate of every button that needs the network.</summary>
public static class Connection
{
    /// <summary>True when online. Otherwise it tells the player, and the caller does nothing more.</summary>
    /// <param name="atOnce">Pushes an open popup aside instead of waiting for it to close.</param>
    public static bool Check(bool atOnce = false)
    {
        if (!GlobalFunctions.IsOffline) return true;
        PopupManager.Instance.ShowPopup(PopupLibrary.Instance.PopUpConnectionLost, showAfterActiveIsClosed: !atOnce);
        return false;
    }
}
