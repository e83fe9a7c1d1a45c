/*
 * Turns an episode.yaml into a checked Episode. Read loads the root through YamlValue and hands
 * its parts to ReadSlot and ReadCutscene, which refuse malformed values as they go.
 * EpisodeRules.Check then judges the assembled episode, since its rules compare slots with one
 * another. Errors leave as a ContentException naming the file and a line, and no partly read
 * episode is returned.
 */
using SkiaSharp;

namespace Pellimora.Content.Episodes;

/// <summary>Reads episode.yaml files, without their pictures.</summary>
public static class EpisodeReader
{
    const int LongestLine = 140;

    /// <param name="folder">The folder of all episodes, "content/episodes" in the repository.</param>
    public static string[] Files(string folder) => ContentSources.Files(folder, "episode.yaml");

    /// <summary>Every episode under the folder, in order of code.</summary>
    public static IReadOnlyList<Episode> ReadAll(string folder) => [.. Files(folder).Select(Read)];

    public static Episode Read(string file)
    {
        // WithOnly runs before the values are read, so a misspelt optional key such as "shiped" is
        // an error here and not a silent default further down.
        var root = YamlValue.Load(file).WithOnly("title", "description", "shipped", "figures", "prologue", "slots", "epilogue");
        var figures = root.Optional("figures")?.WithOnly("drop", "scale");
        var episode = new Episode
        {
            File = file,
            Code = CodeOf(file),
            Title = root["title"].Text,
            Description = root["description"].Text,
            IsShipped = root.Optional("shipped")?.Flag ?? false,
            Figures = new Figures(figures?.Optional("drop")?.Number ?? 0, figures?.Optional("scale")?.Number ?? 1),
            Prologue = ReadCutscene(root["prologue"]),
            Slots = [.. root["slots"].Items.Select(ReadSlot)],
            Epilogue = ReadCutscene(root["epilogue"]),
        };
        EpisodeRules.Check(episode);
        return episode;
    }

    /// <summary>
    /// The code comes from the parent folder, not from the YAML:
    /// content/episodes/10011/episode.yaml gives 10011, while a folder named 10010 or "draft" is
    /// refused.
    /// </summary>
    internal static int CodeOf(string file) => int.TryParse(Path.GetFileName(Path.GetDirectoryName(file)), out var code) && code > 10010
        ? code
        : throw new ContentException(file, 1, "an episode's folder is named by its code, such as 10011");

    static EpisodeSlot ReadSlot(YamlValue slot)
    {
        slot.WithOnly("number", "id", "name", "kind", "price", "priority", "layer", "at", "icon", "shownBefore", "cutscene");
        // One YAML list fills two properties: [100, 2] becomes Priority 100 and Step 2.
        var priority = slot["priority"].Exactly(2);
        return new EpisodeSlot
        {
            Line = slot.Line,
            Number = slot["number"].Integer,
            Id = slot["id"].Text,
            Name = slot["name"].Text,
            Kind = ReadKind(slot["kind"]),
            Price = slot["price"].Integer,
            Priority = priority[0].Integer,
            Step = priority[1].Integer,
            Layer = slot["layer"].Integer,
            IsShownBefore = slot.Optional("shownBefore")?.Flag ?? false,
            At = slot.Optional("at")?.Exactly(2) is [var x, var y] ? new SKPoint(x.Number, y.Number) : null,
            IconBox = slot.Optional("icon") is { } icon ? ReadBox(icon) : null,
            Cutscene = ReadCutscene(slot["cutscene"]),
        };
    }

    static SlotKind ReadKind(YamlValue kind) => Words.Parse<SlotKind>(kind.Text) ?? throw kind.Mistake(Words.NotOneOf<SlotKind>(kind.Text));

    /// <summary>
    /// The sides are read as x, y, width, height. The patterns also demand a width and height above
    /// 0, so [10, 20, 0, 50] is refused, while x and y may be negative.
    /// </summary>
    static SKRect ReadBox(YamlValue box) =>
        box.Exactly(4).Select(side => side.Number).ToList() is [var x, var y, > 0 and var w, > 0 and var h]
        ? SKRect.Create(x, y, w, h)
        : throw box.Mistake("a box needs a width and a height");

    static List<CutsceneLine> ReadCutscene(YamlValue lines) =>
        lines.Items.Count > 0 ? [.. lines.Items.Select(ReadLine)] : throw lines.Mistake("a cutscene needs at least one line");

    static CutsceneLine ReadLine(YamlValue line)
    {
        // A line must be a mapping with a single pair, so two speakers under one list item are
        // refused.
        if (line.Pairs is not [var (who, said)]) throw line.Mistake("a line is written \"Speaker mood: text\"");

        // "Taylor smile" splits into name and mood. A bare "Olivia" leaves the mood empty, which
        // passes because her Moods hold the empty one; a bare "Taylor" is refused below.
        var words = who.Text.Split(' ', 2);
        var mood = words.ElementAtOrDefault(1) ?? "";
        var speaker = Speaker.All.FirstOrDefault(speaker => speaker.Name == words[0]) ?? throw line.Mistake($"nobody is called {words[0]}");
        if (!speaker.Moods.Contains(mood))
            throw line.Mistake($"{speaker.Name} has no portrait \"{mood}\", only \"{string.Join("\", \"", speaker.Moods)}\"");
        // The length is that of the trimmed text: 140 characters pass and 141 do not.
        if (said.Text.Length > LongestLine) throw line.Mistake($"{said.Text.Length} characters are more than the balloon's {LongestLine}");

        return new CutsceneLine(speaker, speaker.Portrait(mood), said.Text);
    }
}
