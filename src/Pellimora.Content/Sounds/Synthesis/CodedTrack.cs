using Concentus;
using Concentus.Enums;

namespace Pellimora.Content.Sounds;

/// <summary>
/// Writes a long cue as Opus packets, which the game decodes while it streams them. The codec runs at 48 kHz and the cue's 44.1 kHz
/// samples are handed to it as they are, one for one, so that no resampling stands between the build and the speakers; what it then
/// takes for 20 kHz is 18.4 kHz, far above the highest tone that mastering keeps.
/// </summary>
/// <remarks>
/// The file: "OPAK", the cue's frames and the decoded frames to skip before its first (two 32-bit integers), then packets of
/// <see cref="PacketFrames"/> frames, each after its length in a 16-bit integer; all little-endian.
/// </remarks>
static class CodedTrack
{
    const int PacketFrames = 960;

    /// <summary>About 160 kb/s: for music, a rate at which listeners rarely tell the codec from its source.</summary>
    const int Bitrate = 160_000;

    const int LongestPacket = 1275;
    const int Channels = 2;

    public static byte[] Encode(Track track, bool loops)
    {
        // The managed codec alone: a system's own library could code the same samples a little differently.
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        using var encoder = OpusCodecFactory.CreateEncoder(48_000, Channels, OpusApplication.OPUS_APPLICATION_AUDIO);
        encoder.Bitrate = Bitrate;
        encoder.UseVBR = true;
        encoder.Complexity = 10;
        encoder.SignalType = OpusSignal.OPUS_SIGNAL_MUSIC;
        var skip = encoder.Lookahead;
        var packets = (skip + track.Length + PacketFrames - 1) / PacketFrames;

        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("OPAK"u8);
        writer.Write(track.Length);
        writer.Write(skip);

        var frames = new float[PacketFrames * Channels];
        var packet = new byte[LongestPacket];
        for (var index = 0; index < packets; index++)
        {
            for (var i = 0; i < PacketFrames; i++)
            {
                var frame = index * PacketFrames + i;
                var (left, right) = SampleAt(track, loops, frame);
                frames[i * Channels] = left;
                frames[i * Channels + 1] = right;
            }

            var length = encoder.Encode(frames, PacketFrames, packet, packet.Length);
            writer.Write((ushort)length);
            writer.Write(packet, 0, length);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// A loop goes on into its start, so that the codec's overlapping windows see the sound go round where the loop joins; anything
    /// else is silent after its end.
    /// </summary>
    static (float Left, float Right) SampleAt(Track track, bool loops, int frame)
    {
        if (loops) frame %= track.Length;
        else if ((uint)frame >= (uint)track.Length) return default;

        return (track.Left[frame], track.Right[frame]);
    }
}
