using Pellimora.Game.Lobby;
using Pellimora.Game.Net;

namespace Pellimora.Game.Services;

/// <summary>Sells one of the boosters that are chosen before a level, with the top bar in front to show the balance.</summary>
public sealed class PopUpBoosterShop() : BundleShopPopup(Enum_JewelUseType.Booster)
{
    public void SetIID(int iid) => Offer(iid);

    public override void PopupCreated()
    {
        base.PopupCreated();
        ReturnToStartPosition();
    }

    public override void PlayPopupInAnimation()
    {
        base.PlayPopupInAnimation();
        UITopUIGroupInfo.TopUI_UpFront();
    }

    public override Sequence PlayPopupOutAnimation()
    {
        UITopUIGroupInfo.TopUI_Restore();
        return base.PlayPopupOutAnimation();
    }
}
