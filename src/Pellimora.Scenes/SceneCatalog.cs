using Pellimora.Scenes.Level;
using Pellimora.Scenes.Lobby;
using Pellimora.Scenes.Title;

namespace Pellimora.Scenes;

/// <summary>Every scene of the game, by the name that it is loaded under.</summary>
public static class SceneCatalog
{
    public const string First = nameof(EnumSceneNames._0_Init);

    public static Dictionary<string, Func<Node>> Create() => new()
    {
        [nameof(EnumSceneNames._0_Init)] = InitLayout.Scene,
        [nameof(EnumSceneNames.Ingame_LandScape)] = LevelLayout.Scene,
        [nameof(EnumSceneNames._1_Login)] = LoginLayout.Scene,
        [nameof(EnumSceneNames._2_Lobby)] = LobbyLayout.Scene,
    };
}
