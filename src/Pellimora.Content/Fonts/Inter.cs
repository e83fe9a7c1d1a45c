using System.Reflection;
using SkiaSharp;

namespace Pellimora.Content.Fonts;

/// <summary>The game's typeface, taken out of the font package that is copied beside this tool.</summary>
public static class Inter
{
    public const string BoldFile = "Inter-Bold.ttf";
    public const string SemiBoldFile = "Inter-SemiBold.ttf";

    static readonly Assembly Package = Assembly.Load(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Inter.package")));

    public static SKTypeface Bold { get; } = SKTypeface.FromData(SKData.CreateCopy(Read(BoldFile)));
    public static SKTypeface SemiBold { get; } = SKTypeface.FromData(SKData.CreateCopy(Read(SemiBoldFile)));

    /// <summary>The package's one resource is an index of (path, offset, size), followed by the data that the offsets count from.</summary>
    public static byte[] Read(string fileName)
    {
        using var reader = new BinaryReader(Package.GetManifestResourceStream("!AvaloniaResources")!);
        var dataStart = sizeof(int) + reader.ReadInt32();
        var (_, count) = (reader.ReadInt32(), reader.ReadInt32());
        for (var i = 0; i < count; i++)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (Path.GetFileName(path) != fileName) continue;

            reader.BaseStream.Position = dataStart + offset;
            return reader.ReadBytes(size);
        }

        throw new FileNotFoundException($"The font package has no {fileName}.");
    }
}
