using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellimora.Engine;

/// <summary>The cues of a built sounds folder. Any number of runs on any threads may share one bank.</summary>
public sealed class SoundBank
{
    public const string IndexFile = "index.json";

    static readonly JsonSerializerOptions IndexFormat = new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };

    readonly string folder;
    readonly FrozenDictionary<string, Cue> cues;
    readonly ConcurrentDictionary<string, short[]> loaded = [];

    SoundBank(string folder, IEnumerable<Cue> cues)
    {
        this.folder = folder;
        this.cues = cues.ToFrozenDictionary(cue => cue.Name);
    }

    public IReadOnlyList<Cue> Cues => cues.Values;

    /// <summary>Reads only the index; a folder without one is an empty bank.</summary>
    public static SoundBank Open(string soundsFolder)
    {
        var index = Path.Combine(soundsFolder, IndexFile);
        var cues = File.Exists(index) ? JsonSerializer.Deserialize<Cue[]>(File.ReadAllBytes(index), IndexFormat) : null;
        return new SoundBank(soundsFolder, cues ?? []);
    }

    public Cue? Find(string name) => cues.GetValueOrDefault(name);

    public string PathOf(Cue cue) => Path.Combine(folder, cue.Name + ".wav");

    /// <summary>The cue's left and right samples in turn, read from disk the first time they are asked for.</summary>
    public short[] SamplesOf(Cue cue) =>
        loaded.TryGetValue(cue.Name, out var samples)
            ? samples
            : loaded.GetOrAdd(cue.Name, WaveFile.Decode(File.ReadAllBytes(PathOf(cue))));
}
