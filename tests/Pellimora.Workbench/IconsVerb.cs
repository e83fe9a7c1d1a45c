using System.Buffers.Binary;
using System.CommandLine;
using SkiaSharp;

namespace Pellimora.Workbench;

/// <summary>
/// The verb that makes the program's icon files from the window's icon: the Windows program's, the macOS bundle's and the
/// Linux desktop entry's. They are kept in the repository, since the program is compiled with its icon before any content is built.
/// </summary>
public static class IconsVerb
{
    /// <summary>Where the build and the packaging script take them from.</summary>
    public static string KeptFolder(string repository) => Path.Combine(repository, "src", "Pellimora.Desktop", "Packaging");

    /// <summary>The files by name, made from the window's icon as the content build draws it.</summary>
    public static IReadOnlyDictionary<string, byte[]> Make(IFileStore content)
    {
        using var page = SKBitmap.Decode(content.Read("art/window-0.png"));
        var sizes = new[] { 16, 32, 48, 64, 128, 256, 512 }.ToDictionary(side => side, side => Png(page, side));
        return new Dictionary<string, byte[]>
        {
            ["Pellimora.ico"] = Ico([.. new[] { 16, 32, 48, 256 }.Select(side => (side, sizes[side]))]),
            ["Pellimora.icns"] = Icns([("icp4", sizes[16]), ("icp5", sizes[32]), ("icp6", sizes[64]), ("ic07", sizes[128]),
                ("ic08", sizes[256]), ("ic09", sizes[512])]),
            ["Pellimora.png"] = sizes[256],
        };
    }

    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder for the icon files.", Required = true };
        var command = new Command("icons", "Makes the program's icon files from the window's icon.") { output };
        command.SetAction(line =>
        {
            var folder = line.GetRequiredValue(output);
            folder.Create();
            foreach (var (name, bytes) in Make(new Assets(Assets.DefaultFolder).Files))
            {
                File.WriteAllBytes(Path.Combine(folder.FullName, name), bytes);
                Console.WriteLine(Path.Combine(folder.FullName, name));
            }
        });
        return command;
    }

    static byte[] Png(SKBitmap page, int side)
    {
        using var scaled = page.Resize(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var data = scaled.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // A directory of images, each stored as a PNG; a side of 256 is written as 0.
    static byte[] Ico(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + (16 * images.Count);
        foreach (var (side, png) in images)
        {
            writer.Write((byte)(side % 256));
            writer.Write((byte)(side % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in images) writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }

    // Big-endian chunks, each a type, its length with its head, and a PNG.
    static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var length = 8 + images.Sum(image => 8 + image.Png.Length);
        var file = new byte[length];
        var at = Chunk(file, 0, "icns", length);
        foreach (var (type, png) in images)
        {
            at = Chunk(file, at, type, 8 + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }

        return file;
    }

    static int Chunk(byte[] file, int at, string type, int length)
    {
        for (var i = 0; i < 4; i++) file[at + i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
        return at + 8;
    }
}
