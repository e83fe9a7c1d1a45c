using nietras.SeparatedValues;

namespace Pellimora.Engine;

/// <summary>The texts that the player reads, by key. Tables are CSV with a "Key" column and one column for each language.</summary>
public sealed class Terms
{
    const string KeyColumn = "Key";

    readonly Dictionary<string, string> texts = [];

    public string Language { get; } = "English";

    /// <summary>The text of a key, or none.</summary>
    public string? Find(string key) => texts.GetValueOrDefault(key);

    /// <summary>Adds a table's terms, replacing those with the same key. A table that cannot be read adds nothing.</summary>
    /// <returns>What is wrong with the table; empty when all is well.</returns>
    public string Import(string csv)
    {
        var imported = new Dictionary<string, string>();
        try
        {
            using var reader = Sep.New(',').Reader(options => options with { Unescape = true }).FromText(csv.TrimStart('\uFEFF').TrimEnd());
            if (!reader.HasHeader || !reader.Header.ColNames.Contains(KeyColumn) || !reader.Header.ColNames.Contains(Language))
                return $"The table needs the columns {KeyColumn} and {Language}.";

            foreach (var row in reader) imported[row[KeyColumn].ToString()] = row[Language].ToString();
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException or NotSupportedException)
        {
            return exception.Message;
        }

        foreach (var (key, text) in imported) texts[key] = text;
        return "";
    }
}
