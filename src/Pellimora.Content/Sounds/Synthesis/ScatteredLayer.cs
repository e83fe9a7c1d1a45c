/*
 * Reads a layer and its placing from a line, then renders it afresh for each repeat and adds it to
 * the track, so that noise, pitch and pan can differ each time.
 */
namespace Pellimora.Content.Sounds;

/// <summary>A layer placed in a cue: once, or many times over for crackle, debris, sparkle and birdsong.</summary>
sealed class ScatteredLayer : ISoundSource
{
    readonly Layer layer;
    readonly float at;
    readonly float pan;
    readonly int count;
    readonly float over;
    readonly float scatter;
    readonly float spread;
    readonly float rise;
    readonly float fade;
    readonly float width;

    public ScatteredLayer(SoundLine line)
    {
        layer = new Layer(line, inInstrument: false);
        at = line.Seconds("at") ?? 0;
        pan = line.Number("pan", -1, 1) ?? 0;
        count = (int)(line.Number("repeat", 1, 500) ?? 1);
        over = line.Seconds("over") ?? 0;
        scatter = line.Number("scatter", 0, 1) ?? 0;
        spread = line.Number("spread", 0, 24) ?? 0;
        rise = line.Number("rise", -48, 48) ?? 0;
        fade = line.Number("fade", -40, 40) ?? 0;
        width = line.Number("width", 0, 1) ?? 0;
        // Comes last, once the layer and the fields above have read what they know.
        line.RejectUnread();
    }

    public void AddTo(Track track, Random random)
    {
        for (var i = 0; i < count; i++)
        {
            // Each repeat falls in its own equal slice. With 4 repeats and no scatter, progress is
            // 0, 0.25, 0.5 and 0.75, so a rise of 12 semitones ends at 9.
            var progress = (i + scatter * random.NextSingle()) / count;
            var samples = layer.Render(random, Pitch.Ratio(rise * progress + spread * random.NextSigned()));
            track.Add(samples, at + over * progress, Decibels.ToGain(-fade * progress), pan + width * random.NextSigned());
        }
    }
}
