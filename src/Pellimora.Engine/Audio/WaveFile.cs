using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pellimora.Engine;

/// <summary>Reads the one kind of WAV file that the content build writes: a plain header, then 16-bit stereo at the mixer's rate.</summary>
static class WaveFile
{
    const int HeaderSize = 44;
    const int FrameSize = Mixer.Channels * sizeof(short);

    public static short[] Decode(ReadOnlySpan<byte> file)
    {
        var understood = file.Length >= HeaderSize + FrameSize
            && file.StartsWith("RIFF"u8)
            && BinaryPrimitives.ReadInt32LittleEndian(file[24..]) == Mixer.SampleRate
            && BinaryPrimitives.ReadInt16LittleEndian(file[32..]) == FrameSize
            && file[36..].StartsWith("data"u8);
        if (!understood) throw new InvalidDataException("Not a 16-bit stereo WAV file at 44.1 kHz.");

        var frames = (file.Length - HeaderSize) / FrameSize;
        return MemoryMarshal.Cast<byte, short>(file.Slice(HeaderSize, frames * FrameSize)).ToArray();
    }
}
