using Pellimora.Game.Lobby;

namespace Pellimora.Game.Services;

/// <summary>Takes the picture of the town that the player can share.</summary>
public sealed class EpisodeScreenShotCapture : Component
{
    /// <summary>In the data folder. Each capture replaces it.</summary>
    public string FilePathScreenShot { get; } = "episode_completed.png";

    /// <summary>Calls back at the end of the frame, with none if the picture could not be written.</summary>
    public void TakeScreenShot(Action<Sprite?> onComplete)
    {
        App.Files.TryDelete(FilePathScreenShot);
        UILobbyMain.Instance.HideObjects();
        StartRoutine(Capture(onComplete));
    }

    IEnumerator<Wait> Capture(Action<Sprite?> onComplete)
    {
        yield return Wait.EndOfFrame;

        // A popup that was opened in this frame has begun to dim the town.
        var popups = PopupLibrary.Instance.Node;
        popups.Alpha = 0;
        var picture = Screen.CapturePng();
        popups.Alpha = 1;

        onComplete(App.Files.TryWrite(FilePathScreenShot, picture) ? Sprite.FromPicture(picture) : null);
        UILobbyMain.Instance.ShowObjects(false);
    }
}
