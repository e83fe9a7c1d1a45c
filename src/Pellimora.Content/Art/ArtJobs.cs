/*
 * Plans the work of turning a folder of SVG drawings into atlases, one job for each drawing. The
 * palette is an input of every job, so any change to it makes them all due. The jobs are yielded
 * lazily, and nothing is drawn until a job is run.
 */
namespace Pellimora.Content.Art;

/// <summary>Makes one atlas of each family of sprites.</summary>
public static class ArtJobs
{
    const string PaletteName = "palette.svg";

    public static IEnumerable<ContentJob> For(string folder)
    {
        var palette = Path.Combine(folder, PaletteName);
        var families = ContentSources.Files(folder, "*.svg").Where(file => file != palette).ToList();
        foreach (var file in families)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            yield return new ContentJob($"art/{name}", [file, palette], output =>
            {
                foreach (var (path, bytes) in Atlas.Build(name, [file], palette)) output.Write($"content/art/{path}", bytes);
            });
        }

        // Building an atlas compares names within one drawing, so this job compares them across
        // all drawings. It writes no file.
        yield return new ContentJob("sprite names", [.. families, palette],
            _ => SvgSprite.RequireUniqueNames(families.SelectMany(file => SvgFamily.Load(file, palette).Sprites)));
    }

    /// <summary>The palette for a drawing that lies anywhere in the repository or, failing that, for the tool's own repository.</summary>
    public static string? FindPalette(string drawing) => new[] { drawing, AppContext.BaseDirectory }
        .SelectMany(FoldersAbove)
        .Select(folder => Path.Combine(folder, "content", "art", PaletteName))
        .FirstOrDefault(File.Exists);

    static IEnumerable<string> FoldersAbove(string path)
    {
        // A trailing separator is stripped first, so /a/b/ yields /a/b, then /a, then the root,
        // above which GetDirectoryName returns null.
        for (var folder = Path.GetDirectoryName(path); folder != null; folder = Path.GetDirectoryName(folder)) yield return folder;
    }
}
