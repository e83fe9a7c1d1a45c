using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Workbench;

/// <summary>A random player at a machine with the real server, through as many runs of the game as it takes.</summary>
sealed class Sitting : IDisposable
{
    const float LongestWayOut = 180;

    static readonly TimeSpan TimeForLives = TimeSpan.FromDays(1);

    Driver? game;

    public Sitting(int seed)
    {
        Dice = new Dice(seed);
        Player = new RandomPlayer(Dice);
        Machine = Machine.Online(seed: seed);
        StagedAccount.Create(Machine.Server.Server, Machine.Device.Info.UniqueId, seed);
    }

    public Dice Dice { get; }
    public RandomPlayer Player { get; }
    public Machine Machine { get; }
    public Driver Game => game ??= Driver.Start(Machine);

    /// <summary>Game time, over all runs.</summary>
    public double Seconds => Machine.Clock.GetElapsedTime(0).TotalSeconds;

    /// <summary>Plays a soak, and adds to its failure where the player was and how they got there.</summary>
    public static void Play(int seed, Action<Sitting> soak)
    {
        using var sitting = new Sitting(seed);
        try
        {
            soak(sitting);
        }
        catch (Exception failure)
        {
            var screen = sitting.game is { } game ? string.Join(" | ", game.Texts()) : "";
            throw new InvalidOperationException($"{failure.Message}\nOn screen: {screen}\nAfter: {sitting.Player.LatestActions}", failure);
        }
    }

    /// <summary>One action, and the pause after it.</summary>
    /// <param name="fidgetOdds">One action in so many makes no sense.</param>
    public void Act(int fidgetOdds)
    {
        if (Dice.OneIn(40)) Machine.Adverts.Outcome = Dice.OneIn(2) ? AdvertOutcome.Watched : Dice.Pick(Enum.GetValues<AdvertOutcome>());
        Game.App.MakeCurrent();
        if (Dice.OneIn(fidgetOdds)) Player.Fidget(Game);
        else Player.GetOn(Game);

        Game.Step(Dice.Range(0, Dice.Pick([3, 30, 90])));
        if (!DataManager.UserInfo.IsDataReady) return;

        var (mine, lives) = (DataManager.MyInfo, DataManager.UserInfo.lifeData);
        if (mine.coin < 0 || mine.cash < 0 || lives.life_count < 0 || mine.myItemList.Exists(item => item.ItemCount < 0))
            throw new InvalidOperationException($"A balance is negative: {Json.Write(mine)} {Json.Write(lives)}");
    }

    /// <summary>Fails unless the usual buttons lead from here into a new level.</summary>
    public void StartALevel()
    {
        // A day really goes by. A calendar that is only set ahead may give no lives, when an earlier jump ahead has given them already.
        Game.Focus(false);
        Machine.Clock.Advance(TimeForLives);
        Game.Focus(true);

        var (earlier, deadline) = (Published<GameManager>.OrNull, Seconds + LongestWayOut);
        while (Published<GameManager>.OrNull is not { } level || level == earlier)
        {
            if (Seconds > deadline) throw new InvalidOperationException($"The player is trapped in {App.Stage.SceneName}.");

            Player.HeadForALevel(Game);
            Game.Wait(Dice.Range(1f, 3f));
        }

        Game.Until(() => Game.TutorialStep is not null || GameManager.Instance.currentState == IN_GAME_STATE.PLAYING, what: "play to open");
    }

    /// <summary>The next use of <see cref="Game"/> starts the program again.</summary>
    public void EndRun(bool killed)
    {
        Player.Note(killed ? "killed" : "quit", Game);
        if (!killed) Game.App.Quit();
        Game.Dispose();
        game = null;
    }

    public void Dispose()
    {
        game?.Dispose();
        Machine.Server.Dispose();
    }
}
