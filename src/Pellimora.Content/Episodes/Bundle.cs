/*
 * Packs files into a zip once and writes the same bytes to the host path and, for a shipped
 * bundle, to content/AssetBundleFiles, so both copies share one hash.
 */
using System.IO.Compression;

namespace Pellimora.Content.Episodes;

/// <summary>A zip of data files. The same files always give the same bytes, so its hash can serve as its version.</summary>
static class Bundle
{
    /// <summary>
    /// An entry would otherwise carry the time of the build and change the hash.
    /// </summary>
    static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string HostPath(string name) => $"host/bundles/{name}";

    public static void WriteBundle(this ContentOutput output, string name, IEnumerable<KeyValuePair<string, byte[]>> files, bool isShipped)
    {
        var bundle = Zip(files);
        output.Write(HostPath(name), bundle);
        if (isShipped) output.Write($"content/AssetBundleFiles/{name}", bundle);
    }

    static byte[] Zip(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(name,
                    Path.GetExtension(name) == ".png" ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }

        // The archive writes its directory when disposed, so the bytes are complete only after the
        // using block; ToArray works on the closed stream.
        return bytes.ToArray();
    }
}
