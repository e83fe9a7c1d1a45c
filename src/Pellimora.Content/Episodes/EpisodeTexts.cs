using Pellimora.Content.Texts;

namespace Pellimora.Content.Episodes;

/// <summary>The terms of episodes, whose keys nobody writes by hand.</summary>
static class EpisodeTexts
{
    public const string Prologue = "Prologue";
    public const string Epilogue = "Epilogue";

    public static string CutsceneOf(EpisodeSlot slot) => $"Slot{slot.Number}";

    public static string LineKey(Episode episode, string cutscene, int index) => $"EP{episode.Code}_{cutscene}_{index + 1}";

    public static string TableOf(Episode episode) => Table([.. Card(episode), .. Story(episode)]);

    /// <summary>
    /// What must be at hand without any download: the speakers' names, the shipped episodes, and the cards of the special ones,
    /// whose list never asks the host for texts.
    /// </summary>
    public static string ShippedTable(IReadOnlyList<Episode> episodes) => Table(
    [
        .. Speaker.All.Select(speaker => (speaker.NameKey, speaker.Shown)),
        .. episodes.Where(episode => episode.IsShipped || episode.IsSpecial).SelectMany(Card),
        .. episodes.Where(episode => episode.IsShipped).SelectMany(Story),
    ]);

    static (string, string)[] Card(Episode episode) =>
        [($"EP{episode.Code}_Title", episode.Title), ($"EP{episode.Code}_Description", episode.Description)];

    static IEnumerable<(string, string)> Story(Episode episode) => episode.Slots
        .SelectMany(slot => Lines(episode, CutsceneOf(slot), slot.Cutscene))
        .Concat(Lines(episode, Prologue, episode.Prologue))
        .Concat(Lines(episode, Epilogue, episode.Epilogue));

    static IEnumerable<(string, string)> Lines(Episode episode, string cutscene, IEnumerable<CutsceneLine> lines) =>
        lines.Select((line, index) => (LineKey(episode, cutscene, index), line.Text));

    static string Table(IEnumerable<(string Key, string Text)> terms) =>
        $"{TermTable.Header}\n{string.Concat(terms.Select(term => $"{term.Key},Text,,\"{term.Text.Replace("\"", "\"\"")}\"\n"))}";
}
