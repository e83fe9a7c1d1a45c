/*
 * Guards and maintains the folder of built files. The constructor waits for an exclusive lock,
 * which is held until Dispose, so the reads, writes and removals in between see no other build.
 * Files are written only when their bytes differ, which keeps their times stable, and MirrorTo
 * relies on those times to copy little. The stamps in stamps.json carry the knowledge of one run
 * over to the next.
 */
using System.Text.Json;

namespace Pellimora.Content.Build;

/// <summary>What a job was last run on, and the files it made.</summary>
public sealed record JobStamp(string Key, string[] Files);

/// <summary>The folder that the build writes to. One process holds it at a time; the others wait their turn.</summary>
public sealed class BuiltFolder : IDisposable
{
    /// <summary>
    /// Pruning and mirroring look only inside these, which leaves the lock and the stamps beside
    /// them alone.
    /// </summary>
    static readonly string[] Trees = ["content", "host"];
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);

    readonly string root;
    readonly FileStream turn;

    public BuiltFolder(string root)
    {
        this.root = Directory.CreateDirectory(root).FullName;
        turn = WaitForTurn(Path.Combine(root, "lock"));
    }

    string StampsPath => Path.Combine(root, "stamps.json");

    /// <summary>
    /// Closing the handle is what lets the next process in. The lock file stays behind, but an
    /// unopened one blocks nobody.
    /// </summary>
    public void Dispose() => turn.Dispose();

    public Dictionary<string, JobStamp> ReadStamps()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JobStamp>>(File.ReadAllBytes(StampsPath)) ?? [];
        }
        catch (Exception unreadable) when (unreadable is FileNotFoundException or JsonException)
        {
            // Without stamps every job counts as due, so a lost or garbled file costs time, not
            // correctness.
            return [];
        }
    }

    public void WriteStamps(IReadOnlyDictionary<string, JobStamp> stamps) =>
        File.WriteAllBytes(StampsPath, JsonSerializer.SerializeToUtf8Bytes(stamps));

    public bool Has(string path) => File.Exists(Path.Combine(root, path));

    public byte[] Read(string path) => File.ReadAllBytes(Path.Combine(root, path));

    public void Write(string path, byte[] bytes)
    {
        // A file outside the trees would be neither pruned nor mirrored.
        if (!Trees.Contains(path.Split('/')[0])) throw new ArgumentException($"\"{path}\" must begin with content/ or host/");

        var file = new FileInfo(Path.Combine(root, path));
        if (file.Exists && file.Length == bytes.Length && File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes)) return;

        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }

    public void RemoveAllBut(IReadOnlySet<string> paths) => Prune(root, paths);

    /// <summary>Makes content/ and host/ in a program's folder the same as here, copying only what differs.</summary>
    public void MirrorTo(string folder)
    {
        var paths = PathsIn(root).ToHashSet();
        // Stale files go first, since an old file may have the name of a folder that is needed
        // now.
        Prune(folder, paths);
        foreach (var path in paths)
        {
            var original = new FileInfo(Path.Combine(root, path));
            var copy = new FileInfo(Path.Combine(folder, path));
            if (copy.Exists && copy.Length == original.Length && copy.LastWriteTimeUtc == original.LastWriteTimeUtc) continue;

            copy.Directory!.Create();
            // The time is carried over so that the next mirroring finds length and time equal and
            // skips the file.
            original.CopyTo(copy.FullName, overwrite: true).LastWriteTimeUtc = original.LastWriteTimeUtc;
        }
    }

    static void Prune(string folder, IReadOnlySet<string> wanted)
    {
        foreach (var stale in PathsIn(folder).Where(path => !wanted.Contains(path))) File.Delete(Path.Combine(folder, stale));
    }

    /// <summary>
    /// Paths are relative with forward slashes, the form in which jobs name their files, so that
    /// the sets can be compared.
    /// </summary>
    static IEnumerable<string> PathsIn(string folder) => Trees
        .SelectMany(tree => ContentSources.Files(Path.Combine(folder, tree), "*"))
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));

    static FileStream WaitForTurn(string path)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline && File.Exists(path))
            {
                Thread.Sleep(RetryPause);
            }
        }
    }
}
