using System.Runtime.CompilerServices;
using Pellimora.Content.Sounds;
using Pellimora.Tests.Content;

namespace Pellimora.Tests.Sounds;

/// <summary>Compares the long cues as the game decodes them with the samples they were coded from.</summary>
public class CodedSoundTests
{
    static readonly float[] Octaves = [63, 125, 250, 500, 1000, 2000, 4000, 8000];

    [Theory]
    [InlineData("music/level.sound", "BGM_Ingame")]
    [InlineData("ambiences.sound", "sfx_lobby_amb")]
    public void A_long_cue_decodes_to_its_level_spectrum_and_seam(string file, string name)
    {
        var (track, loops) = Render(file, name);
        var source = Plain(track);
        var decoded = Decoded(name, CodedTrack.Encode(track, loops));

        Assert.Equal(source.Length, decoded.Length);
        Assert.InRange(decoded.Decibels() - source.Decibels(), -0.05, 0.05);
        Assert.All(Octaves, hertz => Assert.InRange(Band(decoded, hertz) - Band(source, hertz), -0.1, 0.1));
        Assert.InRange(decoded.Peak(), 0, source.Peak() * Decibels.ToGain(0.5f));

        // What the codec leaves out lies well below the sound, and no worse where a loop joins. It is least with the frames lined up
        // as they are: the codec's delay is skipped to the frame.
        var error = Difference(decoded, source, 0);
        Assert.InRange(error.Decibels() - source.Decibels(), double.NegativeInfinity, -20);
        Assert.InRange(Seam(error).Decibels() - Seam(source).Decibels(), double.NegativeInfinity, -20);
        Assert.All([-1, 1], shift => Assert.True(Difference(decoded, source, shift).Decibels() > error.Decibels() + 3));
    }

    /// <summary>The one less the other shifted by some frames, around the loop.</summary>
    static float[] Difference(float[] one, float[] other, int shift) =>
        [.. one.Select((sample, index) => sample - other[(index + shift * Mixer.Channels + other.Length) % other.Length])];

    /// <summary>The first and the last fiftieth of a second, where a loop joins.</summary>
    static float[] Seam(float[] samples)
    {
        const int moment = Listening.SamplesPerSecond / 50;
        return [.. samples[^moment..], .. samples[..moment]];
    }

    /// <summary>The level of one octave of the left channel.</summary>
    static double Band(float[] samples, float hertz)
    {
        var left = samples.Where((_, index) => index % Mixer.Channels == 0).ToArray();
        Filter.Apply(left, FilterKind.Band, _ => hertz, 1.4f);
        return left.Decibels();
    }

    static (Track Track, bool Loops) Render(string file, string name, [CallerFilePath] string here = "")
    {
        var folder = Path.GetFullPath("../../../content/sounds", Path.GetDirectoryName(here)!);
        var instruments = SoundLine.ReadFile(Path.Combine(folder, "instruments.sound")).ToDictionary(line => line.Name, line => new Instrument(line));
        var recipe = SoundLine.ReadFile(Path.Combine(folder, file)).Select(line => new Recipe(line, instruments)).Single(recipe => recipe.Name == name);
        return (recipe.Render(), recipe.Loops);
    }

    /// <summary>The samples as a plain file holds them.</summary>
    static float[] Plain(Track track)
    {
        var samples = new float[track.Length * Mixer.Channels];
        for (var i = 0; i < track.Length; i++)
        {
            samples[i * Mixer.Channels] = MathF.Round(track.Left[i] * short.MaxValue) / 32768f;
            samples[i * Mixer.Channels + 1] = MathF.Round(track.Right[i] * short.MaxValue) / 32768f;
        }

        return samples;
    }

    static float[] Decoded(string name, byte[] coded)
    {
        using var folder = new SourceFolder();
        folder.Write("index.json", $$"""[{"name":"{{name}}","category":"SFX"}]""");
        File.WriteAllBytes(folder.Source(name + ".opak"), coded);
        var bank = SoundBank.Open(folder.Source(""));
        return Array.ConvertAll(bank.SamplesOf(bank.Find(name)!), sample => sample / 32768f);
    }
}
