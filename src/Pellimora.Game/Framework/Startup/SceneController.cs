using Pellimora.Game.Data;
using Pellimora.Game.Net;

namespace Pellimora.Game.Framework;

/// <summary>The one scene switcher. It handles one <see cref="SceneState"/> in each frame, and outlives scene loads and resets.</summary>
public sealed class SceneController : Component
{
    public enum SceneState
    {
        Reset,
        Preload,
        Load,
        Unload,
        Postload,
        Ready,
        Run,
    }

    /// <summary>Persistent nodes whose names begin with this survive a reset too.</summary>
    public const string KeptOnResetPrefix = "DoNotDestroyObjects_Init";

    EnumSceneNames currentSceneName, nextSceneName;
    SceneState sceneState = SceneState.Ready;
    SceneLoad? sceneLoadTask;
    Action<float>? onFinishToLoad;
    TLog myLog = null!;
    bool bSceneActivation = true, isSwitching;

    /// <summary>The scene in force; during a switch, already its target.</summary>
    public static EnumSceneNames ThisSceneName => mainController?.currentSceneName ?? EnumSceneNames._0_Init;

    public static bool IsSwitching => mainController?.isSwitching ?? false;

    static SceneController? mainController => Published<SceneController>.OrNull;

    /// <summary>Asks for a switch. It is ignored during another switch, and for the scene in force.</summary>
    /// <param name="onFinish">Hears the progress of this load and of all later ones.</param>
    public static void SwitchScene(EnumSceneNames nextSceneName, Action<float>? onFinish = null, bool bSceneActivation = true)
    {
        if (mainController is not { isSwitching: false } controller || nextSceneName == controller.currentSceneName) return;

        controller.Request(nextSceneName, bSceneActivation);
        controller.onFinishToLoad = onFinish ?? controller.onFinishToLoad;
    }

    public static void ActivateScene() => mainController?.sceneLoadTask?.AllowActivation = true;

    /// <summary>Forgets the player and everything on screen, and begins again in a fresh login scene.</summary>
    public static void ResetAndRestartGame() => Restart(forgetPlayer: true);

    /// <summary>Begins again at the title, but keeps the player's record until a login replaces it.</summary>
    public static void LogInAgain()
    {
        NetworkClient.Instance.Core.FailUnanswered();
        DataManager.Instance.SaveAllDataToFile();
        Restart(forgetPlayer: false);
    }

    static void Restart(bool forgetPlayer)
    {
        AssetBundleDataManager.Instance.ClearAll();
        PopupManager.Instance.ClearAll();
        if (forgetPlayer) DataManager.ResetUserInfo();
        if (UILoadingBlocker.HasInstance) UILoadingBlocker.Instance.Dismiss();

        foreach (var kept in App.Stage.FindAll<DoNotDestroyObjects>())
        {
            if (kept.Node.Name.StartsWith(KeptOnResetPrefix, StringComparison.Ordinal)) continue;

            Log.Error(kept.Node.Name);
            kept.Node.DestroyNow();
        }

        mainController?.StartOver();
    }

    protected override void OnCreated()
    {
        Published<SceneController>.Set(this);
        myLog = new TLog(nameof(SceneController), logEnable: false);
    }

    protected override void Update() => sceneState = sceneState switch
    {
        SceneState.Reset => Reset(),
        SceneState.Preload => Preload(),
        SceneState.Load => Load(),
        // The renderer lets go of the old scene's pictures by itself.
        SceneState.Unload => SceneState.Postload,
        SceneState.Postload => Postload(),
        SceneState.Ready => Ready(),
        _ => currentSceneName == nextSceneName ? SceneState.Run : SceneState.Reset,
    };

    static void RequestCollection() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    void Request(EnumSceneNames scene, bool activate) => (isSwitching, nextSceneName, bSceneActivation) = (true, scene, activate);

    // Unlike a plain request, this overrides a switch under way and also reloads the login scene itself.
    void StartOver()
    {
        sceneLoadTask?.AllowActivation = false;
        Request(EnumSceneNames._1_Login, activate: true);
        sceneState = SceneState.Reset;
    }

    SceneState Reset()
    {
        myLog.Log("{0} -> {1}", currentSceneName, nextSceneName);
        // The start-up request comes before the first Ready, which has cleared the flag again.
        (currentSceneName, isSwitching) = (nextSceneName, true);
        RequestCollection();
        return SceneState.Preload;
    }

    SceneState Preload()
    {
        sceneLoadTask = App.Stage.Load(nextSceneName.ToString());
        sceneLoadTask.AllowActivation = bSceneActivation;
        return SceneState.Load;
    }

    SceneState Load()
    {
        onFinishToLoad?.Invoke(sceneLoadTask!.Progress);
        return sceneLoadTask!.IsDone ? SceneState.Unload : SceneState.Load;
    }

    SceneState Postload()
    {
        currentSceneName = nextSceneName;
        return SceneState.Ready;
    }

    SceneState Ready()
    {
        RequestCollection();
        isSwitching = false;
        return SceneState.Run;
    }
}
