/*
 * Opens the developer scenes through the driver, fills their fields and presses their buttons by
 * label, and waits until there is something to picture.
 */
using Pellimora.Game.Tools;

namespace Pellimora.Workbench;

/// <summary>The developer tools' scenes.</summary>
public sealed class DeveloperShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        Shot.Of("dev-cheats", () => Driver.WithCheats(string.Join('/', Enumerable.Repeat(". . . . . . . . .", 9)))
            .Click("Rockets")
            .Click("Rope")
            .Wait(1)),
        Shot.Of("dev-intro", () => Driver.InTestScene(DeveloperScene.Intro).Enter("Level number", "500").Click("Go").Wait(1)),
        Shot.Of("dev-board", () => Driver.InTestScene(DeveloperScene.Board).Wait(8)),
        Shot.Of("dev-autoplay", AfterASeries),
        Shot.Of("dev-widgets", () => Driver.InTestScene(DeveloperScene.Widgets).Click("2 : Cell").Wait(2)),
    ];

    static Driver AfterASeries()
    {
        var game = Driver.InTestScene(DeveloperScene.Autoplay).Enter("End level", "4").Click("Start");
        // The series plays its levels by itself, hence the limit of 600 seconds. Its end does not
        // yet mean that the lobby is on show, so that scene is awaited separately.
        return game.Until(() => !AutoPlaySeries.Instance.IsUnderWay, seconds: 600).UntilScene(EnumSceneNames._2_Lobby_AutoTest).Wait(1);
    }
}
