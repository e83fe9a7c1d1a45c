using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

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

/// <summary>
/// A WAV file that is read a stretch at a time while it plays, so that a long piece never sits in memory whole. The reads happen on
/// the audio device's thread; a file that fails meanwhile ends the voice instead of the program.
/// </summary>
sealed class StreamedSamples : CueSamples
{
    /// <summary>About a fifth of a second: a read from disk that rarely, and that small, never holds up the mixing.</summary>
    const int StretchFrames = 8192;

    readonly SafeFileHandle file;
    readonly short[] stretch = new short[StretchFrames * Mixer.Channels];
    readonly (short, short) first;
    int start, count;
    bool failed;

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is not a WAV file of the build's kind.</exception>
    public StreamedSamples(string path)
    {
        file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            Span<byte> header = stackalloc byte[WaveFile.HeaderSize];
            Frames = WaveFile.FramesIn(header[..RandomAccess.Read(file, header, 0)], RandomAccess.GetLength(file));
            first = this[0];
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public override int Frames { get; }
    public override bool Failed => failed;

    public override (short Left, short Right) this[int frame]
    {
        get
        {
            // A loop goes back to its first frame while its last is still sounding.
            if (frame == 0 && count > 0 && start != 0) return first;
            if (!failed && (uint)(frame - start) >= (uint)count) Fill(frame);
            if (failed) return default;

            var at = (frame - start) * Mixer.Channels;
            return (stretch[at], stretch[at + 1]);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) file.Dispose();
    }

    void Fill(int frame)
    {
        (start, count) = (frame, Math.Clamp(Frames - frame, 0, StretchFrames));
        var wanted = MemoryMarshal.AsBytes(stretch.AsSpan(0, count * Mixer.Channels));
        try
        {
            failed = count == 0 || RandomAccess.Read(file, wanted, WaveFile.HeaderSize + (long)frame * WaveFile.FrameSize) < wanted.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            failed = true;
        }
    }
}
