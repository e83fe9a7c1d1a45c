namespace Pellimora.Workbench;

/// <summary>Odds for the soaks' own choices.</summary>
public static class Chance
{
    public static bool OneIn(this Dice dice, int odds) => dice.Range(0, odds) == 0;
}
