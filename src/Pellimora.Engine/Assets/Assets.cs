using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>The built content that ships with the program. It never changes, so any number of runs and threads can share it.</summary>
public sealed class Assets
{
    readonly Lazy<Atlas> art;
    readonly Lazy<SKTypeface>[] typefaces;

    public Assets(string folder)
    {
        Files = new DiskStore(folder);
        Sounds = SoundBank.Open(Path.Combine(folder, "sounds"));
        art = new(() => Atlas.Load(Files.FilesIn("art").Where(name => name.EndsWith(".json")), name => Files.Read($"art/{name}")));
        typefaces = [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<SKTypeface>(() => LoadTypeface(weight)))];
    }

    /// <summary>Where the build puts the content: beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public IFileStore Files { get; }
    public SoundBank Sounds { get; }

    /// <summary>Every shipped sprite.</summary>
    public Atlas Art => art.Value;

    public SKTypeface Typeface(FontWeight weight) => typefaces[(int)weight].Value;

    SKTypeface LoadTypeface(FontWeight weight) => SKTypeface.FromData(SKData.CreateCopy(Files.Read($"fonts/Inter-{weight}.ttf")));
}
