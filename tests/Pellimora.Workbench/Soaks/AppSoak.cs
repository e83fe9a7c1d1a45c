using Pellimora.Game.Flow;

namespace Pellimora.Workbench;

/// <summary>Random input from the title on. Nothing may throw, no balance may go negative, and the player may not end up trapped.</summary>
public static class AppSoak
{
    const float Length = 600;
    const float LongestWayOut = 180;

    static readonly TimeSpan TimeForLives = TimeSpan.FromDays(1);

    public static void Play(int seed) => Play(seed, Length);

    public static void Play(int seed, float seconds) => Sitting.Play(seed, sitting =>
    {
        var dice = sitting.Dice;
        var (slowest, fidgetOdds) = (dice.Pick([0, 0.3f, 2]), dice.Range(1, 4));
        sitting.Machine.Server.Latency = _ => dice.Range(0, slowest);
        while (sitting.Seconds < seconds)
        {
            sitting.Act(fidgetOdds);
            if (sitting.Game.App.WantsToQuit) sitting.EndRun(killed: false);
        }

        StartALevel(sitting);
    });

    static void StartALevel(Sitting sitting)
    {
        var game = sitting.Game.Focus(false);
        sitting.Machine.Clock.Now += TimeForLives;
        game.Focus(true);

        var (earlier, deadline) = (Published<GameManager>.OrNull, sitting.Seconds + LongestWayOut);
        while (Published<GameManager>.OrNull is not { } level || level == earlier)
        {
            if (sitting.Seconds > deadline) throw new InvalidOperationException($"The player is trapped in {App.Stage.SceneName}.");

            sitting.Player.HeadForALevel(game);
            game.Wait(sitting.Dice.Range(1f, 3f));
        }

        game.Until(() => game.TutorialStep is not null || GameManager.Instance.currentState == IN_GAME_STATE.PLAYING, what: "play to open");
    }
}
