using System.Buffers.Binary;
using Concentus;
using Microsoft.Win32.SafeHandles;

namespace Pellimora.Engine;

/// <summary>
/// A coded cue that is read and decoded a packet at a time while it plays, so that a long piece never sits in memory whole. The
/// reads and the decoding, even of the first packet, happen on the audio device's thread; a file that fails meanwhile ends the voice
/// instead of the program.
/// </summary>
/// <remarks>
/// The content build writes the file: "OPAK", the cue's frames and the decoded frames to skip before its first (two 32-bit
/// integers), then Opus packets of <see cref="PacketFrames"/> frames, each after its length in a 16-bit integer; all little-endian.
/// The codec's 48 kHz are the mixer's 44.1 kHz, one frame for one.
/// </remarks>
sealed class CodedSamples : CueSamples
{
    public const string Extension = ".opak";

    const int HeaderSize = 12;
    const int PacketFrames = 960;
    const int LongestPacket = 1275;

    /// <summary>Over half a second of music at once: a read from disk that is rare, and small enough never to hold up the mixing.</summary>
    const int ChunkSize = 1 << 14;

    /// <summary>A second of leading frames is more than the build ever writes: more means that the file is not one of its.</summary>
    const int MostSkipped = Mixer.SampleRate;

    readonly SafeFileHandle file;
    readonly byte[] chunk = new byte[ChunkSize];
    readonly short[] packet = new short[PacketFrames * Mixer.Channels];
    readonly int skip;
    IOpusDecoder? decoder;
    (short, short) first;
    long chunkAt;
    int chunkLength;
    long next;
    int start;
    int decoded;
    bool failed;

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is not a coded cue of the build's kind.</exception>
    public CodedSamples(string path)
    {
        file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            Span<byte> header = stackalloc byte[HeaderSize];
            var understood = RandomAccess.Read(file, header, 0) == HeaderSize && header.StartsWith("OPAK"u8);
            Frames = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            skip = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            if (!understood || Frames is < 2 or > int.MaxValue / Mixer.Channels || skip is < 0 or > MostSkipped) throw new InvalidDataException("Not a coded cue.");
            Restart();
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
            if (frame == 0 && start > 0) return first;
            if (frame < start) Restart();
            while (!failed && frame - start >= decoded) DecodeNext();
            if (failed) return default;

            var at = (frame - start) * Mixer.Channels;
            return (packet[at], packet[at + 1]);
        }
    }

    /// <summary>Every frame, decoded at once.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public short[] DecodeAll()
    {
        var samples = new short[Frames * Mixer.Channels];
        for (var frame = 0; frame < Frames; frame++) (samples[frame * Mixer.Channels], samples[frame * Mixer.Channels + 1]) = this[frame];
        return failed ? throw new InvalidDataException("The coded cue is damaged.") : samples;
    }

    protected override void Dispose(bool disposing)
    {
        if (!disposing) return;
        file.Dispose();
        decoder?.Dispose();
    }

    void Restart()
    {
        decoder?.ResetState();
        (next, start, decoded) = (HeaderSize, -skip, 0);
    }

    void DecodeNext()
    {
        start += decoded;
        decoded = 0;
        try
        {
            var length = Read(next, sizeof(ushort)) ? BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan((int)(next - chunkAt))) : 0;
            failed = length is 0 or > LongestPacket || !Read(next + sizeof(ushort), length);
            if (failed) return;

            decoded = (decoder ??= CreateDecoder()).Decode(chunk.AsSpan((int)(next + sizeof(ushort) - chunkAt), length), packet, PacketFrames);
            next += sizeof(ushort) + length;
            failed = decoded != PacketFrames;
            if (!failed && start <= 0 && -start < decoded) first = (packet[-start * Mixer.Channels], packet[-start * Mixer.Channels + 1]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or OpusException)
        {
            failed = true;
        }
    }

    static IOpusDecoder CreateDecoder()
    {
        // The managed codec alone, which decodes exactly as the build's tests heard it.
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        return OpusCodecFactory.CreateDecoder(48_000, Mixer.Channels);
    }

    /// <summary>Makes sure that the chunk holds those bytes of the file, reading onwards from them if it does not.</summary>
    bool Read(long offset, int length)
    {
        if (offset < chunkAt || offset + length > chunkAt + chunkLength)
        {
            chunkAt = offset;
            chunkLength = RandomAccess.Read(file, chunk, offset);
        }

        return offset + length <= chunkAt + chunkLength;
    }
}
