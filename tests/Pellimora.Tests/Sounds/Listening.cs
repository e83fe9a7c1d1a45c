namespace Pellimora.Tests.Sounds;

/// <summary>The built sounds, and ways to measure stereo samples whose full scale is 1.</summary>
static class Listening
{
    public const int SamplesPerSecond = Mixer.SampleRate * Mixer.Channels;

    public static SoundBank Bank { get; } = SoundBank.Open(Path.Combine(Assets.DefaultFolder, "sounds"));

    public static float[] Samples(this Cue cue) => Array.ConvertAll(Bank.SamplesOf(cue), sample => sample / 32768f);

    public static float[] Record(this Mixer mixer, float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Mix(samples);
        return samples;
    }

    public static float Peak(this float[] samples) => samples.Max(MathF.Abs);

    public static double Decibels(this float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    /// <summary>The level of the loudest tenth of a second.</summary>
    public static double LoudestMoment(this float[] samples)
    {
        const int slices = 10;
        var powers = samples.Chunk(SamplesPerSecond / 100).Select(slice => slice.Average(sample => sample * sample)).ToArray();
        return 10 * Math.Log10(Enumerable.Range(0, powers.Length).Max(at => powers.Skip(at).Take(slices).Sum()) / slices);
    }

    /// <summary>The largest step from one sample to the next in either channel.</summary>
    public static float LargestJump(this float[] samples) =>
        samples.Zip(samples.Skip(Mixer.Channels), (before, after) => MathF.Abs(after - before)).Max();
}
