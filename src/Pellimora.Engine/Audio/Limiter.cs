namespace Pellimora.Engine;

/// <summary>Turns a loud passage down, and rounds off whatever peak is too quick for that, so that no sample reaches full scale.</summary>
sealed class Limiter
{
    const float Threshold = 0.7f;
    const float Ceiling = 0.97f;
    const float Attack = 1 / (0.001f * Mixer.SampleRate);
    const float Release = 1 / (0.2f * Mixer.SampleRate);

    float envelope = Threshold;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
            envelope += (peak - envelope) * (peak > envelope ? Attack : Release);

            var gain = Threshold / envelope;
            stereo[i] = RoundOff(stereo[i] * gain);
            stereo[i + 1] = RoundOff(stereo[i + 1] * gain);
        }
    }

    static float RoundOff(float sample)
    {
        const float room = Ceiling - Threshold;
        var excess = MathF.Abs(sample) - Threshold;
        return excess <= 0 ? sample : MathF.CopySign(Threshold + room * MathF.Tanh(excess / room), sample);
    }
}
