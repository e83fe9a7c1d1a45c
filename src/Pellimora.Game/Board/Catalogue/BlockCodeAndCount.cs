namespace Pellimora.Game.Board;

/// <summary>A code that can be dropped, with its weight.</summary>
public readonly record struct BlockCodeAndCount(string code, int percentage)
{
    /// <summary>
    /// Draws a code by weight; none from an empty list. A roll that equals a running sum goes to the earlier entry, so the first has
    /// one chance more than its weight and the last one fewer. Levels are balanced with that.
    /// </summary>
    public static string? Draw(List<BlockCodeAndCount> weights) => CodeAt(Dice.Rules.Range(0, Total(weights)), weights);

    /// <summary>Whether some draw gives a code that passes the test.</summary>
    public static bool CanDraw(List<BlockCodeAndCount> weights, Func<string, bool> test)
    {
        for (var roll = 0; roll < Math.Max(Total(weights), 1); roll++)
            if (CodeAt(roll, weights) is { } code && test(code)) return true;

        return false;
    }

    static int Total(List<BlockCodeAndCount> weights)
    {
        var total = 0;
        foreach (var weight in weights) total += weight.percentage;
        return total;
    }

    static string? CodeAt(int roll, List<BlockCodeAndCount> weights)
    {
        var sum = 0;
        foreach (var (code, percentage) in weights)
            if (roll <= (sum += percentage)) return code;

        return null;
    }
}
