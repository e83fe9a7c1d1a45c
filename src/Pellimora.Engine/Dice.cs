namespace Pellimora.Engine;

/// <summary>Seeded random numbers that are the same on every machine and runtime.</summary>
public sealed class Dice(int seed)
{
    const ulong GoldenRatio = 0x9E3779B97F4A7C15;

    ulong state = Scramble((uint)seed);

    /// <summary>For whatever can change the course of play.</summary>
    public static Dice Rules => App.Current.RuleDice;

    /// <summary>For sparks and shakes, so that they never change a board.</summary>
    public static Dice Looks => App.Current.LookDice;

    /// <summary>A whole number from <paramref name="min"/> up to but without <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)Math.BigMul(Next(), (ulong)((long)max - min), out _));

    public float Range(float min, float max) => float.Lerp(min, max, ToFraction(Next()));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A number in [0, 1) that depends on nothing but its key.</summary>
    internal static float Fraction(ulong key) => ToFraction(Scramble(key * GoldenRatio));

    static float ToFraction(ulong bits) => (bits >> 40) / (float)(1 << 24);

    static ulong Scramble(ulong bits)
    {
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }

    ulong Next() => Scramble(state += GoldenRatio);
}
