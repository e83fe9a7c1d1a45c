/*
 * Shows the sound switches, the player's id and the version, with either the connect or the
 * disconnect button, chosen from SocialLogin.IsLoggedIn whenever the entrance plays. Login and
 * logout both stop without a connection, and both end in SceneController.LogInAgain, which login
 * reaches only on success.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>The lobby's settings: sound, the social login, the player's id and the way out of the game.</summary>
public sealed class OptionPopup : DefaultPopup
{
    public required SoundSwitches switches { get; init; }
    public required Label userIdText { get; init; }
    public required Label versionText { get; init; }
    public required Node connectButton { get; init; }
    public required Node disconnectButton { get; init; }

    public void OnGameExit() => App.RequestQuit();

    public void OnConnect()
    {
        if (!Connection.Check(atOnce: true)) return;

        UILoadingBlocker.Instance.ShowLoadingBlocker();
        SocialLogin.Instance.Login(isLoggedIn =>
        {
            // The blocker comes down before the result is looked at, so a failed login also gives
            // the screen back, with the buttons as they were.
            UILoadingBlocker.Instance.CloseLoadingBlocker();
            if (isLoggedIn) SceneController.LogInAgain();
        });
    }

    public void OnDisconnect()
    {
        if (!Connection.Check(atOnce: true)) return;

        SocialLogin.Instance.Logout();
        SceneController.LogInAgain();
    }

    public override void PlayPopupInAnimation()
    {
        disconnectButton.Active = SocialLogin.IsLoggedIn;
        connectButton.Active = !disconnectButton.Active;
        switches.Init(LobbyScene.StartMusic);
        base.PlayPopupInAnimation();
        userIdText.Text = DataManager.GetNVUID();
        versionText.Text = $"v. {App.Version}";
    }
}
