/*
 * Pictures named moments of a playthrough by running a journey, a lazy sequence of step names, and
 * stopping at the one wanted. FirstEpisode supplies the steps from a fresh start, and WholeTown
 * the later ones from the lobby.
 */
namespace Pellimora.Workbench;

/// <summary>Each step of a new player's way through the first episode, and a look at the later ones.</summary>
public sealed class JourneyShots : IShotList
{
    static readonly string[] Steps =
    [
        "prologue", "first-level", "task-hint", "first-task", "town-1", "options-3", "cutscene-3", "town-5",
        "map", "next-episode", "second-prologue", "farm",
    ];

    static readonly string[] LaterSteps =
        ["10012-epilogue", "10013-before", "10013-epilogue", "10014-epilogue", "20011-before", "20031-epilogue"];

    public IEnumerable<Shot> Shots() =>
    [
        .. Steps.Select(step => Shot.Of($"journey-{step}", () => PlayTo(step))),
        .. LaterSteps.Select(step => Shot.Of($"journey-{step}", () => PlayTo(step, Driver.InLobby(), WholeTown.Steps))),
        Shot.Film("journey-ceremony-film", 6, () => PlayTo("ceremony")),
        Shot.Of("popup-EpisodeRewardPopup", () => PlayTo("reward")),
        Shot.Of("popup-ReviewPopup", () => PlayTo("review")),
        Shot.Of("popup-PopUpEpisodehare", () => PlayTo("share")),
    ];

    static Driver PlayTo(string step) => PlayTo(step, Driver.Start(Machine.Online()), FirstEpisode.Steps);

    /// <summary>
    /// Contains stops enumerating at the first match, which leaves the game standing at that very
    /// step. A misspelt name plays the whole journey through before it throws.
    /// </summary>
    static Driver PlayTo(string step, Driver game, Func<Driver, IEnumerable<string>> journey) =>
        journey(game).Contains(step) ? game : throw new ArgumentException($"There is no step {step}.");
}
