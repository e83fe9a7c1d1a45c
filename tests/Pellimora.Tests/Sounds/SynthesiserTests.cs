/*
 * Builds small sound sources into wave files through the content jobs, and checks either the
 * mistake that is reported or the samples that come out. Each test passes its source text to
 * Build, which writes it beside a one-instrument file in a temporary folder, runs the jobs and
 * returns the bytes of the cue named a.
 */
using System.Runtime.InteropServices;
using Pellimora.Content;
using Pellimora.Content.Sounds;
using Pellimora.Tests.Content;

namespace Pellimora.Tests.Sounds;

public class SynthesiserTests
{
    const int WaveHeader = 44;

    [Theory]
    [InlineData("effect a\n  tone pitch=440 decay=1 atack=0.1", 2, "'atack'")]
    [InlineData("effect a\n  noise decay=soon", 2, "'soon'")]
    [InlineData("effect a\n  noise band=900", 2, "needs a decay")]
    [InlineData("effect a\n\n  play tuba : C4", 3, "'tuba'")]
    [InlineData("effect a\n  play pipe : C4 H4", 2, "'H4'")]
    [InlineData("effect a\n  play pipe : . -", 2, "no note to hold")]
    [InlineData("# Empty.\neffect a", 2, "makes no sound")]
    [InlineData("effect a\n  noise decay=1\neffect a\n  noise decay=2", 3, "already a cue")]
    [InlineData("music a\n  score tempo=90\n    | C | G\n    | Cq", 4, "'Cq'")]
    [InlineData("music a\n  score tempo=90 : C | G\n  part pipe steps=2\n    | C4 D4\n    | E4", 5, "1 steps, not 2")]
    [InlineData("music a\n  score tempo=90 : C | G | C\n  part pipe steps=1 : C4 | D4", 3, "do not fill")]
    public void A_mistake_is_reported_at_its_line(string source, int line, string problem)
    {
        var mistake = Assert.Throws<ContentException>(() => Build(source));
        Assert.Equal(("cues.sound", line), (Path.GetFileName(mistake.File), mistake.Line));
        Assert.Contains(problem, mistake.Problem);
    }

    [Fact]
    public void A_score_sounds_its_notes_in_tune_and_in_time()
    {
        var wave = Build("music a reverb=0\n  score tempo=240 : Am | G/B | F#m | Bb\n  part pipe steps=1 from=A3 : A5 | R | 2 | V");
        // The samples alternate between left and right, so the even ones after the header are the
        // left channel.
        var left = MemoryMarshal.Cast<byte, short>(wave.AsSpan(WaveHeader)).ToArray().Where((_, index) => index % 2 == 0);

        // Each bar lasts a second, and half a second of it crosses zero once per hertz.
        var middles = left.Chunk(44100).Select(bar => bar[11025..33075]);
        // A wave changes sign twice in each cycle, so half a second of 880 Hz gives 880 changes.
        // The bar over G/B expects 247 Hz, the B after the slash.
        var hertz = middles.Select(middle => middle.Zip(middle.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0));
        Assert.Equal([880, 247, 277, 349], hertz, (expected, heard) => Math.Abs(expected - heard) <= 1);
    }

    [Fact]
    public void Noise_and_scatter_come_out_the_same_in_every_build()
    {
        const string source = "effect a\n  noise band=900 decay=0.1 repeat=5 over=0.3 scatter=1 spread=4 width=1";
        Assert.Equal(Build(source), Build(source));
    }

    /// <summary>
    /// The source has to define a cue named a, because only that file is looked up. A mistake in it
    /// surfaces as an exception from here.
    /// </summary>
    static byte[] Build(string source)
    {
        using var folder = new SourceFolder();
        folder.Write("instruments.sound", "instrument pipe\n  tone release=0.01");
        folder.Write("cues.sound", source);

        var output = new ContentOutput();
        foreach (var job in SoundJobs.For(folder.Source(""))) job.Run(output);
        return output.Files["content/sounds/a.wav"];
    }
}
