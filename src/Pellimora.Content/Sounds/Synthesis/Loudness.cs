/*
 * Measures the level of samples, over their whole length or in their loudest window, and scales
 * them from a measured level to a wanted one.
 */
namespace Pellimora.Content.Sounds;

/// <summary>Root-mean-square levels.</summary>
static class Loudness
{
    /// <summary>About the time over which the ear adds up a short sound: a tenth of a second.</summary>
    const int Window = Samples.PerSecond / 10;

    public static float Average(float[] samples)
    {
        var energy = 0.0;
        foreach (var sample in samples) energy += sample * sample;
        return (float)Math.Sqrt(energy / samples.Length);
    }

    public static float Loudest(float[] samples)
    {
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i];
            // The sample that leaves the window takes its energy along, so one pass is enough.
            if (i >= Window) energy -= samples[i - Window] * samples[i - Window];
            most = Math.Max(most, energy);
        }

        // The divisor stays a full window even for a shorter sound, which so counts as quieter:
        // 0.05 s at a steady 1 gives 0.71.
        return (float)Math.Sqrt(most / Window);
    }

    public static void Normalise(Span<float> samples, float measured, float wanted)
    {
        if (measured == 0) return;

        var gain = wanted / measured;
        foreach (ref var sample in samples) sample *= gain;
    }
}
