/*
 * Loads an episode's SVG files as symbols and turns those that its code and slots call for into
 * pictures. The constructor does the checking: it takes the background, dressing and slot
 * pictures, then fails on a symbol that nothing took. After that, Find and the indexer look
 * pictures up by name, Before and After choose one for a slot, and Foreground and Finished stack
 * them for painting. Dispose releases the drawings, so painting has to be done before it runs.
 */
using System.Xml.Linq;
using Pellimora.Content.Art;
using SkiaSharp;
using static Pellimora.Content.Art.SvgFile;

namespace Pellimora.Content.Episodes;

/// <summary>An episode's pictures, matched with the slots that need them.</summary>
sealed class EpisodeArt : IDisposable
{
    public const string Background = "background";
    public const string ClearedBackground = "background-cleared";
    public const string Ambient = "ambient";
    public const string FirstVisit = "first-visit";
    public const string Extra = "extra";
    public const string InGame = "ingame";
    public const string Blueprint = "blueprint";

    /// <summary>The game draws the extra picture above this many slots.</summary>
    const int SlotsBelowExtra = 4;

    readonly Dictionary<string, SvgSprite> symbols;
    /// <summary>
    /// Filled only by Take; a symbol that is missing here after the constructor's last Take is a
    /// stray.
    /// </summary>
    readonly Dictionary<string, Picture> pictures = [];

    public EpisodeArt(Episode episode)
    {
        Episode = episode;
        symbols = Load(episode.File).Sprites.ToDictionary(sprite => sprite.Name);
        Require(Background, 1);
        // A dressing is taken only for the codes that name it, so a symbol "ambient" in episode
        // 10013 counts as stray unless a slot uses it.
        foreach (var name in DressingOf(episode.Code)) Require(name, 1);
        foreach (var name in new[] { InGame, Blueprint }) Take(name);
        foreach (var slot in episode.Slots) TakePictures(slot);
        if (symbols.Values.FirstOrDefault(symbol => !pictures.ContainsKey(symbol.Name)) is { } stray)
            throw stray.Symbol.Mistake($"nothing shows \"{stray.Name}\"; a shape that is only used by others belongs in <defs>");
    }

    public Episode Episode { get; }

    public Picture this[string name] => pictures[name];

    /// <summary>The SVG files of the episode whose episode.yaml is given.</summary>
    public static string[] FilesOf(string file) => ContentSources.Files(Path.GetDirectoryName(file)!, "*.svg");

    /// <summary>
    /// The first ".." removes the file name and the second the episode's folder:
    /// episodes/a/episode.yaml gives episodes/common/scenery.svg.
    /// </summary>
    public static string SceneryOf(string file) => Path.GetFullPath(Path.Combine(file, "..", "..", "common", "scenery.svg"));

    public void Dispose()
    {
        foreach (var layer in pictures.Values.SelectMany(picture => picture.Layers)) layer.Drawing.Dispose();
    }

    public Picture? Find(string name) => pictures.GetValueOrDefault(name);

    public Picture? IconOf(string option) => Find(IconSymbol(option));

    /// <summary>What a slot shows until its task is done.</summary>
    public Picture? Before(EpisodeSlot slot) => slot.IsShownBefore ? After(slot, 0) : Find(slot.OldSymbol);

    /// <summary>What a slot shows with that option, or with its last if it has fewer.</summary>
    public Picture? After(EpisodeSlot slot, int option) =>
        slot.OptionSymbols is { Count: > 0 } options ? this[options[Math.Min(option, options.Count - 1)]] : null;

    /// <summary>
    /// The slot's own At wins. Otherwise the position is the middle of the box around the old
    /// picture and all options, cut to the scene: boxes from x 100 to 300 and 250 to 500 give x
    /// 300.
    /// </summary>
    public SKPoint PositionOf(EpisodeSlot slot)
    {
        var all = slot.OptionSymbols.Select(Find).Append(Before(slot)).OfType<Picture>();
        return slot.At ?? Scene.MiddleOf(SKRect.Intersect(Scene.Box, all.Select(picture => picture.Box).Aggregate(SKRect.Union)));
    }

    /// <summary>The pictures in front of the background, from back to front.</summary>
    public IEnumerable<Picture> Foreground(Func<EpisodeSlot, Picture?> shown)
    {
        // OrderBy is stable, so slots on the same layer keep their order in the episode.
        var stack = Episode.Slots.OrderBy(slot => slot.Layer).Select(shown).ToList();
        // Slots that show nothing are still in the stack as null and count towards the four.
        stack.Insert(Math.Min(SlotsBelowExtra, stack.Count), Find(Extra));
        return stack.OfType<Picture>();
    }

    /// <summary>The whole scene, from back to front, once every task is done.</summary>
    public IEnumerable<Picture> Finished(Func<EpisodeSlot, int> option) =>
        Foreground(slot => After(slot, option(slot))).Prepend(Find(ClearedBackground) ?? this[Background]);

    static string[] DressingOf(int code) => code switch
    {
        10011 => [FirstVisit, Ambient],
        10012 => [FirstVisit, Ambient, ClearedBackground],
        10013 => [Extra],
        10014 => [Ambient],
        _ => [],
    };

    static string IconSymbol(string option) => $"{option}-icon";

    /// <summary>Joins the episode's files into one family whose symbols all span the stage.</summary>
    static SvgFamily Load(string file)
    {
        var root = new XElement(Ns + "svg", new XAttribute("stroke-linejoin", "round"), new XAttribute("stroke-linecap", "round"));
        foreach (var path in FilesOf(file)) root.Adopt(SvgFile.Load(path));

        var stage = Scene.Stage;
        foreach (var symbol in root.Elements(Ns + "symbol"))
            symbol.SetAttributeValue("viewBox", FormattableString.Invariant($"{stage.Left} {stage.Top} {stage.Width} {stage.Height}"));
        return new SvgFamily(root, File.Exists(SceneryOf(file)) ? SvgFile.Load(SceneryOf(file)) : null);
    }

    void TakePictures(EpisodeSlot slot)
    {
        // A demolition needs its old picture; for a fixed slot it isn't taken, and for the others
        // it may be missing.
        if (slot.Kind == SlotKind.Demolition) Require(slot.OldSymbol, slot.Line);
        else if (slot.Kind != SlotKind.Fixed) Take(slot.OldSymbol);

        foreach (var option in slot.OptionSymbols.Distinct())
        {
            Take(IconSymbol(option));
            // EpisodeBundle uses the first layer as the option's still image and the later ones as
            // moving parts.
            if (Require(option, slot.Line).Layers[0].Motion != null)
                throw symbols[option].Symbol.Mistake("an option begins with something still");
        }

        // This comes after the pictures are taken, since PositionOf looks them up. Boxes wholly
        // outside the scene intersect to an empty one, whose middle at 0,0 is caught by IsEmpty.
        if (!Scene.Box.Contains(PositionOf(slot)) || PositionOf(slot).IsEmpty)
            throw new ContentException(Episode.File, slot.Line, "this slot is out of position: its pictures lie outside the scene");
    }

    Picture? Take(string name) => symbols.TryGetValue(name, out var symbol) ? pictures[name] = Picture.Of(symbol) : null;

    Picture Require(string name, long line) =>
        Take(name) ?? throw new ContentException(Episode.File, line, $"no SVG has the symbol \"{name}\"");
}
