using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Tools;

/// <summary>Does for a test scene what the lobby would: it takes away the title and the blocker, and chooses the player's level.</summary>
public sealed class TestSceneEntry : Component
{
    /// <summary>A scene to go on to as soon as the switcher is free.</summary>
    public EnumSceneNames? Next { get; init; }

    protected override void OnCreated()
    {
        App.Stage.Find<LoginScene>()?.Node.Destroy();
        UILoadingBlocker.Instance.CloseLoadingBlocker();
        CellPoolService.Instance.Init();
        FernwhistGlobalDataStorage.Instance.loadLevelData = DataManager.LevelData.GetLevelData(DataManager.UserInfo.GetCurrentGameLevel());
    }

    protected override void Update()
    {
        if (Next is { } scene) SceneController.SwitchScene(scene);
    }
}
