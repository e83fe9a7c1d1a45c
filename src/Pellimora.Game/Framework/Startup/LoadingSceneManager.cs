/*
 * Chooses the next scene on its first frame from the recorded last scene name: after "Lobby" it
 * enters the level if offline, otherwise it returns to the lobby after a second.
 */
namespace Pellimora.Game.Framework;

/// <summary>The loading scene between the test lobby and a level.</summary>
public sealed class LoadingSceneManager : Component
{
    const float LobbyDelay = 1;

    public void ToLobby() => After(LobbyDelay, () => CustomSceneManager.ChangeScene("Lobby"));

    public void ToIngame() => CustomSceneManager.ChangeScene("Ingame");

    public void Load()
    {
        if (GlobalFunctions.IsOffline) ToIngame();
    }

    protected override void OnStarted()
    {
        if (CustomSceneManager.lastSceneName == "Lobby") Load();
        else ToLobby();
    }
}
