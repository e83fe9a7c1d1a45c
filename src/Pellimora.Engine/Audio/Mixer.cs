namespace Pellimora.Engine;

/// <summary>Sums the sounding cues for an audio device. The game's thread starts and stops them; the device's thread mixes.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The quickest change of loudness that is not heard as a click.</summary>
    const float ShortestFade = 0.02f;

    /// <summary>Copies of a cue that start closer together than this would be heard as one, only louder, so just the first plays.</summary>
    const float ShortestRepeat = 0.035f;

    const int BlockFrames = 256;
    const double GoldenRatio = 1.618033988749895;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly Ramp[] volumes = [.. Enum.GetValues<SoundCategory>().Select(_ => new Ramp(1))];
    readonly float[] bus = new float[BlockFrames * Channels];
    readonly Limiter limiter = new();
    Ramp master = new(1);
    int started;

    /// <summary>Fades everything out while true. The cues play on unheard.</summary>
    public bool Muted
    {
        get
        {
            lock (gate) return master.Target == 0;
        }
        set
        {
            lock (gate) master.MoveTo(value ? 0 : 1, ShortestFade);
        }
    }

    /// <summary>Overwrites the buffer with the next left and right samples in turn.</summary>
    public void Mix(Span<float> stereo44100)
    {
        stereo44100.Clear();
        var length = stereo44100.Length - stereo44100.Length % Channels;
        for (var at = 0; at < length; at += bus.Length)
        {
            lock (gate) MixBlock(stereo44100.Slice(at, Math.Min(bus.Length, length - at)));
        }
    }

    /// <summary>Starts a copy of the cue. When it already has all its voices, the oldest makes way.</summary>
    public void Start(Cue cue, short[] samples, float fadeIn = 0) => Start(cue, CueSamples.Held(samples), fadeIn);

    /// <summary>Starts a copy of the cue, which takes the samples over. When it already has all its voices, the oldest makes way.</summary>
    public void Start(Cue cue, CueSamples samples, float fadeIn = 0)
    {
        lock (gate)
        {
            Voice? oldest = null;
            var copies = 0;
            foreach (var voice in voices)
            {
                if (voice.Cue != cue || voice.IsStopping) continue;
                if (voice.Age < ShortestRepeat)
                {
                    samples.Dispose();
                    return;
                }

                oldest ??= voice;
                copies++;
            }

            if (copies >= cue.Voices) oldest?.Stop(ShortestFade);
            voices.Add(new Voice(cue, samples, NextSpeed(cue.Vary), fadeIn));
        }
    }

    public void Stop(Cue cue, float fadeOut = 0)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Cue == cue && !voice.IsStopping) voice.Stop(MathF.Max(ShortestFade, fadeOut));
            }
        }
    }

    public void StopAll()
    {
        lock (gate) voices.ForEach(voice => voice.Stop(ShortestFade));
    }

    public void SetVolume(SoundCategory category, float gain)
    {
        lock (gate) volumes[(int)category].MoveTo(gain, ShortestFade);
    }

    // Steps of the golden ratio spread evenly and never land near the one before.
    float NextSpeed(float semitones) => (float)Math.Pow(2, (started++ * GoldenRatio % 1 * 2 - 1) * semitones / 12);

    void MixBlock(Span<float> block)
    {
        for (var category = 0; category < volumes.Length; category++) AddCategory((SoundCategory)category, block);
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].IsOver) continue;
            voices[i].Dispose();
            voices.RemoveAt(i);
        }

        limiter.Process(block);
        Scale(block, ref master);
    }

    void AddCategory(SoundCategory category, Span<float> block)
    {
        var sum = bus.AsSpan(0, block.Length);
        sum.Clear();
        foreach (var voice in voices)
        {
            if (voice.Cue.Category == category) voice.AddTo(sum);
        }

        Scale(sum, ref volumes[(int)category]);
        for (var i = 0; i < block.Length; i++) block[i] += sum[i];
    }

    static void Scale(Span<float> stereo, ref Ramp ramp)
    {
        for (var i = 0; i < stereo.Length; i += Channels)
        {
            var gain = ramp.Next();
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
