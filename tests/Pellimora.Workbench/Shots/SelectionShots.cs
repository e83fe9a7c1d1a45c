/*
 * Lists shots that start in a lobby with the story skipped and walk on to the map, the special
 * episodes or the blueprint. Each delegate starts its own game, so a shot may change its machine
 * without touching the others.
 */
namespace Pellimora.Workbench;

/// <summary>The town map, the special episodes and the blueprint.</summary>
public sealed class SelectionShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        Shot.Of("map", () => Lobby().OpenMap()),
        Shot.Of("popup-EpisodeSelectPopup", () => Lobby().OpenMap().OpenPin(0)),
        Shot.Of("map-locked", () => Lobby().OpenMap().OpenPin(2)),
        Shot.Of("map-coming-soon", () => Lobby().OpenMap().OpenPin(4)),
        Shot.Of("specials", () => Lobby().OpenSpecials().Drag(new Vector2(1300, 600), new Vector2(600, 600)).Wait(1)),
        Shot.Of("specials-download", () =>
        {
            var game = Lobby().OpenSpecials();
            // Raised only once the specials are open, so that the slow answers begin with the
            // click on Enter.
            game.Machine.Server.Latency = _ => 4;
            return game.Click("Enter").Wait(2.5f);
        }),
        Shot.Of("specials-offline", () => Lobby(Machine.Offline()).OpenSpecials().Click("Enter").Wait(0.5f)),
        Shot.Film("blueprint-film", 5.5f, () => Lobby().Click("Blueprint")),
        Shot.Of("blueprint", () => Lobby().Click("Blueprint").Wait(0.7f)),
    ];

    static Driver Lobby(Machine? machine = null) => Driver.InLobby(machine).SkipStory();
}
