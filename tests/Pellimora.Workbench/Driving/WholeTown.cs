using Pellimora.Game.Data;
using Pellimora.Game.Lobby;

namespace Pellimora.Workbench;

/// <summary>The way through every episode: for a player who is handed the coins, or for a new one who earns them.</summary>
public static class WholeTown
{
    const int CareerEpisodes = 4;

    static readonly Vector2 NextCard = new(1620, 560);

    /// <summary>
    /// From the lobby, with each episode's coins handed over as it begins. It plays as far as it is enumerated, and stops before and
    /// after each episode's work, as "10011-before", "10011-epilogue" and so on.
    /// </summary>
    public static IEnumerable<string> Steps(Driver game) => Steps(game, HandOver);

    /// <summary>
    /// A new player's campaign from the title on, in the steps of <see cref="Steps(Driver)"/>: every level in order, each coin that
    /// a win earns spent on a task of the episode on show as soon as one is affordable, the career's episodes one after another and
    /// then the special ones from their cards. It ends once every episode is finished and the last level is won. Levels are played
    /// by real swaps but cut short as <see cref="Earning.WinLevel"/> does, by waiving their goals.
    /// </summary>
    public static IEnumerable<string> Campaign(Driver game)
    {
        game.UntilPlayOffered().Click("Play").ArriveInLobby().SkipCutscene();
        foreach (var step in Steps(game, Earn)) yield return step;

        game.Back().Until(() => !game.IsChoosingEpisode).Wait(UITopUIGroupInfo.TweenDuration);
        while (!DataManager.UserInfo.IsMaxLevelCleared()) game.WinLevel();
    }

    static IEnumerable<string> Steps(Driver game, Action<Driver, EpisodeProgressInfo> work)
    {
        var episodes = CareerEpisodes + DataManager.SpecialEpisodeProgress.episodeProgressInfo.Count(record => record.isOpened);
        for (var episode = 0; episode < episodes; episode++)
        {
            if (episode > 0) Enter(game, episode);
            var record = DataManager.EnteredEpisodeProgress.CurrentEpisodeProgressInfo!;
            yield return $"{record.episodeCode}-before";

            work(game, record);
            game.UntilFirstLine().Wait(0.3f);
            yield return $"{record.episodeCode}-epilogue";

            game.PlayEnding().Wait(1);
        }
    }

    static void HandOver(Driver game, EpisodeProgressInfo record)
    {
        var coins = DataManager.EnteredEpisodeProgress.GetCurrentEpisodeData()!.listDecorationSlots.Sum(slot => slot.price);
        DataManager.MyInfo.coin = coins;
        game.Machine.Server.Change(account => account.Coins = coins);
        while (!record.IsClear()) game.PassHint().StartTask().ConfirmTask().SkipCutscene();
    }

    static void Earn(Driver game, EpisodeProgressInfo record)
    {
        while (!record.IsClear())
        {
            var coins = DataManager.MyInfo.coin;
            // While a hint points to the start button, its cover lets nothing else be pressed.
            if (coins > 0 && !IsStartHinted(game) && game.StartTaskWithin(coins)) game.ConfirmTask().SkipCutscene();
            else if (DataManager.UserInfo.IsMaxLevelCleared())
                throw new InvalidOperationException($"Every level is won, and {record.episodeCode} is left unfinished with {coins} coins.");
            else game.WinLevel();
        }
    }

    static bool IsStartHinted(Driver game) => game.Find<Game.Lobby.TutorialManager>().startArrow.Active;

    static void Enter(Driver game, int episode)
    {
        if (episode < CareerEpisodes) game.OpenPin(episode);
        else if (episode == CareerEpisodes) game.Click("SpecialToggle");
        else game.Click(NextCard);
        game.Wait(1).EnterSpecial().UntilFirstLine().SkipStory().Wait(0.5f);
    }
}
