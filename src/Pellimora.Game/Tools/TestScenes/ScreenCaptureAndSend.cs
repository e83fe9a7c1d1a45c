/*
 * Takes one JPEG of the finished frame and posts it as a form, in a routine that waits for the
 * answer without holding up the game.
 */
namespace Pellimora.Game.Tools;

/// <summary>Sends a picture of the screen to the level designers' server.</summary>
public sealed class ScreenCaptureAndSend : Component
{
    const string Path = "/orchelvin/ad__min/level_screenshot_upload.php";
    const int Level = 2;

    public void Capture() => StartRoutine(Upload(Level, isDevelopment: true, isSent => Log.Info($"Screenshot sent: {isSent}")));

    static IEnumerator<Wait> Upload(int level, bool isDevelopment, Action<bool> onComplete)
    {
        // Waits until the frame is drawn, since the picture is taken as the request is built just
        // below.
        yield return Wait.EndOfFrame;

        var settings = GameSettings.Current;
        var call = App.Web.Send(WebRequest.Upload(settings.screenshotAddress + Path,
            ("screenshot", "screenshot.jpg", "image/jpeg", Screen.CaptureJpeg()),
            ("level", $"{level}"),
            ("version", isDevelopment ? "development" : "production"),
            ("app_name_abbrev", settings.appShortName)));
        yield return Wait.Until(() => call.IsDone);

        // The answer is read only once the call is done, and onComplete runs on success and
        // failure alike.
        if (call.Answer!.IsSuccess) Log.Info("Finished Uploading Screenshot");
        else Log.Error(call.Answer.Message);
        onComplete(call.Answer.IsSuccess);
    }
}
