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

    /// <summary>The file of a cue that is streamed if there is one, else that of one held whole.</summary>
    public string PathOf(Cue cue)
    {
        var coded = Path.Combine(folder, cue.Name + CodedSamples.Extension);
        return File.Exists(coded) ? coded : Path.Combine(folder, cue.Name + ".wav");
    }

    /// <summary>The cue's left and right samples in turn. A short cue is read from disk once and kept; a long one is decoded anew.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    public short[] SamplesOf(Cue cue)
    {
        if (loaded.TryGetValue(cue.Name, out var samples)) return samples;

        var path = PathOf(cue);
        if (!IsStreamed(path)) return loaded.GetOrAdd(cue.Name, WaveFile.Decode(File.ReadAllBytes(path)));

        using var coded = new CodedSamples(path);
        return coded.DecodeAll();
    }

    /// <summary>The samples for one voice of the cue: shared with every other voice of a short cue, decoded as it plays for a long one.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    public CueSamples Open(Cue cue)
    {
        if (loaded.TryGetValue(cue.Name, out var samples)) return CueSamples.Held(samples);

        var path = PathOf(cue);
        return IsStreamed(path) ? new CodedSamples(path) : CueSamples.Held(SamplesOf(cue));
    }

    /// <summary>
    /// Decodes the start of a long cue on a pool thread and forgets it. The decoder's code is then compiled, and the first music to
    /// play costs the audio thread no more than any later one.
    /// </summary>
    public void PrepareDecoding() => ThreadPool.QueueUserWorkItem(_ =>
    {
        if (cues.Values.Select(PathOf).FirstOrDefault(IsStreamed) is not { } path) return;
        try
        {
            using var samples = new CodedSamples(path);
            _ = samples[0];
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The cue's own start reports what is wrong with it.
        }
    });

    static bool IsStreamed(string path) => path.EndsWith(CodedSamples.Extension, StringComparison.Ordinal);
}
