namespace Pellimora.Scenes.Platform;

/// <summary>The dialog that stands in for a social network's login.</summary>
public static class ProfileDialogLayout
{
    /// <param name="onClose">Runs last, whichever way the dialog is left.</param>
    public static Node Screen(Action onConnect, Action onClose) => PlatformWindow.Over("ProfileDialog", onClose, out var window,
            new Node("Backdrop").Filling().With(new Box(Color.Black.WithAlpha(0.8f))),
            Kit.Dialog("Connect a profile",
                Kit.Socket("taylor_head_cheer", 240),
                Kit.Body("Play with the profile on this computer?\nNothing is sent to a social network.", width: 860),
                Kit.Row(Kit.Button("Cancel", Tone.Teal, out var cancel, width: 360),
                    Kit.Button("Connect", Tone.Go, out var connect, width: 360))))
        .OnClick(cancel, window.Close)
        .OnClick(connect, onConnect + window.Close);
}
