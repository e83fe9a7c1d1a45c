using Pellimora.Scenes.Platform;

namespace Pellimora.Desktop;

/// <summary>A social network with one member: a profile on this computer, which the player connects in a dialog.</summary>
public sealed class LocalProfile : ISocialLogin
{
    const string ConnectedKey = "LocalProfileConnected";

    public string AppId => "local";

    public bool IsStarted { get; private set; }

    public string? UserId => App.Preferences.Has(ConnectedKey) ? $"local-{App.Device.Info.UniqueId}" : null;

    public void Start(Action onStarted)
    {
        IsStarted = true;
        onStarted();
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action onResult) =>
        ProfileDialogLayout.Screen(onConnect: () => App.Preferences.Set(ConnectedKey, 1), onClose: onResult).KeepAcrossScenes();

    public void LogOut() => App.Preferences.Remove(ConnectedKey);
}
