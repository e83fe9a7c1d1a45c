/*
 * Applies the stored sound options with the level's music, and on exit opens the quit popup before
 * closing itself, without ending the level.
 */
namespace Pellimora.Game.Flow;

/// <summary>The pause window.</summary>
public sealed class PopUpOptionIngame : PopUpForIngame
{
    public required SoundSwitches switches { get; init; }

    public void Resume() => Close();

    public void GameExit()
    {
        PopupManager.Instance.ShowPopup(PopupLibrary.Instance.IngameQuitPopUp);
        Close();
    }

    protected override void OnStarted() => switches.Init(() => App.Audio.PlayMusic(DefineValues.BGM_Ingame));
}
