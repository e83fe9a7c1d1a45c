using Pellimora.Game.Tools;

namespace Pellimora.Scenes.Tools;

/// <summary>Adds the developer tools to the game's scenes. A test scene takes the lobby's place, so every level returns to it.</summary>
public static class DeveloperScenes
{
    /// <summary>Without the developer mode, the scenes stay as they are.</summary>
    public static Dictionary<string, Func<Node>> WithTools(this IReadOnlyDictionary<string, Func<Node>> normal, DeveloperScene? mode)
    {
        const string Login = nameof(EnumSceneNames._1_Login), Lobby = nameof(EnumSceneNames._2_Lobby);
        const string Level = nameof(EnumSceneNames.Ingame_LandScape);

        var scenes = normal.ToDictionary();
        if (mode is not { } chosen) return scenes;

        scenes[Level] = () => normal[Level]().As(out var level).Holding(LevelTools.Canvas(chosen, level));
        if (chosen == DeveloperScene.Game) return scenes;

        scenes[Login] = () => TestScenes.SkippingTitle(normal[Login]());
        scenes[Lobby] = chosen switch
        {
            DeveloperScene.Intro => TestScenes.Intro,
            DeveloperScene.Board => () => TestScenes.OnTo(EnumSceneNames.Ingame_LandScape),
            DeveloperScene.Autoplay => TestScenes.AutoPlay,
            _ => WidgetScene.Build,
        };
        scenes[nameof(EnumSceneNames._2_Lobby_AutoTest)] = TestScenes.AutoPlay;
        scenes["Loading"] = TestScenes.Loading;
        scenes["Lobby"] = () => TestScenes.OnTo(EnumSceneNames._2_Lobby);
        scenes["Ingame"] = scenes[Level];
        return scenes;
    }
}
