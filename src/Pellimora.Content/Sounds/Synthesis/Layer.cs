namespace Pellimora.Content.Sounds;

/// <summary>A "tone" or "noise" line: a source, its filters and its envelope.</summary>
sealed class Layer
{
    readonly Oscillator? oscillator;
    readonly Glide? pitch;
    readonly float ratio = 1;
    readonly float? glideSeconds;
    readonly float q;
    readonly float gain;
    readonly List<(FilterKind Kind, Glide Cutoff)> filters = [];

    public Layer(SoundLine line, bool inInstrument)
    {
        if (line.Keyword is not ("tone" or "noise")) throw line.Error($"'{line.Keyword}' is not a kind of layer");
        if (line.Children.Count > 0) throw line.Children[0].Error("this line is indented too far");

        if (line.Keyword == "tone")
        {
            oscillator = new Oscillator(line);
            pitch = line.Glide("pitch");
            ratio = line.Number("ratio", 0.1f, 40) ?? 1;
            if (pitch is null && !inInstrument) throw line.Error("a tone needs a pitch");
        }

        foreach (var kind in Enum.GetValues<FilterKind>())
        {
            if (line.Glide(kind.ToString().ToLowerInvariant()) is { } cutoff) filters.Add((kind, cutoff));
        }

        Envelope = new Envelope(line, inInstrument);
        glideSeconds = line.Number("glide", 0.001f, 60);
        q = line.Number("q", 0.3f, 50) ?? Filter.FlatQ;
        gain = line.Gain("gain");
    }

    public Envelope Envelope { get; }

    /// <param name="shift">Multiplies the pitch and every cut-off.</param>
    public float[] Render(Random random, float shift = 1, float noteHertz = 0, float noteSeconds = 0)
    {
        var seconds = Envelope.Seconds(noteSeconds);
        var glideTime = glideSeconds ?? seconds;
        var samples = new float[Samples.In(seconds)];

        if (oscillator is not null) oscillator.Fill(samples, time => (pitch?.At(time / glideTime) ?? noteHertz) * ratio * shift);
        else for (var i = 0; i < samples.Length; i++) samples[i] = random.NextSigned();

        foreach (var (kind, cutoff) in filters)
        {
            Filter.Apply(samples, kind, time => cutoff.At(time / glideTime) * shift, q);
            // One pass leaves the hiss of a noise's upper skirt in plain hearing.
            if (oscillator is null) Filter.Apply(samples, kind, time => cutoff.At(time / glideTime) * shift, Filter.FlatQ);
        }

        // Every source is brought to one power, so that gains can be compared whatever the filters took away.
        Loudness.Normalise(samples, Loudness.Average(samples), gain);
        Envelope.Apply(samples, noteSeconds);
        return samples;
    }
}
