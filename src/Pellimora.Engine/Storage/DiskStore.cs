/*
 * Maps store paths onto one folder of the real disk. Every path goes through FullPath, whose check
 * throws an IOException for one that could lead outside, and writes continue through WithFolder,
 * which makes missing parent folders. Reads, changes and listings run inside Try, so a refused
 * access reaches callers as the IOException they catch.
 */
namespace Pellimora.Engine;

/// <summary>A real folder.</summary>
public sealed class DiskStore(string root) : IFileStore
{
    public string FullPath(string path) => Path.GetFullPath(Path.Combine(root, FileStores.Checked(path)));

    public bool Exists(string path) => File.Exists(FullPath(path));

    public long Length(string path) => Exists(path) ? new FileInfo(FullPath(path)).Length : 0;

    public byte[] Read(string path) => Try(() => File.ReadAllBytes(FullPath(path)));

    public void Write(string path, byte[] bytes) => Try(() =>
    {
        var target = WithFolder(path);
        // Lies in the target's own folder, so the move below is a rename and not a copy between
        // volumes. FileMode.Create overwrites one left by an interrupted write.
        var beside = $"{target}.new";
        using (var file = new FileStream(beside, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            // The bytes must reach the disk before the rename, or a power cut could leave the
            // target's name on an incomplete file.
            file.Flush(flushToDisk: true);
        }

        File.Move(beside, target, overwrite: true);
    });

    public void Append(string path, byte[] bytes) => Try(() => File.AppendAllBytes(WithFolder(path), bytes));

    public void Move(string from, string to) => Try(() => File.Move(FullPath(from), WithFolder(to), overwrite: true));

    public void Delete(string path) => Try(() =>
    {
        if (Directory.Exists(FullPath(path))) Directory.Delete(FullPath(path), recursive: true);
        else if (Exists(path)) File.Delete(FullPath(path));
    });

    public IReadOnlyList<string> FilesIn(string folder) => List(folder, Directory.GetFiles);

    public IReadOnlyList<string> FoldersIn(string folder) => List(folder, Directory.GetDirectories);

    static void Try(Action action) => Try(() =>
    {
        action();
        return true;
    });

    static T Try<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>
    /// A missing folder lists as empty, not as a failure.
    /// </summary>
    string[] List(string folder, Func<string, string[]> list) => Directory.Exists(FullPath(folder))
        ? Try(() => list(FullPath(folder)).Select(entry => Path.GetFileName(entry)).Order(StringComparer.Ordinal).ToArray())
        : [];

    string WithFolder(string path)
    {
        var full = FullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }
}
