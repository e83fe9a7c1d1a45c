namespace Pellimora.Content.Sounds;

/// <summary>The tempo, metre and chords that the parts of one piece share.</summary>
sealed class Score
{
    readonly float beatSeconds;
    readonly int beats;
    readonly float swing;
    readonly Chord[][] chords;

    public Score(SoundLine line)
    {
        beatSeconds = 60 / (line.Number("tempo", 30, 300) ?? throw line.Error("a score needs a tempo"));
        beats = (int)(line.Number("beats", 2, 12) ?? 4);
        swing = line.Number("swing", 0, 0.2f) ?? 0;
        line.RejectUnread();

        chords = [.. line.Bars.Select(bar => bar.Words.Select(word => Chord.Parse(word, bar.Line)).ToArray())];
        if (chords.Length == 0) throw line.Error("a score needs a chord for each bar");
    }

    public int Bars => chords.Length;
    public int EighthsPerBar => beats * 2;
    public float Seconds => TimeOf(Bars);

    /// <summary>The time of a place counted in bars from 0. Swing delays the middle of each beat.</summary>
    public float TimeOf(double bars)
    {
        var beat = bars * beats;
        return (float)(beat + swing * (1 - Math.Abs(beat % 1 * 2 - 1))) * beatSeconds;
    }

    /// <summary>The chords of a bar share it evenly.</summary>
    public Chord ChordAt(int bar, int step, int steps) => chords[bar][step * chords[bar].Length / steps];
}
