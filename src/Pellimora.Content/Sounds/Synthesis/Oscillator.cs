/*
 * Adds up sine waves from a shared table to make a tone. The constructor settles the frequency
 * ratios and how fast they weaken. Fill then takes the samples one control step at a time, asks
 * its caller for the pitch and lets AddSine add each partial to what the block already holds.
 */
using System.Collections.Immutable;

namespace Pellimora.Content.Sounds;

/// <summary>A stack of sine partials. Whole ratios make strings and pipes; uneven ones make wood, glass and metal.</summary>
sealed class Oscillator
{
    const int TableSize = 16384;
    const float HighestPartial = 12000;
    const float Inaudible = 1e-4f;

    static readonly ImmutableArray<float> Sine = [.. Enumerable.Range(0, TableSize).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    readonly float[] partials;
    readonly float rolloff;
    readonly float damp;
    readonly float[]? vibrato;

    public Oscillator(SoundLine line)
    {
        var harmonics = (int)(line.Number("harmonics", 1, 32) ?? 1);
        // A list of partials takes the place of the harmonics, which otherwise give the ratios 1,
        // 2, 3 and so on.
        partials = line.Numbers("partials", 0.1f, 40) ?? [.. Enumerable.Range(1, harmonics).Select(n => (float)n)];
        rolloff = Decibels.ToGain(-(line.Number("rolloff", 0, 40) ?? 6));
        damp = line.Number("damp", 0, 500) ?? 0;
        vibrato = line.Numbers("vibrato", 0, 2000);
        if (vibrato is not (null or [_, <= 24])) throw line.Error("vibrato is a rate in hertz, a comma and a depth in semitones");
    }

    public void Fill(Span<float> samples, Func<float, float> hertzAtTime)
    {
        // Kept from block to block, in table steps, so that a wave runs on without a jump when its
        // pitch changes.
        var phases = new double[partials.Length];
        for (var at = 0; at < samples.Length; at += Samples.PerControlStep)
        {
            var block = samples[at..Math.Min(at + Samples.PerControlStep, samples.Length)];
            var time = (float)at / Samples.PerSecond;
            var hertz = hertzAtTime(time);
            if (vibrato is [var rate, var depth]) hertz *= Pitch.Ratio(depth * MathF.Sin(MathF.Tau * rate * time));

            // Each partial is quieter than the one below it and dies sooner, as in anything struck or plucked.
            var weakening = rolloff * MathF.Exp(-damp * time);
            var level = 1f;
            // The first partial that is too quiet or too high ends the loop, so those listed after
            // it stay silent too. At 6 dB per partial and no damping, 14 pass the level test.
            for (var n = 0; n < partials.Length && level > Inaudible && hertz * partials[n] < HighestPartial; n++, level *= weakening)
                phases[n] = AddSine(block, phases[n], hertz * partials[n], level);
        }
    }

    static double AddSine(Span<float> block, double phase, float hertz, float level)
    {
        var step = (double)hertz * TableSize / Samples.PerSecond;
        // The mask wraps the phase round the table and works only while TableSize is a power of
        // two.
        for (var i = 0; i < block.Length; i++, phase += step) block[i] += Sine[(int)phase & (TableSize - 1)] * level;
        return phase % TableSize;
    }
}
