/*
 * Renders each layer for the same note, adds the results sample by sample and scales the sum so
 * that its loudest tenth of a second has a level of 1.
 */
namespace Pellimora.Content.Sounds;

/// <summary>Layers that sound together at the pitch of a note. Every note of every instrument comes out equally loud.</summary>
sealed class Instrument
{
    readonly Layer[] layers;

    public Instrument(SoundLine line)
    {
        if (line.Keyword != "instrument" || line.Children.Count == 0) throw line.Error("expected an instrument with at least one layer");

        layers = [.. line.Children.Select(child => new Layer(child, inInstrument: true))];
        // Runs only after the layers have read their settings; any earlier, those would still
        // count as unread.
        foreach (var read in line.Children.Append(line)) read.RejectUnread();
    }

    public bool FollowsNoteLength => layers.Any(layer => layer.Envelope.FollowsNoteLength);

    public float[] Render(float hertz, float seconds, Random random)
    {
        var rendered = layers.Select(layer => layer.Render(random, noteHertz: hertz, noteSeconds: seconds)).ToArray();
        // Layers may differ in length, so the longest sets the size and the others simply end
        // early.
        var sum = new float[rendered.Max(samples => samples.Length)];
        foreach (var samples in rendered)
        {
            for (var i = 0; i < samples.Length; i++) sum[i] += samples[i];
        }

        Loudness.Normalise(sum, Loudness.Loudest(sum), 1);
        return sum;
    }
}
