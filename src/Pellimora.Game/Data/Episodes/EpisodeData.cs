/*
 * Holds an episode read from its bundle's JSON record, finds its pictures by name in the bundle's
 * atlas, and works out how much of it is paid for. Load is where an episode becomes usable: it
 * sets the atlas, checks the content, hands the atlases to the slots and imports the texts. The
 * player's choices arrive later as a list matched to the slots by position, in which each value is
 * one more than the option's index.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellimora.Game.Data;

/// <summary>An episode's content: its pictures, slots and story, as its bundle holds them.</summary>
public sealed class EpisodeData
{
    const string RecordFile = "episode.json";
    const string TextsFile = "texts.csv";

    public int episodeNo;
    public int episodeSubNo;

    /// <summary>In the order of their slot index.</summary>
    public List<DecorationItemSlot> listDecorationSlots = [];

    [JsonPropertyName("spriteMainBG")] public string mainBGName = "";
    [JsonPropertyName("blutprintImg")] public string blueprintName = "";
    [JsonPropertyName("ingameBG")] public string ingameBGName = "";
    public CutsceneDataContainer cutscenePrologue = new();
    public CutsceneDataContainer cutsceneEpilogue = new();
    public EpisodeDressing dressing = new();

    /// <summary>Every sprite that the episode names.</summary>
    public Atlas Atlas { get; private set; } = null!;

    [JsonIgnore] public Sprite? spriteMainBG => Atlas.Find(mainBGName);
    [JsonIgnore] public Sprite? blutprintImg => Atlas.Find(blueprintName);
    [JsonIgnore] public Sprite? ingameBG => Atlas.Find(ingameBGName);
    public int EpisodeCode => GlobalFunctions.GetEpisodeCode(episodeNo, episodeSubNo);

    /// <summary>
    /// Each slot must stand at its own index, since saved choices are matched by position: a slotID
    /// ending in 03 gives SlotIndex 2 and must be third in the list. The background check goes
    /// through Atlas, so Load has to set that first.
    /// </summary>
    bool IsWellFormed => spriteMainBG != null && cutscenePrologue.IsWellFormed && cutsceneEpilogue.IsWellFormed && dressing.IsWellFormed
        && listDecorationSlots.Index().All(slot => slot.Item is { IsWellFormed: true } && slot.Item.SlotIndex == slot.Index);

    /// <summary>Reads the episode in a bundle and makes its texts known. A damaged one is logged and gives none.</summary>
    public static EpisodeData? Load(AssetBundle bundle)
    {
        try
        {
            var episode = Json.Read<EpisodeData>(bundle.ReadText(RecordFile));
            episode.Atlas = bundle.Atlas;
            if (!episode.IsWellFormed) throw new InvalidDataException("It lacks something that the game needs.");

            // Null if the slot atlas bundle is not loaded; the slots then give no icon, but the
            // episode still loads.
            var icons = AssetBundleDataManager.Instance.GetLoaded(AssetBundleDataManager.SlotAtlasBundle)?.Atlas;
            foreach (var slot in episode.listDecorationSlots) (slot.episodeAtlas, slot.slotAtlas) = (bundle.Atlas, icons);
            // Comes after the check, so a rejected episode adds no texts. A table that fails to
            // import leaves the episode usable, but one that cannot be read from the zip throws,
            // and Load gives none.
            if (bundle.Has(TextsFile)) LocalizationText.Import(bundle.ReadText(TextsFile));
            return episode;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            Log.Error($"The bundle {bundle.Name} holds no usable episode: {e.Message}");
            return null;
        }
    }

    public void UpdateProgressData(List<int> selectedSlotItems)
    {
        CheckCount(selectedSlotItems);
        // A saved 3 selects option index 2, and a saved 0 becomes -1, which means not placed. Zip
        // stops at the shorter list, so slots without a saved value keep their choice.
        foreach (var (slot, value) in listDecorationSlots.Zip(selectedSlotItems)) slot.CurrnetSelectedItemIdx = value - 1;
    }

    /// <summary>
    /// Takes the option's index itself, not the saved value that is one higher.
    /// </summary>
    public void UpdateProgressSlotData(int slot, int idx) => listDecorationSlots[slot].CurrnetSelectedItemIdx = idx;

    /// <summary>The share of the episode's whole price that has been paid.</summary>
    public int GetProgressPercent(List<int> selectedSlotItems)
    {
        if (!CheckCount(selectedSlotItems)) return 0;

        var (total, placed) = (0, 0);
        foreach (var (slot, value) in listDecorationSlots.Zip(selectedSlotItems))
        {
            total += slot.price;
            if (value >= 0) placed += slot.price;
        }

        // Rounds down, so 100 appears only when the two sums are equal. Prices 100, 200 and 300
        // with values 1, -1 and 0 give 400 * 100 / 600 = 66.
        return total == 0 ? 0 : placed * 100 / total;
    }

    bool CheckCount(List<int> selectedSlotItems)
    {
        var fits = selectedSlotItems.Count <= listDecorationSlots.Count;
        if (!fits) Log.Error($"{listDecorationSlots.Count}, {selectedSlotItems.Count} episode count error");
        return fits;
    }
}
