namespace Pellimora.Content.Sounds;

/// <summary>A room made of eight delay lines that each feed all the others and lose their highs on the way.</summary>
static class Reverb
{
    const float Brightness = 0.6f;
    const float LowestEcho = 220;
    const float Diffusion = 0.6f;

    // Primes, so that the echoes never line up into a pitch.
    static ReadOnlySpan<int> Delays => [887, 1091, 1327, 1523, 1777, 1999, 2287, 2593];
    static ReadOnlySpan<int> DiffuserDelays => [113, 241, 379, 557];

    /// <param name="amount">The level of the echoes against the dry sound.</param>
    /// <param name="seconds">The time in which they fall by 60 dB.</param>
    public static void Apply(Track track, float amount, float seconds)
    {
        track.Resize(track.Length + Samples.In(seconds));
        var left = track.Left;
        var right = track.Right;
        var input = new float[track.Length];
        for (var i = 0; i < input.Length; i++) input[i] = (left[i] + right[i]) / 2;
        Filter.Apply(input, FilterKind.Highpass, LowestEcho);
        foreach (var delay in DiffuserDelays) Diffuse(input, delay);

        var lines = Delays.ToArray().Select(delay => new DelayLine(delay, seconds)).ToArray();
        // A longer room piles up more echoes; this takes that back out.
        var wet = amount * MathF.Sqrt(lines.Average(line => 1 - line.Feedback * line.Feedback) * 2 / lines.Length);
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0f;
            foreach (var line in lines) sum += line.Read();
            for (var n = 0; n < lines.Length; n++)
            {
                (n % 2 == 0 ? ref left[i] : ref right[i]) += lines[n].Output * wet;
                lines[n].Write(lines[n].Output - sum * 2 / lines.Length, n % 4 < 2 ? input[i] : -input[i]);
            }
        }
    }

    static void Diffuse(Span<float> samples, int delay)
    {
        var memory = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var delayed = memory[at];
            memory[at] = samples[i] + Diffusion * delayed;
            samples[i] = delayed - Diffusion * memory[at];
        }
    }

    sealed class DelayLine(int length, float seconds)
    {
        readonly float[] memory = new float[length];
        int at;

        public float Feedback { get; } = Decibels.ToGain(-60f * length / Samples.In(seconds));
        public float Output { get; private set; }

        public float Read() => Output += (memory[at] - Output) * Brightness;

        public void Write(float echo, float input)
        {
            memory[at] = echo * Feedback + input;
            if (++at == memory.Length) at = 0;
        }
    }
}
