using Pellimora.Game.Data;
using Pellimora.Server;

namespace Pellimora.Tests.Lobby;

/// <summary>From a new account to the second episode, and through them all.</summary>
public sealed class JourneyTests
{
    const int Cottage = 10011, Farm = 10012;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_player_finishes_the_cottage_and_the_server_comes_to_agree(bool online)
    {
        var machine = Machine.Online();
        machine.Device.IsOnline = online;
        var game = Driver.Start(machine);
        Assert.Equal("farm", FirstEpisode.Steps(game).Last());
        var played = Standing();
        Assert.Equal(Farm, DataManager.CurrentEpisodeCode);

        machine.Device.IsOnline = true;
        using var later = game.Wait(30).Restart().EnterLobby();

        var account = machine.Server.Account!;
        Assert.Equal(played, Standing());
        Assert.Equal((played.Coins, played.Jewels, Farm), (account.Coins, account.Jewels, account.CurrentEpisode[Track.Career]));
        Assert.True(account.Episodes[Cottage].IsCleared && account.Episodes[Farm].IsProloguePlayed);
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

    static (int Coins, int Jewels, int Level, string Progress) Standing() => (DataManager.MyInfo.coin, DataManager.MyInfo.cash,
        DataManager.MyInfo.current_game_level, Json.Write(DataManager.EpisodeProgress.episodeProgressInfo));
}
