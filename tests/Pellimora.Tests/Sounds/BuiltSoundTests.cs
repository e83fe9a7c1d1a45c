/*
 * Reads every cue of the built sound bank and holds its samples to limits on level, length, seams
 * and likeness. Listening supplies the bank and the measures, with stereo samples interleaved and
 * full scale at 1. Music and Effects narrow the cues by category and looping, so a jingle that
 * plays once belongs to neither.
 */
namespace Pellimora.Tests.Sounds;

/// <summary>Measures the samples that the game ships.</summary>
public class BuiltSoundTests
{
    static IReadOnlyList<Cue> Cues => Listening.Bank.Cues;
    static IEnumerable<Cue> Music => Cues.Where(cue => cue is { Category: SoundCategory.BGM, Loop: true });
    static IEnumerable<Cue> Effects => Cues.Where(cue => cue is { Category: SoundCategory.SFX, Loop: false });

    [Fact]
    public void The_game_names_exactly_the_cues_that_are_built()
    {
        // GetRawConstantValue reads constants only, so a field with one of these prefixes must be
        // a const.
        var named = typeof(DefineValues).GetFields()
            .Where(field => field.Name.StartsWith("BGM_") || field.Name.StartsWith("SFX_"))
            .Select(field => (string)field.GetRawConstantValue()!);
        // Two constants may name the same cue, hence Distinct on this side. A name built twice
        // still fails.
        Assert.Equal(named.Distinct().Order(), Cues.Select(cue => cue.Name).Order());
    }

    [Fact]
    public void No_cue_is_silent_clips_or_clicks_at_either_end() => Assert.All(Cues, cue =>
    {
        var samples = cue.Samples();
        Assert.InRange(samples.Peak(), 0.05f, 0.9f);
        // One sample for each channel makes the first frame, which must be near zero to start
        // without a click.
        Assert.InRange(samples[..Mixer.Channels].Peak(), 0, 0.005f);
        Assert.InRange(samples[^Mixer.Channels..].Peak(), 0, 0.005f);
    });

    [Fact]
    public void Loops_join_without_a_jump_or_a_gap() => Assert.All(Cues.Where(cue => cue.Loop), cue =>
    {
        const int moment = Listening.SamplesPerSecond / 50;
        var samples = cue.Samples();
        var (end, start) = (samples[^moment..], samples[..moment]);
        // The last frame followed by the first is what a listener hears at the join. Its step may
        // be no larger than the steps within the 20 milliseconds on either side.
        float[] seam = [.. end[^Mixer.Channels..], .. start[..Mixer.Channels]];

        Assert.InRange(seam.LargestJump(), 0, MathF.Max(end.LargestJump(), start.LargestJump()));
        // Even the quieter end may lie at most 25 decibels below the whole loop, or the join would
        // sound like a gap.
        Assert.InRange(Math.Min(end.Decibels(), start.Decibels()), samples.Decibels() - 25, 0);
    });

    [Fact]
    public void Each_piece_of_music_lasts_at_least_half_a_minute()
    {
        Assert.NotEmpty(Music);
        Assert.All(Music, cue => Assert.True(Listening.Bank.SamplesOf(cue).Length >= 30 * Listening.SamplesPerSecond));
    }

    [Fact]
    public void Effects_lie_in_a_narrow_range_of_loudness_above_the_music()
    {
        // The loudest piece sets the mark, so an effect that clears it clears the other pieces
        // too.
        var music = Music.Max(cue => cue.Samples().Decibels());
        Assert.All(Effects, cue => Assert.InRange(cue.Samples().LoudestMoment() - music, 6, 18));
    }

    [Fact]
    public void No_two_cues_are_the_same_sound()
    {
        var openings = Cues.Select(cue => (cue.Name, Samples: Opening(cue))).ToArray();
        // Comparing names keeps each pair once and no cue with itself. The absolute value also
        // catches a copy turned upside down, whose correlation is near -1.
        var alike =
            from one in openings
            from other in openings
            where string.CompareOrdinal(one.Name, other.Name) < 0 && MathF.Abs(Dot(one.Samples, other.Samples)) > 0.9f
            select (one.Name, other.Name);
        Assert.Empty(alike);
    }

    /// <summary>The first half second, scaled so that the product of two openings is their correlation.</summary>
    static float[] Opening(Cue cue)
    {
        var samples = cue.Samples();
        // A shorter cue is filled up with zeros, so all openings have the same length, as Dot
        // requires.
        Array.Resize(ref samples, Listening.SamplesPerSecond / 2);
        var size = MathF.Sqrt(Dot(samples, samples));
        return Array.ConvertAll(samples, sample => sample / size);
    }

    static float Dot(float[] one, float[] other)
    {
        var sum = 0f;
        for (var i = 0; i < one.Length; i++) sum += one[i] * other[i];
        return sum;
    }
}
