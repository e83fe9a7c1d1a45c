/*
 * Shapes the loudness of a layer's samples over time. The constructor reads the settings and
 * insists on a decay or a release, so that Seconds has an end to work from. A caller sizes its
 * buffer by Seconds and then passes it to Apply with the same note length. Apply asks LevelAt for
 * the level once per control step and multiplies it in.
 */
namespace Pellimora.Content.Sounds;

/// <summary>How a layer's loudness runs: it rises, holds and dies away, unless the end of its note releases it first.</summary>
sealed class Envelope
{
    /// <summary>A decay falls by e to this power, 40 dB, and is lowered by the remainder so that it ends in true silence.</summary>
    const float Fall = 4.6f;

    readonly float attack;
    readonly float hold;
    readonly float? decay;
    readonly float? release;
    readonly float[]? tremolo;

    public Envelope(SoundLine line, bool inInstrument)
    {
        attack = line.Number("attack", 0.001f, 60) ?? 0.003f;
        hold = line.Seconds("hold") ?? 0;
        decay = line.Number("decay", 0.005f, 60);
        release = inInstrument ? line.Number("release", 0.005f, 10) : null;
        tremolo = line.Numbers("tremolo", 0, 200);
        if (decay is null && release is null) throw line.Error("a layer needs a decay (or, in an instrument, a release)");
        if (tremolo is not (null or [_, <= 1])) throw line.Error("tremolo is a rate in hertz, a comma and a depth up to 1");
    }

    public bool FollowsNoteLength => release is not null;

    /// <summary>
    /// Plus binds tighter than ??, so a missing decay makes its whole sum null and leaves only the
    /// release to count. With attack 0.01, hold 0, decay 0.5 and release 0.1, a note of 0.2 s
    /// sounds for 0.3 s, not 0.51.
    /// </summary>
    public float Seconds(float noteSeconds) =>
        MathF.Min(attack + hold + decay ?? float.MaxValue, noteSeconds + release ?? float.MaxValue);

    public void Apply(Span<float> samples, float noteSeconds)
    {
        // Starting from zero and running straight to each next level keeps the steps from
        // clicking.
        var level = 0f;
        for (var at = 0; at < samples.Length; at += Samples.PerControlStep)
        {
            var end = Math.Min(at + Samples.PerControlStep, samples.Length);
            var slope = (LevelAt((float)end / Samples.PerSecond, noteSeconds) - level) / (end - at);
            for (var i = at; i < end; i++) samples[i] *= level += slope;
        }
    }

    float LevelAt(float time, float noteSeconds)
    {
        var level = time < attack ? (1 - MathF.Cos(MathF.PI * time / attack)) / 2 : 1;
        if (decay is not null) level *= Falling((time - attack - hold) / decay.Value);
        if (release is not null) level *= Falling((time - noteSeconds) / release.Value);
        if (tremolo is [var rate, var depth]) level *= 1 - depth * (1 - MathF.Cos(MathF.Tau * rate * time)) / 2;
        return level;
    }

    /// <summary>
    /// Before its start a fall changes nothing. Halfway it has reached (0.1 - 0.01) / 0.99, about
    /// 0.09, and from 1 on it is 0.
    /// </summary>
    static float Falling(float progress) =>
        progress <= 0 ? 1 : MathF.Max(0, (MathF.Exp(-Fall * progress) - MathF.Exp(-Fall)) / (1 - MathF.Exp(-Fall)));
}
