/*
 * Reads a row of note words into timed strikes, and later mixes those strikes into a track. The
 * constructor does all the parsing: a "play" line gives each word the same number of seconds,
 * while any other line takes its times and chords from the score. Both readers pass one word at a
 * time to ReadStep, which adds a strike, lengthens the last one or leaves a gap. AddTo then has
 * the instrument render the notes, and places them with the part's gain, pan and strum.
 */
namespace Pellimora.Content.Sounds;

/// <summary>Notes struck together.</summary>
readonly record struct Strike(float Time, float Seconds, int[] Notes, float Gain);

/// <summary>What one instrument plays in a cue, written as a row of equal steps.</summary>
sealed class Part : ISoundSource
{
    const string Hold = "-";
    const string Rest = ".";
    const float SoftHit = 0.5f;
    const float OffBeat = 0.85f;
    const float Unevenness = 0.08f;

    readonly Instrument instrument;
    readonly float gain;
    readonly float pan;
    readonly float strum;
    /// <summary>
    /// The lowest note that a chord word may sound. Notes written by name, and "x" and "o", ignore
    /// it.
    /// </summary>
    readonly int floor;
    /// <summary>
    /// In the order of reading; a hold lengthens the last one.
    /// </summary>
    readonly List<Strike> strikes = [];

    /// <summary>A "play" line runs by the clock; a "part" line follows the bars of the cue's score.</summary>
    public Part(SoundLine line, Instrument instrument, Score? score)
    {
        this.instrument = instrument;
        gain = line.Gain("gain");
        pan = line.Number("pan", -1, 1) ?? 0;
        strum = line.Seconds("strum") ?? 0;
        floor = line.Text("from") is { } note ? line.ParseNote(note) : Pitch.MiddleC;

        if (!line.Bars.Any()) throw line.Error("there are no notes to play");
        if (line.Keyword == "play") ReadByClock(line);
        else ReadByBars(line, score ?? throw line.Error("a part needs a score above it"));
        // Has to follow the readers, which take "at" and "step" or "steps" and "bars"; any
        // earlier, it would reject those.
        line.RejectUnread();
    }

    public void AddTo(Track track, Random random)
    {
        var rendered = new Dictionary<(int Note, int Milliseconds), float[]>();
        foreach (var strike in strikes)
        {
            // Dividing by the root of the note count keeps a chord about as strong as one note:
            // each of four notes gets half the level. The random factor is drawn once, so a
            // chord's notes share it.
            var level = gain * strike.Gain * (1 + Unevenness * random.NextSigned()) / MathF.Sqrt(strike.Notes.Length);
            foreach (var (order, note) in strike.Notes.Index())
            {
                // Strikes of 0.1196 and 0.1204 seconds both give 120 and share samples. An
                // instrument that ignores length gets 0, so one rendering per note serves all its
                // strikes.
                var key = (note, instrument.FollowsNoteLength ? (int)MathF.Round(strike.Seconds * 1000) : 0);
                if (!rendered.TryGetValue(key, out var samples))
                    rendered[key] = samples = instrument.Render(Pitch.Hertz(note), strike.Seconds, random);
                // With a strum of 0.02, the third note starts 0.04 seconds after the first.
                track.Add(samples, strike.Time + order * strum, level, pan);
            }
        }
    }

    void ReadByClock(SoundLine line)
    {
        var time = line.Seconds("at") ?? 0;
        var step = line.Seconds("step") ?? 0.1f;
        // Kept from bar to bar, so a bar may open by holding the note before it.
        var sounding = false;
        foreach (var (source, words) in line.Bars)
        {
            foreach (var word in words)
            {
                ReadStep(word, source, new Strike(time, step, [], 1), chord: null, ref sounding);
                time += step;
            }
        }
    }

    void ReadByBars(SoundLine line, Score score)
    {
        var steps = (int)(line.Number("steps", 1, 32) ?? score.EighthsPerBar);
        var pattern = line.Bars.ToArray();
        foreach (var (source, words) in pattern)
        {
            if (words.Length != steps) throw source.Error($"the bar '{string.Join(' ', words)}' has {words.Length} steps, not {steps}");
        }

        // "1-4,9-12" plays the pattern over both ranges, starting it afresh in each.
        foreach (var range in (line.Text("bars") ?? $"1-{score.Bars}").Split(','))
        {
            var ends = range.Split('-', 2).Select(text => (int)line.ParseNumber(text, 1, score.Bars)).ToArray();
            // "5-8" gives first 4 and count 4; a lone "5" is both ends, and gives first 4 and
            // count 1.
            var (first, count) = (ends[0] - 1, ends[^1] - ends[0] + 1);
            // Two bars of notes fill bars 5-8 twice but cannot fill 5-7. A backward range such as
            // 8-5 has a count below 1.
            if (count < 1 || count % pattern.Length != 0) throw line.Error($"{pattern.Length} bars of notes do not fill bars {range}");

            // Starts anew for each range, so a hold cannot stretch a note from the range before.
            var sounding = false;
            for (var i = 0; i < count * steps; i++)
            {
                var (bar, step) = (first + i / steps, i % steps);
                var (source, words) = pattern[i / steps % pattern.Length];
                var time = score.TimeOf(first + (double)i / steps);
                // The length runs to the next step's time, so swung steps differ in length but
                // leave no gap.
                var slot = new Strike(time, score.TimeOf(first + (i + 1.0) / steps) - time, [], step % 2 == 0 ? 1 : OffBeat);
                ReadStep(words[step], source, slot, score.ChordAt(bar, step, steps), ref sounding);
            }
        }
    }

    void ReadStep(string word, SoundLine line, Strike slot, Chord? chord, ref bool sounding)
    {
        if (word == Hold)
        {
            if (!sounding) throw line.Error($"'{Hold}' has no note to hold");
            strikes[^1] = strikes[^1] with { Seconds = strikes[^1].Seconds + slot.Seconds };
            return;
        }

        sounding = word != Rest;
        // "o" replaces the slot's gain, so it is 0.5 on and off the beat alike.
        if (sounding) strikes.Add(slot with { Notes = NotesOf(word, line, chord), Gain = word == "o" ? SoftHit : slot.Gain });
    }

    /// <summary>
    /// Without a chord, "*", "R", "V" and digits fall to the last arm, where ParseNote rejects
    /// them.
    /// </summary>
    int[] NotesOf(string word, SoundLine line, Chord? chord) => (word, chord) switch
    {
        ("x" or "o", _) => [Pitch.MiddleC],
        ("*", not null) => chord.Voicing(floor),
        ("R", not null) => [Pitch.AtOrAbove(chord.Bass, floor)],
        ("V", not null) => [Pitch.AtOrAbove(chord.SecondBass, floor)],
        ([>= '1' and <= '9' and var digit], not null) => [ChordNote(chord.Voicing(floor), digit - '1')],
        _ => [.. word.Split('+').Select(line.ParseNote)],
    };

    /// <summary>
    /// Digits past the chord's size go on an octave higher: over 60, 64, 67, digit 4 has index 3
    /// and gives 72.
    /// </summary>
    static int ChordNote(int[] voicing, int index) => voicing[index % voicing.Length] + index / voicing.Length * Pitch.Octave;
}
