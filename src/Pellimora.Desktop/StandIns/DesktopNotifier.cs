using System.ComponentModel;
using System.Diagnostics;

namespace Pellimora.Desktop;

/// <summary>Hands a notification to the desktop's notifier, where there is one. The texts are arguments and never meet a shell.</summary>
static class DesktopNotifier
{
    const string MacScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    public static void Show(Notification notification)
    {
        if (OperatingSystem.IsLinux()) Run("notify-send", "--", notification.Title, notification.Text);
        else if (OperatingSystem.IsMacOS()) Run("osascript", "-e", MacScript, "--", notification.Title, notification.Text);
    }

    static void Run(string program, params string[] arguments)
    {
        try
        {
            Process.Start(program, arguments).Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Info($"No notification is shown, for want of {program}: {exception.Message}");
        }
    }
}
