using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>Sells one of the boosters that are used during a level.</summary>
public sealed class PopUpIngameItemShopSandoviel() : BundleShopPopup(Enum_JewelUseType.Ingame_Item)
{
    public void SetData(int iid) => Offer(iid);
}
