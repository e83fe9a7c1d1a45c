using Pellimora.Content;
using Pellimora.Content.Build;

namespace Pellimora.Tests.Content;

/// <summary>A throw-away folder of content sources, and the real build over it.</summary>
sealed class SourceFolder : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("pellimora-content").FullName;

    string Sources => Path.Combine(root, "sources");

    public void Dispose() => Directory.Delete(root, recursive: true);

    public string Source(string path) => Path.GetFullPath(Path.Combine(Sources, path));

    /// <summary>Where a built file lies next to the program.</summary>
    public string Shipped(string path) => Path.Combine(root, "program", path);

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
    }

    /// <summary>Writes a family whose body starts on line 2.</summary>
    public void Draw(string family, string body) => Write($"art/{family}.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>\n{body}\n</svg>");

    public BuildResult Build(JobCache? cache = null, IReadOnlyList<ContentJob>? jobs = null)
    {
        using var built = new BuiltFolder(Path.Combine(root, "built"));
        var result = new JobRunner(Sources, built, cache).Run(jobs ?? ContentSources.Jobs(Sources));
        built.MirrorTo(Shipped(""));
        return result;
    }
}
