/*
 * Keeps whole files as byte arrays under their full paths, in ordinal order. Folders are not
 * stored: they exist only as the leading parts of file paths. Write, which Append and Move go
 * through, and Delete call BeforeChange before touching anything, so a hook that throws leaves the
 * files as they were.
 */
namespace Pellimora.Workbench;

/// <summary>A data folder in memory.</summary>
public sealed class MemoryStore : IFileStore
{
    readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    /// <summary>Is told the path before each change. It can throw, for a full disk, or take a <see cref="Copy"/>, for a kill.</summary>
    public Action<string>? BeforeChange { get; set; }

    /// <summary>Is told the path of each file read.</summary>
    public Action<string>? OnRead { get; set; }

    public IReadOnlyCollection<string> Paths => files.Keys;

    public MemoryStore Copy()
    {
        var copy = new MemoryStore();
        // The arrays can be shared because a write replaces a file's array and never alters it.
        // The hooks are not carried over.
        foreach (var (path, bytes) in files) copy.files[path] = bytes;
        return copy;
    }

    public bool Exists(string path) => files.ContainsKey(FileStores.Checked(path));

    public long Length(string path) => Exists(path) ? files[path].Length : 0;

    public byte[] Read(string path)
    {
        if (!Exists(path)) throw new FileNotFoundException($"There is no file {path}.");

        OnRead?.Invoke(path);
        // The caller gets its own array, so changing it does not change the file.
        return [.. files[path]];
    }

    public void Write(string path, byte[] bytes)
    {
        BeforeChange?.Invoke(path);
        files[FileStores.Checked(path)] = [.. bytes];
    }

    public void Append(string path, byte[] bytes) => Write(path, [.. files.GetValueOrDefault(path) ?? [], .. bytes]);

    public void Move(string from, string to)
    {
        // The target is written before the source goes, so a throwing hook loses nothing. The hook
        // hears of the target only.
        Write(to, Read(from));
        files.Remove(from);
    }

    public void Delete(string path)
    {
        BeforeChange?.Invoke(path);
        path = FileStores.Checked(path);
        // Deleting "a" takes "a" and "a/b" but not "ab". The list is made first because removing
        // keys would break the enumeration.
        foreach (var doomed in files.Keys.Where(other => other == path || other.StartsWith($"{path}/")).ToList()) files.Remove(doomed);
    }

    public IReadOnlyList<string> FilesIn(string folder) => [.. Below(folder).Where(steps => steps.Length == 1).Select(steps => steps[0])];

    public IReadOnlyList<string> FoldersIn(string folder) =>
        [.. Below(folder).Where(steps => steps.Length > 1).Select(steps => steps[0]).Distinct()];

    /// <summary>
    /// Gives each path below the folder, split into steps: for "a", the file "a/b/c" gives "b",
    /// "c". One step means a file directly inside; more mean that the first is a subfolder.
    /// </summary>
    IEnumerable<string[]> Below(string folder)
    {
        var prefix = folder == "" ? "" : $"{FileStores.Checked(folder)}/";
        return files.Keys.Where(path => path.StartsWith(prefix)).Select(path => path[prefix.Length..].Split('/'));
    }
}
