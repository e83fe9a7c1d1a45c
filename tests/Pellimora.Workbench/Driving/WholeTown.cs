using Pellimora.Game.Data;

namespace Pellimora.Workbench;

/// <summary>The way through every episode, for a player who has the coins.</summary>
public static class WholeTown
{
    const int CareerEpisodes = 4;

    static readonly Vector2 NextCard = new(1620, 560);

    /// <summary>Plays as far as it is enumerated, and stops before and after each episode's work, as "10011-before" and so on.</summary>
    public static IEnumerable<string> Steps(Driver game)
    {
        var episodes = CareerEpisodes + DataManager.SpecialEpisodeProgress.episodeProgressInfo.Count(record => record.isOpened);
        for (var episode = 0; episode < episodes; episode++)
        {
            if (episode > 0) Enter(game, episode);
            var record = DataManager.EnteredEpisodeProgress.CurrentEpisodeProgressInfo!;
            yield return $"{record.episodeCode}-before";

            var slots = DataManager.EnteredEpisodeProgress.GetCurrentEpisodeData()!.listDecorationSlots;
            DataManager.MyInfo.coin = slots.Sum(slot => slot.price);
            while (!record.IsClear()) game.PassHint().StartTask().ConfirmTask().SkipCutscene();
            game.UntilFirstLine().Wait(0.3f);
            yield return $"{record.episodeCode}-epilogue";

            game.PlayEnding().Wait(1);
        }
    }

    static void Enter(Driver game, int episode)
    {
        if (episode < CareerEpisodes) game.OpenPin(episode);
        else if (episode == CareerEpisodes) game.Click("SpecialToggle");
        else game.Click(NextCard);
        game.Wait(1).EnterSpecial().UntilFirstLine().SkipStory().Wait(0.5f);
    }
}
