/*
 * Holds two channels of equal length, mixes sounds into them and writes them out as a WAVE file.
 * The arrays may be longer than Length; whatever lies past it is kept at zero, so that growing the
 * track again brings silence. Resize may replace the arrays, so Left and Right must be fetched
 * anew after it and after Add.
 */
namespace Pellimora.Content.Sounds;

/// <summary>A stereo recording that grows as sounds are added to it.</summary>
sealed class Track
{
    float[] left = [];
    float[] right = [];

    public int Length { get; private set; }
    public Span<float> Left => left.AsSpan(0, Length);
    public Span<float> Right => right.AsSpan(0, Length);

    public void Add(ReadOnlySpan<float> samples, float time, float gain, float pan)
    {
        var start = Samples.In(time);
        Resize(Math.Max(Length, start + samples.Length));

        // Keeps the power the same wherever the sound is placed: pan 0 gives both sides 0.71, and
        // -1 gives the left 1 and the right 0.
        var (toRight, toLeft) = MathF.SinCos((Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4);
        for (var i = 0; i < samples.Length; i++)
        {
            left[start + i] += samples[i] * gain * toLeft;
            right[start + i] += samples[i] * gain * toRight;
        }
    }

    public void Resize(int length)
    {
        if (length < Length)
        {
            Left[length..].Clear();
            Right[length..].Clear();
        }
        else if (length > left.Length)
        {
            // Twice what is asked for, so that many small additions don't copy the arrays each
            // time.
            Array.Resize(ref left, length * 2);
            Array.Resize(ref right, length * 2);
        }

        Length = length;
    }

    public float LevelAt(int index) => MathF.Max(MathF.Abs(left[index]), MathF.Abs(right[index]));

    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < Length; i++) peak = MathF.Max(peak, LevelAt(i));
        return peak;
    }

    public byte[] ToWave()
    {
        // The types matter, as they pick the overload of Write: a short takes two bytes in the
        // header, an int four.
        const short pcm = 1, channels = 2, bits = 16, frameSize = channels * bits / 8;
        const int formatSize = 16, restOfHeader = 36;

        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        writer.Write(restOfHeader + Length * frameSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(Samples.PerSecond);
        writer.Write(Samples.PerSecond * frameSize);
        writer.Write(frameSize);
        writer.Write(bits);
        writer.Write("data"u8);
        writer.Write(Length * frameSize);
        for (var i = 0; i < Length; i++)
        {
            // Expects samples from -1 to 1, which the peak ceiling in Mastering sees to.
            writer.Write((short)MathF.Round(left[i] * short.MaxValue));
            writer.Write((short)MathF.Round(right[i] * short.MaxValue));
        }

        return bytes.ToArray();
    }
}
