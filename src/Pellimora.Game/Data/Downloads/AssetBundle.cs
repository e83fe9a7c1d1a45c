using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Pellimora.Game.Data;

/// <summary>A zip of data files, held in memory. Nothing in it is ever unpacked to disk.</summary>
public sealed class AssetBundle
{
    const string ManifestFile = "assetbundlemanifest";
    const string PageSuffix = "-0.png";
    const int LargestFile = 64 << 20;

    readonly ZipArchive zip;

    AssetBundle(string name, ZipArchive zip)
    {
        (Name, this.zip) = (name, zip);
        var indexes = zip.Entries.Select(entry => entry.FullName).Where(file => file.EndsWith(PageSuffix, StringComparison.Ordinal));
        Atlas = Atlas.Load(indexes.Select(page => $"{page[..^PageSuffix.Length]}.json"), Read);
        Manifest = name == AssetBundleDataManager.ManifestBundle ? ReadManifest() : [];
    }

    public string Name { get; }

    /// <summary>All the sprites in the bundle.</summary>
    public Atlas Atlas { get; }

    /// <summary>In the manifest bundle, the version hash of every other bundle.</summary>
    public Dictionary<string, UInt128> Manifest { get; }

    /// <summary>The episode in an episode's bundle; none if it is damaged.</summary>
    public EpisodeData? Episode => field ??= EpisodeData.Load(this);

    /// <summary>Bytes that are no bundle are logged and give none.</summary>
    public static AssetBundle? Open(string name, byte[] bytes)
    {
        try
        {
            return new AssetBundle(name, new ZipArchive(new MemoryStream(bytes)));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or JsonException or FormatException)
        {
            Log.Error($"The bundle {name} is damaged: {e.Message}");
            return null;
        }
    }

    public bool Has(string file) => zip.GetEntry(file) != null;

    /// <exception cref="InvalidDataException">The file is missing or damaged.</exception>
    public string ReadText(string file) => Encoding.UTF8.GetString(Read(file));

    byte[] Read(string file)
    {
        if (zip.GetEntry(file) is not { Length: >= 0 and <= LargestFile } entry)
            throw new InvalidDataException($"{file} is missing or too large.");

        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
            ? bytes
            : throw new InvalidDataException($"{file} is cut off.");
    }

    /// <summary>A listed name becomes part of an address and of a path, so only harmless ones will do.</summary>
    Dictionary<string, UInt128> ReadManifest() => Json.Read<Dictionary<string, string>>(ReadText(ManifestFile)).ToDictionary(
        bundle => bundle.Key != "" && bundle.Key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? bundle.Key
            : throw new InvalidDataException("It lists a bundle under a name that is not allowed."),
        bundle => UInt128.TryParse(bundle.Value, NumberStyles.AllowHexSpecifier, null, out var hash) && hash != 0
            ? hash
            : throw new InvalidDataException($"It lists no hash for {bundle.Key}."));
}
