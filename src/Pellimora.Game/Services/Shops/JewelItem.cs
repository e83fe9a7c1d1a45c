/*
 * Shows one pack of the jewel store and hands a click on its button back to the store, with the
 * pack's key and jewel count.
 */
namespace Pellimora.Game.Services;

/// <summary>One pack in the jewel store.</summary>
public sealed class JewelItem : Component
{
    public required Label itemName { get; init; }
    public required Label itemCount { get; init; }
    public required Image itemIcon { get; init; }
    public required Label price { get; init; }
    public required Node goBestTag { get; init; }
    public required Node goMostTag { get; init; }
    public required Button onPurchase { get; init; }

    /// <summary>
    /// Call this once for each instance. It adds a click handler and removes none, so after two
    /// calls a single click would run the purchase callback twice.
    /// </summary>
    public void SetJewelItem(string pack, string name, int count, Enum_JewelItemType itemType, string priceText,
        Action<string, int> onClickPurchase, Enum_JewelItemTag tagType)
    {
        (itemName.Text, itemCount.Text, price.Text) = (name, $"{count}", priceText);
        itemIcon.Sprite = Sprite.Named(itemType.ToString());
        SetTag(tagType);
        onPurchase.Clicked += () => onClickPurchase(pack, count);
    }

    /// <summary>
    /// At most one tag shows, and None hides both.
    /// </summary>
    public void SetTag(Enum_JewelItemTag tag) =>
        (goBestTag.Active, goMostTag.Active) = (tag == Enum_JewelItemTag.Best, tag == Enum_JewelItemTag.Most);
}

public enum Enum_JewelItemTag { None, Best, Most }

/// <summary>The packs' pictures, named as their sprites are.</summary>
public enum Enum_JewelItemType { icon_jam_1 = 1, icon_jam_2, icon_jam_3, icon_jam_4, icon_jam_5, icon_jam_6 }
