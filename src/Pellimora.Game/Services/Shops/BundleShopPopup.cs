/*
 * Fills the window for one booster from the shop data and carries out its purchase. A subclass
 * calls Offer first, which remembers the item and draws it. Buy then checks the balance, puts up
 * the loading blocker and sends the request, and OnPaid runs from the reply to add the boosters,
 * log the spending and close.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;

namespace Pellimora.Game.Services;

/// <summary>What the window for one booster shows.</summary>
public sealed class BundleShopView
{
    public required Label txtTitle { get; init; }
    public required Label txtDesc { get; init; }
    public required Label txtItemCount { get; init; }
    public required Label txtJewel { get; init; }

    /// <summary>The boosters' icons by item id.</summary>
    public required IReadOnlyDictionary<int, Node> iconList { get; init; }
}

/// <summary>Sells the first bundle of one booster for jewels.</summary>
public abstract class BundleShopPopup(Enum_JewelUseType useType) : PopUpForIngame
{
    const int FirstBundle = 1;

    /// <summary>
    /// Null until Offer finds the item in the shop data. Buy does nothing while it is null.
    /// </summary>
    ShopItemInfo? _itemInfo;

    public required BundleShopView view { get; init; }

    public void Buy()
    {
        // When the jewels fall short, CheckJewel itself opens the jewel store, so nothing more is
        // needed here.
        if (_itemInfo is not { } item || !PaymentManager.Instance.CheckJewel(item.bundle_1_price)) return;

        UILoadingBlocker.Instance.ShowLoadingBlocker();
        // The callback holds on to the item that was ordered, so a later Offer cannot change what
        // the reply delivers.
        NetworkMessageFunctions.Net_IngameItemPurchase(item.iid, FirstBundle, item.bundle_1_price, (_, _, _) => OnPaid(item));
    }

    protected void Offer(int iid)
    {
        _itemInfo = DataManager.GameInfo.shopInfo.GetShopItemInfo(iid);
        // An item that is not found leaves this label and the price empty, because null formats as
        // no text.
        view.txtItemCount.Text = $"{_itemInfo?.bundle_1_cnt}";
        view.txtJewel.Text = $"{_itemInfo?.bundle_1_price}";

        var description = DataManager.GameInfo.GetItemInfoDesc(iid);
        view.txtTitle.Text = description?.name ?? "";
        view.txtDesc.Text = description?.item_desc ?? "";
        foreach (var (id, icon) in view.iconList) icon.Active = id == iid;
    }

    void OnPaid(ShopItemInfo item)
    {
        UILoadingBlocker.Instance.CloseLoadingBlocker();
        DataManager.MyInfo.UpdateItemCount(item.iid, item.bundle_1_cnt);
        AppEventManager.AppEvent_JEWEL_CONSUMED(useType.ToString(), item.bundle_1_price);
        UILobbyMain.UpdateTopUIInfo();
        Close();
    }
}
