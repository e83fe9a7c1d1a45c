namespace Pellimora.Engine;

/// <summary>The platform's social network, as far as logging in goes.</summary>
public interface ISocialLogin
{
    string AppId { get; }

    bool IsStarted { get; }

    /// <summary>The connected user; none while nobody is logged in.</summary>
    string? UserId { get; }

    void Start(Action onStarted);

    /// <summary>Asks the player. It calls back once, whether they agree or cancel.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action onResult);

    void LogOut();
}
