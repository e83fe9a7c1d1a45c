/*
 * Reads one cue from a line and the lines under it, and renders it to a finished track. The
 * constructor checks the options and turns the children into sound sources; Render mixes these,
 * then applies reverb and mastering. Children are read from the top down, so a score has to stand
 * above the parts that use it.
 */
namespace Pellimora.Content.Sounds;

enum CueKind { Effect, Ambience, Jingle, Music }

/// <summary>Something that adds its sound to a cue.</summary>
interface ISoundSource
{
    /// <summary>
    /// Chance should come only from the given random, whose seed repeats from build to build.
    /// </summary>
    void AddTo(Track track, Random random);
}

/// <summary>One cue of a sound file: how it is made and how it is to be played.</summary>
sealed class Recipe
{
    readonly List<ISoundSource> sources = [];
    readonly float level;
    readonly float reverb;
    readonly float room;
    readonly float? loopSeconds;

    public Recipe(SoundLine line, IReadOnlyDictionary<string, Instrument> instruments)
    {
        Line = line;
        // The name becomes part of an output path in SoundJobs.
        if (!line.Name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')) throw line.Error("a cue's name has letters, digits and '_'");
        Kind = line.Keyword switch
        {
            "effect" => CueKind.Effect,
            "ambience" => CueKind.Ambience,
            "jingle" => CueKind.Jingle,
            "music" => CueKind.Music,
            _ => throw line.Error($"'{line.Keyword}' is not effect, ambience, jingle or music"),
        };

        Score? score = null;
        foreach (var child in line.Children)
        {
            // A later score replaces this one for the parts below it, and for the loop length of
            // music.
            if (child.Keyword == "score") score = new Score(child);
            else if (child.Keyword is not ("play" or "part")) sources.Add(new ScatteredLayer(child));
            else if (instruments.TryGetValue(child.Name, out var instrument)) sources.Add(new Part(child, instrument, score));
            else throw child.Error($"there is no instrument named '{child.Name}'");
        }

        // Music loops over its whole score and never takes "loop", so RejectUnread refuses that
        // option there.
        loopSeconds = Kind == CueKind.Music ? score?.Seconds ?? throw line.Error("music needs a score") : line.Number("loop", 0.1f, 120);
        // Loops reads loopSeconds, which must therefore be set first.
        Voices = (int)(line.Number("voices", 1, 8) ?? (Kind == CueKind.Effect && !Loops ? 3 : 1));
        Vary = line.Number("vary", 0, 4) ?? 0;
        level = line.Number("level", -6, 6) ?? 0;
        reverb = line.Number("reverb", 0, 1) ?? 0.12f;
        room = line.Number("room", 0.1f, 5) ?? 0.5f;
        line.RejectUnread();
    }

    public SoundLine Line { get; }
    public string Name => Line.Name;
    public CueKind Kind { get; }
    public int Voices { get; }
    public float Vary { get; }
    public bool Loops => loopSeconds is not null;

    public Track Render()
    {
        var track = new Track();
        // Seeded by name and place, so a build gives the same samples every time.
        var seed = Name.Aggregate(0, (hash, c) => unchecked(hash * 31 + c));
        // Each source has its own Random, so a change in how many numbers one draws leaves the
        // others' sound alone. Moving a source changes its seed.
        foreach (var (index, source) in sources.Index()) source.AddTo(track, new Random(unchecked(seed + index * 7919)));
        if (track.Peak() == 0) throw Line.Error($"'{Name}' makes no sound");

        Reverb.Apply(track, reverb, room);
        Mastering.Finish(track, Kind, level, loopSeconds);
        return track;
    }
}
