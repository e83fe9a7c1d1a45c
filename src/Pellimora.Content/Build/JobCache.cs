/*
 * Stores the output of each job as one uncompressed zip named after its key, with the output paths
 * as entry names. Find unpacks it into a new ContentOutput, or returns null if there is none.
 */
using System.IO.Compression;

namespace Pellimora.Content.Build;

/// <summary>The results of jobs by their key, in a folder that several checkouts can share and anyone may empty.</summary>
public sealed class JobCache(string folder)
{
    public ContentOutput? Find(string key)
    {
        if (!File.Exists(PathOf(key))) return null;

        var output = new ContentOutput();
        using var zip = ZipFile.OpenRead(PathOf(key));
        foreach (var entry in zip.Entries)
        {
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            output.Write(entry.FullName, bytes);
        }

        return output;
    }

    public void Keep(string key, ContentOutput output)
    {
        var draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
        // The zip gets its directory only when it is closed, so the block must end before the
        // move. Moving a finished draft within one folder keeps other processes from finding half
        // a zip.
        using (var zip = ZipFile.Open(draft, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in output.Files)
            {
                using var stream = zip.CreateEntry(path, CompressionLevel.NoCompression).Open();
                stream.Write(bytes);
            }
        }

        File.Move(draft, PathOf(key), overwrite: true);
    }

    string PathOf(string key) => Path.Combine(folder, key + ".zip");
}
