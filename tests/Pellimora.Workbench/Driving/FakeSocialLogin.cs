namespace Pellimora.Workbench;

/// <summary>A social network whose dialog is answered in the next frame.</summary>
public sealed class FakeSocialLogin : ISocialLogin
{
    public string AppId => "workbench";
    public bool IsStarted { get; private set; }
    public string? UserId { get; set; }

    /// <summary>Who logs in at the dialog; none to cancel it.</summary>
    public string? NextUser { get; set; } = "test-social-user";

    public void Start(Action onStarted)
    {
        IsStarted = true;
        onStarted();
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action onResult) => GameTimer.AfterFrames(1, () =>
    {
        UserId = NextUser;
        onResult();
    }, App.Stage.Persistent);

    public void LogOut() => UserId = null;
}
