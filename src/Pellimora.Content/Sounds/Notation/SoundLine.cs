using System.Globalization;

namespace Pellimora.Content.Sounds;

/// <summary>One line of a sound file, <c>keyword name option=value : body</c>, with the lines indented under it.</summary>
sealed class SoundLine
{
    readonly string file;
    readonly int number;
    readonly int indent;
    readonly string? name;
    readonly Dictionary<string, string> unread = [];

    SoundLine(string file, int number, string text)
    {
        this.file = file;
        this.number = number;
        indent = text.Length - text.TrimStart().Length;

        var halves = text[indent] == '|' ? ["|", text] : text.Split(':', 2);
        var words = Words(halves[0]);
        Keyword = words.FirstOrDefault() ?? throw Error("a line starts with a keyword");
        Body = halves.ElementAtOrDefault(1) ?? "";
        foreach (var word in words.Skip(1))
        {
            if (word.Split('=') is not [var key, var value]) name = name is null ? word : throw Error($"'{word}' is not option=value");
            else if (!unread.TryAdd(key, value)) throw Error($"'{key}' is given twice");
        }
    }

    public string Keyword { get; }
    public string Name => name ?? throw Error($"'{Keyword}' needs a name");
    public string Body { get; }
    public List<SoundLine> Children { get; } = [];

    /// <summary>The bars written in the body and on the lines that continue it, each with its own line.</summary>
    public IEnumerable<(SoundLine Line, string[] Words)> Bars =>
        from line in Children.Prepend(this)
        from bar in line == this || line.Keyword == "|" ? line.Body.Split('|') : throw line.Error("this line is indented too far")
        where !string.IsNullOrWhiteSpace(bar)
        select (line, Words(bar));

    /// <summary>The lines at the left margin. A line belongs to the nearest one above it that is indented less.</summary>
    public static List<SoundLine> ReadFile(string file)
    {
        var roots = new List<SoundLine>();
        var open = new Stack<SoundLine>();
        foreach (var (index, text) in File.ReadLines(file).Index())
        {
            if (string.IsNullOrWhiteSpace(text) || text.TrimStart().StartsWith('#')) continue;

            var line = new SoundLine(file, index + 1, text);
            while (open.Count > 0 && open.Peek().indent >= line.indent) open.Pop();
            (open.Count > 0 ? open.Peek().Children : roots).Add(line);
            open.Push(line);
        }

        return roots;
    }

    public ContentException Error(string problem) => new(file, number, problem);

    /// <summary>Takes an option's text. Each option is taken once; <see cref="RejectUnread"/> then finds the misspelt ones.</summary>
    public string? Text(string key) => unread.Remove(key, out var value) ? value : null;

    public float? Number(string key, float min, float max) => Text(key) is { } text ? ParseNumber(text, min, max) : null;

    public float[]? Numbers(string key, float min, float max) => Text(key)?.Split(',').Select(t => ParseNumber(t, min, max)).ToArray();

    public float? Seconds(string key) => Number(key, 0, 120);

    /// <summary>An option written in decibels, as a factor.</summary>
    public float Gain(string key) => Decibels.ToGain(Number(key, -60, 20) ?? 0);

    /// <summary>Frequencies or note names joined by '>'.</summary>
    public Glide? Glide(string key) =>
        Text(key) is { } text ? new Glide([.. text.Split('>').Select(ParseFrequency)]) : null;

    public int ParseNote(string text) => Pitch.ParseNote(text) ?? throw Error($"'{text}' is not a note such as C4, F#5 or Bb3");

    public float ParseNumber(string text, float min, float max) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Error($"'{text}' is not a number from {min} to {max}");

    public void RejectUnread()
    {
        if (unread.Count > 0) throw Error($"'{Keyword}' has no option '{unread.Keys.First()}' here");
    }

    float ParseFrequency(string text) => Pitch.ParseNote(text) is { } note ? Pitch.Hertz(note) : ParseNumber(text, 10, 16000);

    static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
