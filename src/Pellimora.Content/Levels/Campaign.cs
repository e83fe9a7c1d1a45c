/*
 * Compiles the numbered level files into levels and writes them as JSON for the host and a CSV of
 * tutorial texts. Jobs lists the files as inputs and defers Load and Write until the job runs, so
 * a faulty level surfaces then and not when jobs are listed.
 */
using System.Text.Json;
using nietras.SeparatedValues;

namespace Pellimora.Content.Levels;

/// <summary>All the levels of a folder, in order.</summary>
public sealed class Campaign
{
    const string Extension = ".level";

    Campaign(IReadOnlyList<Level> levels) => Levels = levels;

    public IReadOnlyList<Level> Levels { get; }
    public IReadOnlyList<LevelRecord> Records => [.. Levels.Select(level => level.Record)];
    public IReadOnlyList<TutorialRow> TutorialRows => [.. Levels.SelectMany(level => level.Tutorial)];

    /// <summary>The level files of content/levels, for a job's inputs.</summary>
    public static IReadOnlyList<string> Files(string folder) => ContentSources.Files(folder, "*" + Extension);

    public static Campaign Load(string folder) => new([.. Files(folder).Select((file, index) => Compile(file, index + 1))]);

    /// <summary>
    /// A folder without levels yields no job, so no empty outputs are written.
    /// </summary>
    public static IEnumerable<ContentJob> Jobs(string folder) =>
        Files(folder) is { Count: > 0 } files ? [new ContentJob("levels", files, output => Load(folder).Write(output))] : [];

    /// <summary>
    /// The number comes from the place in the list and the name must agree. If 002.level is
    /// missing, 003.level arrives as number 2 and is refused.
    /// </summary>
    static Level Compile(string file, int number) =>
        Path.GetFileName(file) == $"{number:000}{Extension}"
            ? LevelCompiler.Compile(File.ReadAllText(file), file, number)
            : throw new ContentException(file, 1, $"levels are numbered without gaps, and {number:000}{Extension} comes next");

    void Write(ContentOutput output)
    {
        output.Write("host/levels.json", JsonSerializer.Serialize(Records));
        output.Write("content/texts/tutorials.csv", TutorialTexts());
    }

    string TutorialTexts()
    {
        // Escape quotes texts that hold commas, quotes or line breaks, which would otherwise split
        // a row.
        using var table = Sep.New(',').Writer(options => options with { Escape = true }).ToText();
        table.Header.Add("Key", "Type", "Desc", "English");
        foreach (var step in TutorialRows)
        {
            // Disposing the row at the end of each pass completes it, so it must not outlive the
            // loop body.
            using var row = table.NewRow();
            row["Key"].Set(step.TextKey);
            row["Type"].Set("Text");
            row["Desc"].Set("");
            row["English"].Set(step.English);
        }

        return table.ToString();
    }
}
