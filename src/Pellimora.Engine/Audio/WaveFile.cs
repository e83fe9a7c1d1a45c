using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pellimora.Engine;

/// <summary>The one kind of WAV file that the content build writes: a plain header, then 16-bit stereo at the mixer's rate.</summary>
public static class WaveFile
{
    public const int HeaderSize = 44;
    public const int FrameSize = Mixer.Channels * sizeof(short);

    /// <summary>A file of left and right samples in turn.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples)
    {
        const int formatSize = 16, restOfHeader = HeaderSize - 8;
        var data = samples.Length / Mixer.Channels * FrameSize;
        var file = new byte[HeaderSize + data];
        var header = file.AsSpan();
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], restOfHeader + data);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], formatSize);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], Mixer.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], Mixer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], Mixer.SampleRate * FrameSize);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], FrameSize);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 8 * sizeof(short));
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], data);
        MemoryMarshal.AsBytes(samples[..(data / sizeof(short))]).CopyTo(header[HeaderSize..]);
        return file;
    }

    public static short[] Decode(ReadOnlySpan<byte> file)
    {
        var frames = FramesIn(file, file.Length);
        return MemoryMarshal.Cast<byte, short>(file.Slice(HeaderSize, frames * FrameSize)).ToArray();
    }

    /// <summary>How many whole frames a file of that length holds after its header.</summary>
    /// <exception cref="InvalidDataException">It is not the kind of file that the build writes.</exception>
    public static int FramesIn(ReadOnlySpan<byte> header, long length)
    {
        var understood = header.Length >= HeaderSize
            && length >= HeaderSize + FrameSize
            && header.StartsWith("RIFF"u8)
            && BinaryPrimitives.ReadInt32LittleEndian(header[24..]) == Mixer.SampleRate
            && BinaryPrimitives.ReadInt16LittleEndian(header[32..]) == FrameSize
            && header[36..].StartsWith("data"u8);
        if (!understood) throw new InvalidDataException("Not a 16-bit stereo WAV file at 44.1 kHz.");

        return (int)Math.Min((length - HeaderSize) / FrameSize, int.MaxValue);
    }
}
