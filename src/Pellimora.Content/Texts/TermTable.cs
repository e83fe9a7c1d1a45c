/*
 * Reads a CSV file of terms into a list, one Term per row with its line number, and throws a
 * ContentException at the first row that breaks the rules. Read checks the header, the column
 * count and the key; Unquote judges the quotes.
 */
using nietras.SeparatedValues;

namespace Pellimora.Content.Texts;

/// <summary>One row of a table of terms, and where it stands.</summary>
public sealed record Term(string Key, string English, string File, int Line);

/// <summary>Reads a table of terms, refusing rows that the game would misread.</summary>
public static class TermTable
{
    public const string Header = "Key,Type,Desc,English";
    const int Columns = 4;

    public static IReadOnlyList<Term> Read(string file)
    {
        if (File.ReadLines(file).FirstOrDefault() != Header) throw new ContentException(file, 1, $"the first line must be {Header}");

        var terms = new List<Term>();
        // The reader's own unescaping and column check are off, so that Unquote and the test below
        // can refuse a row with its file and line.
        using var reader = Sep.New(',').Reader(options => options with { Unescape = false, DisableColCountCheck = true }).FromFile(file);
        foreach (var row in reader)
        {
            if (row.Span.IsWhiteSpace()) continue;

            var line = row.LineNumberFrom;
            if (row.ColCount != Columns)
                throw new ContentException(file, line, $"{row.ColCount} columns instead of {Columns}; a text with a comma needs quotes");

            var key = Unquote(row[0].ToString(), file, line);
            if (string.IsNullOrWhiteSpace(key)) throw new ContentException(file, line, "the key is empty");

            terms.Add(new Term(key, Unquote(row[Columns - 1].ToString(), file, line), file, line));
        }

        return terms;
    }

    static string Unquote(string field, string file, int line)
    {
        if (!field.Contains('"')) return field;
        // Once the doubled quotes are taken out, any quote left inside is a stray one. The field
        // "say ""hi""" becomes say "hi", while a"b and a lone quote are refused.
        if (field is ['"', .. var inner, '"'] && !inner.Replace("\"\"", "").Contains('"')) return inner.Replace("\"\"", "\"");

        throw new ContentException(file, line, "a stray quote: put the whole text in quotes and double the ones inside it");
    }
}
