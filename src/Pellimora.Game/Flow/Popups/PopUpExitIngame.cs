namespace Pellimora.Game.Flow;

/// <summary>Asks whether to give the level up.</summary>
public sealed class PopUpExitIngame : PopUpForIngame
{
    public void GameExit()
    {
        SetPopupClosedAction(LevelResultChecker.Instance.GiveUp);
        Close();
    }
}
