namespace Pellimora.Workbench;

/// <summary>Each step of a new player's way through the first episode.</summary>
public sealed class JourneyShots : IShotList
{
    static readonly string[] Steps = ["prologue", "first-level", "tasks-1", "tasks-5", "map", "next-episode", "second-prologue", "farm"];

    public IEnumerable<Shot> Shots() =>
    [
        .. Steps.Select(step => Shot.Of($"journey-{step}", () => PlayTo(step))),
        Shot.Film("journey-ceremony-film", 6, () => PlayTo("ceremony")),
        Shot.Of("popup-EpisodeRewardPopup", () => PlayTo("reward")),
        Shot.Of("popup-ReviewPopup", () => PlayTo("review")),
        Shot.Of("popup-PopUpEpisodehare", () => PlayTo("share")),
    ];

    static Driver PlayTo(string step)
    {
        var game = Driver.Start(Machine.Online());
        return FirstEpisode.Steps(game).Contains(step) ? game : throw new ArgumentException($"There is no step {step}.");
    }
}
