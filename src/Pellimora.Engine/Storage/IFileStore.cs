using System.Text;

namespace Pellimora.Engine;

/// <summary>
/// A folder of files. Paths are relative and use '/'; folders are made as needed. Whatever goes wrong, a path that leads outside
/// included, is an <see cref="IOException"/>.
/// </summary>
public interface IFileStore
{
    bool Exists(string path);

    /// <summary>The size in bytes; 0 for a file that is not there.</summary>
    long Length(string path);

    byte[] Read(string path);

    /// <summary>Replaces a file as a whole: whatever happens meanwhile, the old content or the new is there afterwards.</summary>
    void Write(string path, byte[] bytes);

    void Append(string path, byte[] bytes);

    /// <summary>Renames a file, replacing whatever has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Deletes a file, or a folder with all in it. One that is not there is no failure.</summary>
    void Delete(string path);

    /// <summary>The names of the files directly in a folder, in ordinal order.</summary>
    IReadOnlyList<string> FilesIn(string folder);

    IReadOnlyList<string> FoldersIn(string folder);
}

/// <summary>Conveniences over any <see cref="IFileStore"/>. Text is UTF-8.</summary>
public static class FileStores
{
    /// <summary>Whether a name from outside can be used as one file or folder name without leading anywhere else.</summary>
    public static bool IsPlainName(string name) =>
        name is not ("" or "." or "..") && !name.Any(c => c is '/' or '\\' or ':' || char.IsControl(c));

    /// <summary>Refuses a path that could lead outside its store.</summary>
    public static string Checked(string path) =>
        path == "" || path.TrimEnd('/').Split('/').All(IsPlainName)
            ? path.TrimEnd('/')
            : throw new IOException($"{path} is not a path inside the folder.");

    extension(IFileStore store)
    {
        public string ReadText(string path) => Encoding.UTF8.GetString(store.Read(path)).TrimStart('\uFEFF');

        public void WriteText(string path, string text) => store.Write(path, Encoding.UTF8.GetBytes(text));

        public void AppendText(string path, string text) => store.Append(path, Encoding.UTF8.GetBytes(text));

        /// <summary>Writes a file, or logs why it could not.</summary>
        public bool TryWrite(string path, byte[] bytes)
        {
            try
            {
                store.Write(path, bytes);
                return true;
            }
            catch (IOException exception)
            {
                Log.Error($"Could not write {path}: {exception.Message}");
                return false;
            }
        }

        /// <inheritdoc cref="TryWrite"/>
        public bool TryWriteText(string path, string text) => store.TryWrite(path, Encoding.UTF8.GetBytes(text));

        /// <summary>None for a file that is not there, or, with a line in the log, for one that cannot be read.</summary>
        public byte[]? TryRead(string path)
        {
            try
            {
                return store.Exists(path) ? store.Read(path) : null;
            }
            catch (IOException exception)
            {
                Log.Error($"Could not read {path}: {exception.Message}");
                return null;
            }
        }

        /// <summary>Deletes a file or a folder, or logs why it could not.</summary>
        public void TryDelete(string path)
        {
            try
            {
                store.Delete(path);
            }
            catch (IOException exception)
            {
                Log.Error($"Could not delete {path}: {exception.Message}");
            }
        }

        /// <summary>Keeps a damaged file as NAME.bad, where it is out of the way but can still be looked at.</summary>
        public void SetAside(string path, string problem)
        {
            Log.Error($"{path} is damaged and is kept as {path}.bad: {problem}");
            try
            {
                store.Move(path, $"{path}.bad");
            }
            catch (IOException exception)
            {
                Log.Error($"Could not move {path}: {exception.Message}");
            }
        }
    }
}
