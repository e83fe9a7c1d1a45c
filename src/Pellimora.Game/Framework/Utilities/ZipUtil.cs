using System.Buffers.Binary;
using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.BZip2;

namespace Pellimora.Game.Framework;

/// <summary>The compressed form of a player file (a little-endian length, then one BZip2 stream), and the loading of text files.</summary>
public sealed class ZipUtil : Singleton<ZipUtil>
{
    const int HeaderSize = sizeof(int);
    const int ChunkSize = 64 << 10;

    /// <param name="blockSize">In hundreds of thousands of bytes, from 1 to 9.</param>
    /// <exception cref="IOException">The file could not be written, and is as it was.</exception>
    public static void CompressBytesToFile(byte[] data, string fileName, int blockSize)
    {
        using var form = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteInt32LittleEndian(header, data.Length);
        form.Write(header);
        using (var compressor = new BZip2OutputStream(form, blockSize) { IsStreamOwner = false }) compressor.Write(data);
        App.Files.Write(fileName, form.ToArray());
    }

    /// <inheritdoc cref="DecompressBytes"/>
    public static byte[] DecompressBytesFromFile(string zipFileName) => DecompressBytes(App.Files.Read(zipFileName));

    /// <exception cref="InvalidDataException">The data is damaged, or shorter than its header says.</exception>
    public static byte[] DecompressBytes(byte[] data)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(data, out var length) || length < 0)
            throw new InvalidDataException("The compressed data has no valid length.");
        if (length == 0) return [];

        try
        {
            using var stream = new BZip2InputStream(new MemoryStream(data, HeaderSize, data.Length - HeaderSize));
            return ReadExactly(stream, length);
        }
        catch (Exception exception) when (exception is SharpZipBaseException or IOException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"The compressed data is damaged: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Hands over the text at a web address (later) or in a file (at once). Any failure is logged and gives an empty text.
    /// </summary>
    /// <param name="folder">Where a file lies; the player's data folder unless given.</param>
    public void DownloadDataFromPath(string filePath, Action<string> callback, IFileStore? folder = null)
    {
        if (filePath.Contains("://")) StartRoutine(Download(filePath, callback));
        else callback(ReadFile(folder ?? App.Files, filePath));
    }

    /// <summary>The text of a file, or an empty text if it is missing or cannot be read, which is logged.</summary>
    public static string ReadFile(IFileStore folder, string filePath)
    {
        try
        {
            if (folder.Exists(filePath)) return folder.ReadText(filePath);
            Log.Error($"File not found : {filePath}");
        }
        catch (IOException exception)
        {
            Log.Error($"Could not read {filePath}: {exception.Message}");
        }

        return "";
    }

    // The buffer grows with what the stream really holds, since a damaged header can claim two gigabytes.
    static byte[] ReadExactly(Stream stream, int length)
    {
        using var result = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (result.Length < length)
        {
            var count = stream.Read(chunk, 0, (int)Math.Min(ChunkSize, length - result.Length));
            if (count <= 0) throw new InvalidDataException($"The compressed data ends after {result.Length} of {length} bytes.");
            result.Write(chunk, 0, count);
        }

        // A checksum is only tested at the end of its block, and damage can move that end past the announced length.
        stream.CopyTo(Stream.Null);
        return result.ToArray();
    }

    static IEnumerator<Wait> Download(string address, Action<string> callback)
    {
        var call = App.Web.Send(new WebRequest(address));
        yield return Wait.Until(() => call.IsDone);

        var answer = call.Answer!;
        if (!answer.IsSuccess) Log.Info(answer.Message);
        callback(answer.IsSuccess ? answer.Text : "");
    }
}
