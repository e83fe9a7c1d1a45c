namespace Pellimora.Game.Data;

/// <summary>What the shops sell for jewels.</summary>
public sealed class ShopInfo
{
    public List<CoinShopInfo> shopCoinList = [];
    public List<ShopItemInfo> shopItemList = [];
    public List<PackageShopInfo> shopPackageList = [];

    public ShopItemInfo? GetShopItemInfo(int iid) => shopItemList.Find(item => item.iid == iid);
}

/// <summary>The three bundles of one item, each a count and a price in jewels.</summary>
public sealed class ShopItemInfo
{
    public int iid;
    public int bundle_1_cnt;
    public int bundle_1_price;
    public int bundle_2_cnt;
    public int bundle_2_price;
    public int bundle_3_cnt;
    public int bundle_3_price;
}

/// <summary>A row of a list that the tables carry and no shop sells from.</summary>
public sealed class CoinShopInfo;

/// <inheritdoc cref="CoinShopInfo"/>
public sealed class PackageShopInfo;
