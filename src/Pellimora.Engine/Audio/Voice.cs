/*
 * Adds one playing cue to a bus of interleaved left and right samples, resampled by its speed and
 * scaled by a gain ramp. Only AddTo moves age, gain and position on, so a fade begun by Stop takes
 * effect over later calls. IsOver turns true when that fade reaches zero, an unlooped cue runs out
 * or its samples fail.
 */
namespace Pellimora.Engine;

/// <summary>One copy of a cue while it sounds. It owns its samples.</summary>
sealed class Voice : IDisposable
{
    const float FullScale = 32768;

    readonly CueSamples samples;
    readonly float speed;
    Ramp gain;
    double position;
    bool reachedEnd;

    public Voice(Cue cue, CueSamples samples, float speed, float fadeIn)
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
    public bool IsOver => reachedEnd || samples.Failed || (IsStopping && gain.Value == 0);

    public void Stop(float fadeOut) => gain.MoveTo(0, fadeOut);

    public void Dispose() => samples.Dispose();

    public void AddTo(Span<float> bus)
    {
        var frames = samples.Frames;
        Age += (float)bus.Length / Mixer.Channels / Mixer.SampleRate;

        for (var i = 0; i < bus.Length && !reachedEnd; i += Mixer.Channels)
        {
            var frame = (int)position;
            var between = (float)(position - frame);
            var (left, right) = samples[frame];
            // The last frame blends into frame 0, which joins a loop's end to its start.
            var (nextLeft, nextRight) = samples[frame + 1 < frames ? frame + 1 : 0];
            var level = gain.Next() / FullScale;
            bus[i] += float.Lerp(left, nextLeft, between) * level;
            bus[i + 1] += float.Lerp(right, nextRight, between) * level;

            position += speed;
            if (position < frames) continue;

            // Keeps the overshoot so that a loop stays in time: at speed 1.5 over 100 frames, 99
            // moves to 100.5 and wraps to 0.5.
            position %= frames;
            reachedEnd = !Cue.Loop;
        }
    }
}
