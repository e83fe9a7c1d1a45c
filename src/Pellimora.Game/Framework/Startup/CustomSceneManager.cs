namespace Pellimora.Game.Framework;

/// <summary>Loads scenes by name, past the scene switcher. Only the test scenes go this way.</summary>
public static class CustomSceneManager
{
    static readonly PerRun<bool> isFromTestLobby = new();
    static readonly PerRun<string> lastScene = new(() => "");

    /// <summary>While set, a level sends no statistics and no analytics.</summary>
    public static ref bool IS_FROM_TEST_LOBBY => ref isFromTestLobby.Value;

    public static string lastSceneName => lastScene.Value;

    public static void ChangeScene(string sceneName) => App.Stage.Load(sceneName);

    public static void ChangeScene(string lastScene, string sceneName)
    {
        CustomSceneManager.lastScene.Value = lastScene;
        ChangeScene(sceneName);
    }
}
