namespace Pellimora.Game.Services;

/// <summary>Connects the player to the social network, and disconnects them.</summary>
public sealed class SocialLogin : Singleton<SocialLogin>
{
    readonly TLog myLog = new(nameof(SocialLogin), logEnable: true);

    /// <summary>None while nobody is logged in.</summary>
    public static string? UserId => Service.UserId;

    public static bool IsLoggedIn => UserId is not null;

    static ISocialLogin Service => App.Service<ISocialLogin>();

    /// <param name="callback">Hears whether the player is logged in afterwards.</param>
    public void Login(Action<bool> callback) => Service.LogIn(["public_profile", "email"], () =>
    {
        if (!IsLoggedIn) myLog.LogError("User cancelled login");
        callback(IsLoggedIn);
    });

    public void Logout() => Service.LogOut();
}
