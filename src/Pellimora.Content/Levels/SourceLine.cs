using System.Globalization;

namespace Pellimora.Content.Levels;

/// <summary>A line of a level file, which knows how to report a mistake in itself.</summary>
public sealed record SourceLine(string File, int Number, string Text)
{
    public string Keyword => Words(Text)[0];

    /// <summary>What follows the keyword.</summary>
    public string Rest => Text[Keyword.Length..].Trim();

    /// <summary>The lines that say something: no blank ones and no comments.</summary>
    public static List<SourceLine> Read(string file, string text) =>
    [
        .. text.Split('\n').Select((line, index) => new SourceLine(file, index + 1, line.Trim()))
            .Where(line => line.Text is not ("" or ['#', ..])),
    ];

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public ContentException Error(string problem) => new(File, Number, problem);

    public int Integer(string word, int least = 1) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= least
            ? number
            : throw Error($"'{word}' should be a whole number, {least} or more");

    /// <summary>Reads a line of the form "keyword subjects: text".</summary>
    public (string[] Subjects, string Text) AroundColon() =>
        Text.Split(':', 2, StringSplitOptions.TrimEntries) is [var head, { Length: > 0 } tail]
            ? (Words(head)[1..], tail)
            : throw Error("this line needs a colon and something after it");
}
