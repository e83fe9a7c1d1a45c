namespace Pellimora.Engine;

/// <summary>The frames of a cue as one voice plays them. Whoever starts the voice hands them over, and the mixer disposes them.</summary>
public abstract class CueSamples : IDisposable
{
    public abstract int Frames { get; }

    /// <summary>True once they can no longer be read; the voice then ends.</summary>
    public virtual bool Failed => false;

    /// <summary>The left and right sample of a frame. Voices read onwards, which is the quickest order.</summary>
    public abstract (short Left, short Right) this[int frame] { get; }

    /// <summary>Samples that are all in memory, left and right in turn. Any number of voices may share the array.</summary>
    public static CueSamples Held(short[] samples) => new HeldSamples(samples);

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) { }

    sealed class HeldSamples(short[] samples) : CueSamples
    {
        public override int Frames => samples.Length / Mixer.Channels;

        public override (short Left, short Right) this[int frame] => (samples[frame * Mixer.Channels], samples[frame * Mixer.Channels + 1]);
    }
}
