namespace Pellimora.Content.Sounds;

/// <summary>The sample rate, and times as numbers of samples.</summary>
static class Samples
{
    public const int PerSecond = 44100;

    /// <summary>Pitches and cut-offs are worked out afresh only once in this many samples.</summary>
    public const int PerControlStep = 16;

    public static int In(float seconds) => (int)Math.Round((double)seconds * PerSecond);
}

static class Decibels
{
    public static float ToGain(float decibels) => MathF.Pow(10, decibels / 20);
}

static class RandomExtensions
{
    /// <summary>From -1 to 1.</summary>
    public static float NextSigned(this Random random) => random.NextSingle() * 2 - 1;
}
