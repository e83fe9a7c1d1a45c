namespace Pellimora.Content.Sounds;

enum FilterKind { Lowpass, Highpass, Band }

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off sweeps.</summary>
static class Filter
{
    public const float FlatQ = 0.707f;

    const float HighestCutoff = Samples.PerSecond * 0.45f;

    public static void Apply(Span<float> samples, FilterKind kind, float cutoff) => Apply(samples, kind, _ => cutoff, FlatQ);

    public static void Apply(Span<float> samples, FilterKind kind, Func<float, float> cutoffAtTime, float q)
    {
        // Far below hearing. It keeps the state out of the denormal range, where arithmetic is a hundred times slower.
        const float bias = 1e-18f;

        float bandState = 0, lowState = 0, g = 0, scale = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Samples.PerControlStep == 0)
            {
                g = MathF.Tan(MathF.PI * MathF.Min(HighestCutoff, cutoffAtTime((float)i / Samples.PerSecond)) / Samples.PerSecond);
                scale = 1 / (1 + g * (g + 1 / q));
            }

            var band = scale * (bandState + g * (samples[i] + (i % 2 == 0 ? bias : -bias) - lowState));
            var low = lowState + g * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            samples[i] = kind switch
            {
                FilterKind.Lowpass => low,
                FilterKind.Band => band / q,
                _ => samples[i] - band / q - low,
            };
        }
    }
}
