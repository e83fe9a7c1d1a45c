using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;
using Pellimora.Server;
using Pellimora.Tests.Flow;

namespace Pellimora.Tests.Lobby;

/// <summary>From a new account to the second episode, and through them all.</summary>
public sealed class JourneyTests
{
    const int Cottage = 10011, Farm = 10012;

    /// <summary>Offline, the cottage's clear and the farm's first task wait in the backlog, and the server takes them in order.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_player_finishes_the_cottage_and_the_server_comes_to_agree(bool online)
    {
        var machine = Machine.Online();
        machine.Device.IsOnline = online;
        var game = Driver.Start(machine);
        Assert.Equal("farm", FirstEpisode.Steps(game).Last());
        var task = DataManager.EpisodeProgress.GetCurrentEpisodeData()!.listDecorationSlots
            .Single(slot => slot.slotID == game.Find<UIEpisodeDataContainer>().slotPriority[0]);
        game.EarnCoins(task.price).StartTask().ConfirmTask().SkipCutscene().Wait(1);
        var played = Standing();
        Assert.Equal((Farm, 1), (DataManager.CurrentEpisodeCode, DataManager.EpisodeProgress.GetPlacedSlotCount()));

        machine.Device.IsOnline = true;
        using var later = game.Wait(30).Restart().EnterLobby();

        var account = machine.Server.Account!;
        Assert.Equal(played, Standing());
        Assert.Equal((played.Coins, played.Jewels, Farm), (account.Coins, account.Jewels, account.CurrentEpisode[Track.Career]));
        Assert.True(account.Episodes[Cottage].IsCleared && account.Episodes[Farm].IsProloguePlayed);
        Assert.Equal([task.SlotIndex], account.Episodes[Farm].Choices.Keys);
    }

    [Fact]
    public void Every_episode_can_be_finished_and_pays_its_reward()
    {
        using var game = Driver.InLobby();
        var jewels = DataManager.MyInfo.cash;

        var finished = WholeTown.Steps(game).Count(step => step.EndsWith("epilogue"));

        Assert.Equal((7, 7), (finished, game.Machine.Server.Account!.Episodes.Values.Count(episode => episode.IsCleared)));
        Assert.Equal((jewels + 70, 0), (DataManager.MyInfo.cash, DataManager.MyInfo.coin));
    }

    /// <summary>
    /// The whole campaign from a new account, online, through the lobby's own buttons. Each level is entered and played by real
    /// swaps, but with its goals waived, so that its first swap wins it; every coin comes from a win, and every life that a level
    /// takes its win gives back.
    /// </summary>
    [Fact]
    public void A_new_player_wins_every_level_and_pays_for_every_episode_with_the_coins_that_the_wins_earn()
    {
        var machine = Machine.Online();
        using var game = Driver.Start(machine);
        var tables = machine.Server.Server.Tables;
        var final = tables.Option(OptionId.FinalEpisodeCode);
        var released = tables.Episodes.FindAll(episode => episode.Track == Track.Special || episode.Code <= final);

        var finished = WholeTown.Campaign(game).Where(step => step.EndsWith("epilogue"))
            .Select(step => (int.Parse(step.Split('-')[0]), DataManager.MyInfo.current_game_level))
            .ToList();

        // An episode ends on the win that pays for its last task, and the last one on the last level.
        var paid = 0;
        Assert.Equal(released.Select(episode => (episode.Code, 1 + (paid += episode.Slots.Sum(slot => slot.Price)))), finished);
        Assert.Equal(GameOptionInfo.MaxLevel + 1, finished[^1].Item2);

        var played = Standing();
        var expected = (Coins: 0, Jewels: Journey.StartingJewels + released.Count * EpisodeReward.Jewels, Level: finished[^1].Item2);
        Assert.Equal(expected, (played.Coins, played.Jewels, played.Level));
        Assert.Equal(5, LifeSystem.Instance.CurrentLifeCount);
        game.Click("StartLevel").UntilPopup<PopUpMaxLevelAlert>();
        Assert.Contains("You have cleared every level!\nPlay extra levels to earn more coins.", game.Texts());

        using var later = game.Restart().EnterLobby();
        var account = machine.Server.Account!;
        Assert.Equal(played, Standing());
        Assert.Equal(expected, (account.Coins, account.Jewels, account.Level));
        Assert.Equal(Holdings.On(machine.Server.Server, machine.Device.Info.UniqueId), Holdings.OnDevice());
        Assert.Equal(Towns(tables, account), Towns());
        Assert.All(released, episode => Assert.True(account.Episodes[episode.Code].IsCleared, $"{episode.Code} is not finished."));
    }

    /// <summary>Each episode's code, whether it is finished, and the option of each slot, -1 for none.</summary>
    static IEnumerable<(int, bool, string)> Towns() =>
        from record in DataManager.EpisodeProgress.episodeProgressInfo.Concat(DataManager.SpecialEpisodeProgress.episodeProgressInfo)
        select (record.episodeCode, record.isEpiloguePlayed, string.Join(',', record.selectedSlotItems));

    static IEnumerable<(int, bool, string)> Towns(ServerTables tables, Account account) =>
        from episode in tables.Episodes
        let progress = account.Episodes.GetValueOrDefault(episode.Code) ?? new EpisodeProgress()
        let options = episode.Slots.Select((_, slot) => progress.Choices.GetValueOrDefault(slot, -1))
        select (episode.Code, progress.IsCleared, string.Join(',', options));

    static (int Coins, int Jewels, int Level, string Progress) Standing() => (DataManager.MyInfo.coin, DataManager.MyInfo.cash,
        DataManager.MyInfo.current_game_level, Json.Write(DataManager.EpisodeProgress.episodeProgressInfo));
}
