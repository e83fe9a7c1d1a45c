namespace Pellimora.Engine;

/// <summary>One copy of a cue while it sounds.</summary>
sealed class Voice
{
    const float FullScale = 32768;

    readonly short[] samples;
    readonly float speed;
    Ramp gain;
    double position;
    bool reachedEnd;

    public Voice(Cue cue, short[] samples, float speed, float fadeIn)
    {
        Cue = cue;
        this.samples = samples;
        this.speed = speed;
        gain = new Ramp(fadeIn > 0 ? 0 : 1);
        gain.MoveTo(1, fadeIn);
    }

    public Cue Cue { get; }
    public float Age { get; private set; }
    public bool IsStopping => gain.Target == 0;
    public bool IsOver => reachedEnd || (IsStopping && gain.Value == 0);

    public void Stop(float fadeOut) => gain.MoveTo(0, fadeOut);

    public void AddTo(Span<float> bus)
    {
        var frames = samples.Length / Mixer.Channels;
        Age += (float)bus.Length / Mixer.Channels / Mixer.SampleRate;

        for (var i = 0; i < bus.Length && !reachedEnd; i += Mixer.Channels)
        {
            var frame = (int)position;
            var between = (float)(position - frame);
            var here = frame * Mixer.Channels;
            var next = frame + 1 < frames ? here + Mixer.Channels : 0;
            var level = gain.Next() / FullScale;
            bus[i] += float.Lerp(samples[here], samples[next], between) * level;
            bus[i + 1] += float.Lerp(samples[here + 1], samples[next + 1], between) * level;

            position += speed;
            if (position < frames) continue;

            position %= frames;
            reachedEnd = !Cue.Loop;
        }
    }
}
