/*
 * Builds the contents of one episode's bundle: episode.json, texts.csv, and the atlases for the
 * scene and the in-game picture. Record walks the episode and its slots, and each Add on the way
 * both paints a sprite into the shared dictionary and returns the name that goes into the JSON.
 * Slot and Option split most pictures into a still image, made from the first layer, and Parts,
 * which can move. Files therefore has to build the record before it packs the sprites.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pellimora.Content.Art;
using SkiaSharp;

namespace Pellimora.Content.Episodes;

/// <summary>Makes the files of one episode's bundle, as docs/episode-bundles.md describes them.</summary>
sealed class EpisodeBundle
{
    const string Wings = "Wings";
    const string Flag = "Flag";

    /// <summary>The slots whose still picture the game hides behind a prop, which therefore has to draw all of it.</summary>
    static readonly string[] WholeProps = [Wings, "Chicks", "Hen", "Horse", "Water fountain", "Water Fountain", "Balloons"];

    /// <summary>Where the game puts the windmill's prop, from its slot and with y down.</summary>
    static readonly SKPoint WingsOffset = new(-64.9f, -371.6f);

    /// <summary>
    /// Null properties are left out of the JSON, and the fixed line ending gives the same bytes,
    /// and so the same bundle hash, on each platform.
    /// </summary>
    static readonly JsonSerializerOptions Json =
        new() { WriteIndented = true, NewLine = "\n", DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    readonly EpisodeArt art;
    readonly Episode episode;
    readonly Dictionary<string, AtlasSprite> sprites = [];

    EpisodeBundle(EpisodeArt art) => (this.art, episode) = (art, art.Episode);

    public static Dictionary<string, byte[]> Files(EpisodeArt art)
    {
        var bundle = new EpisodeBundle(art);
        var record = JsonSerializer.SerializeToUtf8Bytes(bundle.Record(), Json);
        // This picture gets an atlas of its own, so it bypasses the shared sprites, and the record
        // holds just its name.
        var inGame = AtlasSprite.Placed(EpisodeArt.InGame, DerivedPictures.InGame(art), Scene.Box, Scene.Middle);
        var atlases = Atlas.Pack("scene", [.. bundle.sprites.Values]).Concat(Atlas.Pack(EpisodeArt.InGame, [inGame]));
        return new Dictionary<string, byte[]>(atlases)
        {
            ["episode.json"] = record,
            ["texts.csv"] = Encoding.UTF8.GetBytes(EpisodeTexts.TableOf(art.Episode)),
        };
    }

    /// <summary>
    /// Property names become the JSON keys as spelled here, so renaming one changes the format.
    /// Code 10011 gives its cutscenes the ids 100111 and 100112.
    /// </summary>
    object Record() => new
    {
        episodeNo = episode.No,
        episodeSubNo = episode.SubNo,
        listDecorationSlots = episode.Slots.Select(Slot).ToList(),
        spriteMainBG = AddBackdrop(art[EpisodeArt.Background]),
        blutprintImg = Add(EpisodeArt.Blueprint, () => DerivedPictures.Blueprint(art), Scene.Box, Scene.Middle),
        ingameBG = EpisodeArt.InGame,
        cutscenePrologue = Cutscene(EpisodeTexts.Prologue, episode.Code * 10 + 1, episode.Prologue),
        cutsceneEpilogue = Cutscene(EpisodeTexts.Epilogue, episode.Code * 10 + 2, episode.Epilogue),
        dressing = new
        {
            figureDrop = episode.Figures.Drop,
            figureScale = episode.Figures.Scale,
            clearedBackground = art.Find(EpisodeArt.ClearedBackground) is { } cleared ? AddBackdrop(cleared) : null,
            firstVisit = Dressing(EpisodeArt.FirstVisit),
            ambient = Dressing(EpisodeArt.Ambient),
            extra = Dressing(EpisodeArt.Extra),
        },
    };

    object Slot(EpisodeSlot slot)
    {
        var at = art.PositionOf(slot);
        var position = Scene.Seen(at, Scene.Middle);
        // Slot 3 of episode 10011 has the id 1001103 and the image 10011030_img. Option ids start
        // at 10011031, so the final 0 is free for the slot itself.
        var ownImage = $"{episode.SlotId(slot) * 10}_img";
        // A fixed slot has its first option here, so Option adds no second still for it. Other
        // kinds have the old picture, with all its layers, if there is one.
        if (slot.Kind == SlotKind.Fixed) AddStill(ownImage, slot, art.After(slot, 0)!);
        else if (art.Before(slot) is { } old) Add(ownImage, old, at);

        return new
        {
            slotID = episode.SlotId(slot),
            itemName = slot.Name,
            slotCategory = (int)slot.Kind,
            iconPos = new { x = position.X, y = position.Y },
            price = slot.Price,
            layerPriority = slot.Layer,
            priority_1 = slot.Priority,
            priority_2 = slot.Step,
            hasDefaultImage = art.Before(slot) != null,
            itemList = slot.OptionSymbols.Select((symbol, index) => Option(slot, art[symbol], index)).ToList(),
            cutscene = Cutscene(EpisodeTexts.CutsceneOf(slot), episode.SlotId(slot), slot.Cutscene),
        };
    }

    object Option(EpisodeSlot slot, Picture picture, int index)
    {
        // A single slot uses index 1, so in slot 3 of episode 10011 its id ends in 2: 10011032.
        var id = episode.ItemId(slot, slot.Kind == SlotKind.Single ? 1 : index);
        if (slot.Kind != SlotKind.Fixed) AddStill($"{id}_img", slot, picture);
        Add($"{id}_icon",
            () => DerivedPictures.Icon(art, slot, picture.Name), DerivedPictures.IconBox, Scene.MiddleOf(DerivedPictures.IconBox));

        var origin = art.PositionOf(slot) + (slot.Name == Wings ? WingsOffset : SKPoint.Empty);
        // These begin with the first layer because the prop hides the still; a flag's prop leaves
        // that layer to the still image.
        if (WholeProps.Contains(slot.Name)) return new { itemID = id, prop = Parts(picture, origin, skip: 0) };
        if (slot.Name == Flag) return new { itemID = id, prop = Parts(picture, origin, skip: 1) };

        // When one option moves, all get a list, so that choosing a still one clears the parts of the one before.
        var anyMoves = slot.OptionSymbols.Any(symbol => art[symbol].Moves);
        // Null drops the key, while a still option beside a moving one gets an empty list.
        return new { itemID = id, prefItem = anyMoves ? Parts(picture, origin, skip: 1) : null };
    }

    List<object>? Dressing(string name) => art.Find(name) is { } picture ? Parts(picture, Scene.Middle, skip: 0) : null;

    /// <summary>
    /// Index runs before Skip, so parts keep their layer's number: with skip 1, "mill" starts at
    /// "mill.1".
    /// </summary>
    List<object> Parts(Picture picture, SKPoint origin, int skip) => [.. picture.Layers.Index().Skip(skip).Select(each =>
    {
        var (layer, motion) = (each.Item, each.Item.Motion);
        var place = Scene.Seen(layer.Pivot, origin);
        return new
        {
            sprite = Add($"{picture.Name}.{each.Index}", picture with { Layers = [layer] }, layer.Pivot),
            x = place.X,
            y = place.Y,
            motion = motion is null ? null : new
            {
                kind = Words.Of(motion.Kind),
                amount = motion.Amount,
                period = motion.Period,
                phase = motion.Phase,
                byX = motion.By.X,
                byY = Scene.Seen(motion.By, SKPoint.Empty).Y,
                name = motion.Name,
            },
        };
    })];

    object Cutscene(string name, int id, IEnumerable<CutsceneLine> lines)
    {
        var portraits = Enumerable.Repeat("None", Speaker.Places).ToArray();
        var scripts = new List<object>();
        foreach (var (index, line) in lines.Index())
        {
            portraits[line.Speaker.Place] = line.Portrait;
            // The array lives across lines, so earlier portraits stay in their places; each script
            // needs its own copy, or all would show the last line's.
            scripts.Add(new
            {
                textKey = EpisodeTexts.LineKey(episode, name, index),
                characterName = line.Speaker.NameKey,
                choosableScript = new { charNameList = portraits.ToArray() },
            });
        }

        return new { cutsceneID = id, cutsceneScripts = scripts };
    }

    void AddStill(string name, EpisodeSlot slot, Picture picture) =>
        Add(name, WholeProps.Contains(slot.Name) ? picture : picture with { Layers = [picture.Layers[0]] }, art.PositionOf(slot));

    string AddBackdrop(Picture picture) =>
        Add(picture.Name, () => DerivedPictures.Compose([picture], picture.Density), Scene.Box, Scene.Middle);

    string Add(string name, Picture picture, SKPoint pivot) =>
        Add(name, () => Scene.Paint(picture.Box, picture.Density, picture.Draw), picture.Box, pivot);

    string Add(string name, Func<SKImage> paint, SKRect box, SKPoint pivot)
    {
        // The first sprite of a name wins and paint runs only for a new one, so options that share
        // a symbol share its parts.
        if (!sprites.ContainsKey(name)) sprites[name] = AtlasSprite.Placed(name, paint(), box, pivot);
        return name;
    }
}
