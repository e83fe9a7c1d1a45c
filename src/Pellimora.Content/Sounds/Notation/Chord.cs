namespace Pellimora.Content.Sounds;

/// <summary>A chord symbol such as Am7 or G/B.</summary>
sealed record Chord(int Root, int[] Intervals, int Bass)
{
    static readonly IReadOnlyDictionary<string, int[]> Kinds = new Dictionary<string, int[]>
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
    };

    /// <summary>What a bass alternates with its own note: the fifth, or the root when the chord stands on another note.</summary>
    public int SecondBass => Bass == Root ? Root + Intervals[2] : Root;

    public static Chord Parse(string text, SoundLine line)
    {
        var halves = text.Split('/', 2);
        if (Pitch.ParseLetter(halves[0]) is var (root, kind) && Kinds.TryGetValue(kind, out var intervals))
        {
            if (halves.Length == 1) return new Chord(root, intervals, root);
            if (Pitch.ParseLetter(halves[1]) is (var bass, "")) return new Chord(root, intervals, bass);
        }

        throw line.Error($"'{text}' is not a chord: write a letter, then nothing or one of {string.Join(' ', Kinds.Keys).Trim()}");
    }

    /// <summary>The chord's notes upwards from the floor. Staying in one octave makes each voice move by the smallest step.</summary>
    public int[] Voicing(int floor) => [.. Intervals.Select(interval => Pitch.AtOrAbove(Root + interval, floor)).Order()];
}
