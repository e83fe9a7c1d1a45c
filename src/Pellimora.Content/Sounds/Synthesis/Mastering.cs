namespace Pellimora.Content.Sounds;

/// <summary>The last steps for every cue: soft highs, clean ends or a seamless loop, and the loudness of its kind.</summary>
static class Mastering
{
    const float LowestKept = 35;
    const float HighestKept = 9000;

    /// <summary>Small speakers play little below this, so it does not count towards loudness.</summary>
    const float LowestCounted = 100;

    const float PeakCeiling = -1.5f;
    const float TailFloor = -48;
    const float FadeOut = 0.03f;
    const float SeamSearch = 0.03f;

    public static void Finish(Track track, CueKind kind, float level, float? loopSeconds)
    {
        Soften(track.Left);
        Soften(track.Right);
        if (loopSeconds is { } seconds) WrapIntoLoop(track, Samples.In(seconds));
        else TrimTail(track);

        var wanted = Decibels.ToGain(level + TargetOf(kind));
        var heard = MathF.Sqrt((MathF.Pow(Heard(track.Left, kind), 2) + MathF.Pow(Heard(track.Right, kind), 2)) / 2);
        var allowed = MathF.Min(wanted, heard * Decibels.ToGain(PeakCeiling) / track.Peak());
        Loudness.Normalise(track.Left, heard, allowed);
        Loudness.Normalise(track.Right, heard, allowed);
    }

    /// <summary>In decibels of full scale: the loudest moment of an effect or a jingle, the average of music and ambience.</summary>
    static float TargetOf(CueKind kind) => kind switch
    {
        CueKind.Effect => -17,
        CueKind.Jingle => -16,
        CueKind.Music => -29,
        _ => -35,
    };

    static float Heard(ReadOnlySpan<float> channel, CueKind kind)
    {
        var samples = channel.ToArray();
        Filter.Apply(samples, FilterKind.Highpass, LowestCounted);
        return kind is CueKind.Effect or CueKind.Jingle ? Loudness.Loudest(samples) : Loudness.Average(samples);
    }

    static void Soften(Span<float> channel)
    {
        Filter.Apply(channel, FilterKind.Highpass, LowestKept);
        Filter.Apply(channel, FilterKind.Lowpass, HighestKept);
    }

    static void TrimTail(Track track)
    {
        var floor = track.Peak() * Decibels.ToGain(TailFloor);
        var end = track.Length;
        while (track.LevelAt(end - 1) < floor) end--;

        var fade = Samples.In(FadeOut);
        track.Resize(end + fade);
        for (var i = 0; i < fade; i++)
        {
            track.Left[^(i + 1)] *= (float)i / fade;
            track.Right[^(i + 1)] *= (float)i / fade;
        }
    }

    /// <summary>Lays whatever rings past the end over the start, and cuts the ring where both channels are nearest to zero.</summary>
    static void WrapIntoLoop(Track track, int length)
    {
        track.Resize(Math.Max(length, track.Length));
        for (var i = length; i < track.Length; i++)
        {
            track.Left[i % length] += track.Left[i];
            track.Right[i % length] += track.Right[i];
        }

        track.Resize(length);
        var search = Samples.In(SeamSearch);
        var seam = Enumerable.Range(length - search, search).MinBy(i => track.LevelAt(i - 1) + track.LevelAt(i));
        StartAt(track.Left, seam);
        StartAt(track.Right, seam);
    }

    static void StartAt(Span<float> ring, int start)
    {
        float[] turned = [.. ring[start..], .. ring[..start]];
        turned.CopyTo(ring);
    }
}
