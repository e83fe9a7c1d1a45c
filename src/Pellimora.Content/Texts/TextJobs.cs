/*
 * Yields one content job that reads the CSV tables of a folder, fails at the first key used twice,
 * even across tables, and only then copies the files byte for byte into content/texts.
 */
namespace Pellimora.Content.Texts;

/// <summary>Checks the tables of terms and ships them as they are.</summary>
public static class TextJobs
{
    public static IEnumerable<ContentJob> For(string folder)
    {
        var files = ContentSources.Files(folder, "*.csv");
        yield return new ContentJob("texts", files, output =>
        {
            var seen = new Dictionary<string, Term>();
            foreach (var term in files.SelectMany(TermTable.Read))
            {
                // A failed TryAdd keeps the earlier term, so the error can name both places.
                if (seen.TryAdd(term.Key, term)) continue;

                var first = seen[term.Key];
                throw new ContentException(term.File, term.Line, $"the key \"{term.Key}\" is already used at {first.File}({first.Line})");
            }

            foreach (var file in files) output.Write($"content/texts/{Path.GetFileName(file)}", File.ReadAllBytes(file));
        });
    }
}
