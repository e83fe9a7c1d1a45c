using System.Text.Json;

namespace Pellimora.Content.Sounds;

/// <summary>Synthesises the cues of every sound file, and lists them in the index that the game reads.</summary>
public static class SoundJobs
{
    const string Extension = ".sound";
    const string InstrumentsFile = "instruments" + Extension;
    const string OutputFolder = "content/sounds/";

    /// <summary>
    /// A cue whose samples would take more than a megabyte, about six seconds, is music or a long ambience: the game streams it, and
    /// it is stored coded. Shorter ones stay plain samples, which the game reads once and keeps.
    /// </summary>
    const int LongestPlain = (1 << 20) / (2 * sizeof(short));

    public static IEnumerable<ContentJob> For(string folder)
    {
        if (!Directory.Exists(folder)) yield break;

        var instruments = Path.Combine(folder, InstrumentsFile);
        var files = ContentSources.Files(folder, "*" + Extension).Where(file => file != instruments).ToArray();

        yield return new ContentJob("sounds/index", [instruments, .. files], output => WriteIndex(Read(instruments, files), output));
        foreach (var file in files)
        {
            var name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            yield return new ContentJob($"sounds/{name}", [instruments, file], output => WriteSamples(Read(instruments, file), output));
        }
    }

    static List<Recipe> Read(string instrumentsFile, params string[] files)
    {
        var instruments = new Dictionary<string, Instrument>();
        foreach (var line in SoundLine.ReadFile(instrumentsFile))
        {
            if (!instruments.TryAdd(line.Name, new Instrument(line))) throw line.Error($"there is already an instrument '{line.Name}'");
        }

        var recipes = files.SelectMany(SoundLine.ReadFile).Select(line => new Recipe(line, instruments)).ToList();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        if (recipes.Find(recipe => !names.Add(recipe.Name)) is { } twin) throw twin.Line.Error($"there is already a cue '{twin.Name}'");
        return recipes;
    }

    static void WriteSamples(List<Recipe> recipes, ContentOutput output)
    {
        foreach (var recipe in recipes)
        {
            var track = recipe.Render();
            if (track.Length > LongestPlain) output.Write($"{OutputFolder}{recipe.Name}.opak", CodedTrack.Encode(track, recipe.Loops));
            else output.Write($"{OutputFolder}{recipe.Name}.wav", track.ToWave());
        }
    }

    static void WriteIndex(List<Recipe> recipes, ContentOutput output)
    {
        var cues = recipes.Select(recipe => new
        {
            name = recipe.Name,
            category = recipe.Kind is CueKind.Music or CueKind.Jingle ? "BGM" : "SFX",
            loop = recipe.Loops,
            voices = recipe.Voices,
            vary = recipe.Vary,
        });
        output.Write(OutputFolder + "index.json", JsonSerializer.Serialize(cues));
    }
}
