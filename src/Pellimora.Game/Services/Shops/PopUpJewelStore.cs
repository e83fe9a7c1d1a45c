/*
 * Builds one JewelItem for each value of EnumProductList when the popup is created, and grants the
 * pack whose button is clicked. The enum drives it all: a member's name is the key for the price,
 * its number is the jewel count, and its position picks the title and picture. The animations
 * bring the top bar forward on the way in and restore it on the way out.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;

namespace Pellimora.Game.Services;

/// <summary>The six jewel packs, with the top bar in front to show the balance.</summary>
public sealed class PopUpJewelStore : PopUpForIngame
{
    const float LeaveTime = 0.4f;

    /// <summary>
    /// Matched to EnumProductList by position. A further pack needs a title here and a picture in
    /// Enum_JewelItemType, or the index runs past the end of this array.
    /// </summary>
    static readonly string[] productNameList_temp =
        ["Jewels", "Stack of Jewels", "Pocket of Jewels", "Bag of Jewels", "Box of Jewels", "Safe of Jewels"];

    public required Template prefJewelItem { get; init; }
    public required Node productsGroup { get; init; }

    public override void PlayPopupInAnimation()
    {
        base.PlayPopupInAnimation();
        UITopUIGroupInfo.TopUI_UpFront();
    }

    public override Sequence PlayPopupOutAnimation()
    {
        StopComingIn();
        UITopUIGroupInfo.TopUI_Restore();
        return Node.Sequence().Then(Node.MoveTo(new Vector2(0, -Screen.Height), LeaveTime));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The values come in ascending order, not in order of declaration. Jewels110 has index 0
        // and gets "Jewels" and icon_jam_1; Jewels7500 has index 5 and gets "Safe of Jewels" and
        // icon_jam_6.
        foreach (var (index, product) in Enum.GetValues<EnumProductList>().Index())
        {
            var pack = product.ToString();
            prefJewelItem.Instantiate(productsGroup).Require<JewelItem>().SetJewelItem(pack, productNameList_temp[index],
                (int)product, Enum_JewelItemType.icon_jam_1 + index, Packs.PriceOf(pack), Buy, TagOf(product));
        }
    }

    static Enum_JewelItemTag TagOf(EnumProductList product) => product switch
    {
        EnumProductList.Jewels600 => Enum_JewelItemTag.Most,
        EnumProductList.Jewels7500 => Enum_JewelItemTag.Best,
        _ => Enum_JewelItemTag.None,
    };

    void Buy(string pack, int jewels)
    {
        DataManager.StatisticInfo.isPaymentUser = 1;
        // Hammers and unlimited life stay at 0, so Grant skips both and handles only the jewels.
        Packs.Grant(new Pack(pack, jewels));
        Close();
    }
}

/// <summary>The jewel packs. The value of each is the jewels in it.</summary>
public enum EnumProductList { Jewels110 = 110, Jewels300 = 300, Jewels600 = 600, Jewels1300 = 1300, Jewels3500 = 3500, Jewels7500 = 7500 }
