using System.Text.Json.Nodes;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Services;

namespace Pellimora.Tests.Flow;

/// <summary>A new player on the road from the lobby into a level and back, on a machine with the real server.</summary>
sealed class Journey : IDisposable
{
    public const int StartingJewels = 150;

    public Journey(bool online = true)
    {
        Machine = Machine.Online();
        SetOnline(online);
        Game = Driver.InLobby(Machine);
    }

    public Journey(Driver inLobby) => (Machine, Game) = (inLobby.Machine, inLobby);

    public Machine Machine { get; }
    public Driver Game { get; private set; }
    public FakeAdverts Adverts => (FakeAdverts)Machine.Services.Get<IAdverts>();

    public static Standing Fresh => new(Level: 1, Coins: 0, StartingJewels, Lives: 5);

    public static Standing OnDevice =>
        new(DataManager.MyInfo.current_game_level, DataManager.MyInfo.coin, DataManager.MyInfo.cash, LifeSystem.Instance.CurrentLifeCount);

    public void SetOnline(bool online)
    {
        Machine.Device.IsOnline = online;
        Machine.Server.Mishaps = _ => online ? Mishap.None : Mishap.RequestLost;
    }

    /// <summary>The bodies of the requests to a path, each once however often it was tried.</summary>
    public List<JsonNode> Sent(string path) =>
    [
        .. Machine.Server.Requests.Where(request => request.Url.EndsWith(path, StringComparison.Ordinal))
            .Select(request => JsonNode.Parse(request.Body)!)
            .DistinctBy(body => body.ToJsonString()),
    ];

    /// <summary>Puts a short level in the place of the player's next one.</summary>
    public static void Stage(string settings)
    {
        var level = ShortLevels.Of(settings);
        level.gid = DataManager.UserInfo.GetCurrentGameLevel();
        DataManager.LevelData.UpdateLevelData(level);
        DataManager.GameInfo.tutorialIngameList.Clear();
    }

    public Driver OpenLevel(string settings)
    {
        Stage(settings);
        Game.Click("StartLevel").UntilPopup<LevelStartPopup>();
        return Game;
    }

    public Driver Play(string settings)
    {
        OpenLevel(settings);
        return DoubleClick("Play").UntilPlayOpens();
    }

    /// <summary>Plays a level to the offer of five more moves.</summary>
    public Driver Lose()
    {
        Play(ShortLevels.Hopeless).MakeTheMove().UntilPopup<PopUpLevelFailSlide>();
        return Game;
    }

    public Driver DeclineBothOffers()
    {
        Game.Click("Close").UntilPopup<PopUpIngameMoveRewardAD>();
        Game.Click("Close").UntilPopup<PopUpLevelRestart>();
        return Game;
    }

    /// <summary>An impatient player's press: a click, another on the same spot, and the back key.</summary>
    /// <param name="back">False leaves out the back key, which closes the popup that comes back after one the click closes.</param>
    public Driver DoubleClick(string widget, bool back = true)
    {
        Game.Until(() => Game.Widget(widget) is not null).Wait(0.6f);
        var spot = Game.Widget(widget)!.PointToClick()!.Value;
        Game.Click(spot).Click(spot);
        if (back) Game.Back();
        return Game.Click(spot);
    }

    /// <summary>The device has this standing; so it has after a kill, and so has the server once it has been reached.</summary>
    public void AssertKept(Standing expected)
    {
        Game.Wait(1);
        Assert.False(PopupManager.Instance.AreThereActivePopups || UILoadingBlocker.Instance.IsShowing);
        Assert.Equal(expected, OnDevice);

        Restart(killed: true);
        Assert.Equal(expected, OnDevice);

        SetOnline(true);
        Restart();
        Assert.Equal(expected, OnDevice);
        var account = Machine.Server.Account!;
        Assert.Equal(expected, new Standing(account.Level, account.Coins, account.Jewels, expected.Lives));
    }

    /// <param name="atTitle">What happens on the title, before Play is pressed; it may end the run and start another.</param>
    public void Restart(bool killed = false, Func<Driver, Driver>? atTitle = null)
    {
        Game = Game.Restart(killed);
        if (atTitle != null) Game = atTitle(Game);
        Game = Game.EnterLobby();
    }

    public void Dispose()
    {
        Game.Dispose();
        Machine.Server.Dispose();
    }
}

/// <summary>What a player has to lose.</summary>
sealed record Standing(int Level, int Coins, int Jewels, int Lives);
