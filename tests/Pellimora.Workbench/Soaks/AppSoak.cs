namespace Pellimora.Workbench;

/// <summary>Random input from the title on. Nothing may throw, no balance may go negative, and the player may not end up trapped.</summary>
public static class AppSoak
{
    const float Length = 600;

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

        sitting.StartALevel();
    });
}
