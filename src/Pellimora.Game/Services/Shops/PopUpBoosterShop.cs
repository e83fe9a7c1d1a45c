using Pellimora.Game.Net;

namespace Pellimora.Game.Services;

/// <summary>Sells one of the boosters that are chosen before a level.</summary>
public sealed class PopUpBoosterShop() : BundleShopPopup(Enum_JewelUseType.Booster)
{
    public void SetIID(int iid) => Offer(iid);

    public override void PopupCreated()
    {
        base.PopupCreated();
        ReturnToStartPosition();
    }
}
