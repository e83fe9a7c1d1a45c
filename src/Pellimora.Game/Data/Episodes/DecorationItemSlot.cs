using System.Text.Json.Serialization;

namespace Pellimora.Game.Data;

/// <summary>A decoration slot as its episode describes it.</summary>
public class DecorationItemSlotInfo
{
    public const byte DemolitionCategory = 1;

    /// <summary>Only the option window's middle place is offered.</summary>
    public const byte MiddleOnlyCategory = 2;

    public const byte OneSlotCategory = 7;

    public int slotID;
    public string itemName = "";
    public byte slotCategory;
    public ScenePoint iconPos;
    public int price;
    public int layerPriority;

    /// <summary>The task group times 100, plus the key within the group.</summary>
    public int priority_1;

    /// <summary>The order within a key.</summary>
    public int priority_2;

    public bool hasDefaultImage;
    public List<DecorationItemDetail> itemList = [];
    public CutsceneDataContainer cutscene = new();
    [JsonIgnore] public Atlas? slotAtlas;
    [JsonIgnore] public Atlas? episodeAtlas;

    public int SlotIndex => slotID % 100 - 1;
    public bool IsDemolitionSlot => slotCategory == DemolitionCategory;
    public bool IsOneSlot => slotCategory == OneSlotCategory;

    internal bool IsWellFormed => price >= 0 && cutscene.IsWellFormed
        && itemList.TrueForAll(item => item != null && ScenePart.IsWhole(item.prefItem) && ScenePart.IsWhole(item.prop));

    public Sprite? GetSlotIcon() => slotAtlas?.Find(GlobalFunctions.GetSlotTypeImageName(slotCategory));

    public Sprite? GetDefaultDecorationImage() => hasDefaultImage ? GetOneDecorationImage() : null;

    public Sprite? GetOneDecorationImage() => episodeAtlas?.Find(GlobalFunctions.GetSlotImageName(slotID * 10));

    public Sprite? GetSlotDecorationImage(int idx) =>
        itemList.ElementAtOrDefault(idx) is { } item ? episodeAtlas?.Find(GlobalFunctions.GetSlotImageName(item.itemID)) : null;

    public Sprite? GetSlotDecorationIcon(int idx) =>
        itemList.ElementAtOrDefault(idx) is { } item ? episodeAtlas?.Find(GlobalFunctions.GetSlotImageIconName(item.itemID)) : null;

    /// <summary>An option's moving parts. A slot has any only if its first option does.</summary>
    public List<ScenePart>? TryGetAnimationObj(int idx) => itemList is [{ prefItem: not null }, ..]
        ? itemList.ElementAtOrDefault(idx)?.prefItem
        : null;
}

/// <summary>A decoration slot with the player's choice.</summary>
public sealed class DecorationItemSlot : DecorationItemSlotInfo
{
    /// <summary>The index of the placed option; negative while the slot is not placed.</summary>
    [JsonIgnore] public int CurrnetSelectedItemIdx = -1;

    public int GetCurrentSelectedItemIdx => CurrnetSelectedItemIdx;

    /// <summary>What the slot shows now.</summary>
    public Sprite? GetSlotDecorationImage()
    {
        if (CurrnetSelectedItemIdx < 0) return GetDefaultDecorationImage();
        if (IsDemolitionSlot) return null;
        return IsOneSlot ? GetOneDecorationImage() : GetSlotDecorationImage(CurrnetSelectedItemIdx);
    }
}

/// <summary>One option of a slot. Its image and its icon are named after its id.</summary>
public class DecorationItem
{
    public int itemID;
}

/// <summary>An option with its moving parts.</summary>
public sealed class DecorationItemDetail : DecorationItem
{
    /// <summary>Shown over the option's image.</summary>
    public List<ScenePart>? prefItem;

    /// <summary>For the slots that the game knows by name: the prop that it shows for this option.</summary>
    public List<ScenePart>? prop;
}
