namespace Pellimora.Server;

/// <summary>Jewels, items, rewards and the piggy bank.</summary>
sealed class ShopEndpoints(ServerTables tables)
{
    const int JewelReward = 1;
    const int PiggyBankReward = 9;
    const int MaxReward = 100_000;
    const int BundlesPerItem = 3;
    const int AdvertPlacements = 4;
    const int PiggyBankRunning = 100;

    enum JewelUse { FiveMoves = 1, FiveLives = 3, DoubleCoins = 4 }

    public object BuyItem(ApiRequest request, Account account)
    {
        var iid = Item(request);
        var bundle = tables.ShopBundle(iid, request.Int("bundle_id", 1, BundlesPerItem)) ?? throw Refusal.Invalid("iid is not for sale");
        account.AddJewels(-bundle.Price);
        account.AddItem(iid, bundle.Count);
        return new { data = new { remain_cash = account.Jewels, remain_item = account.ItemCount(iid) } };
    }

    public static object UseItem(ApiRequest request, Account account)
    {
        account.AddItem(Item(request), -1);
        return new { };
    }

    public static object UseJewels(ApiRequest request, Account account)
    {
        account.AddJewels((JewelUse)request.Int("type") switch
        {
            JewelUse.FiveMoves or JewelUse.FiveLives => -50,
            JewelUse.DoubleCoins => -10,
            _ => throw Refusal.Invalid("type names nothing that jewels buy"),
        });
        return new { remain_cash = account.Jewels };
    }

    /// <summary>Credits what the client says it has granted: no money changes hands, so there is no receipt to check.</summary>
    public static object Reward(ApiRequest request, Account account)
    {
        var id = request.Int("reward_id", JewelReward, PiggyBankReward);
        var amount = request.Int("reward_num", 0, MaxReward);
        if (ItemId.All.Contains(id))
        {
            account.AddItem(id, amount);
            return new { data = new { remain_item = account.ItemCount(id) } };
        }

        if (id == PiggyBankReward)
        {
            account.PiggySaved = 0;
            account.PiggyBanksBroken++;
        }

        account.AddJewels(amount);
        return new { data = new { remain_item = account.Jewels } };
    }

    public static object ViewAdvert(ApiRequest request)
    {
        request.Int("aid", 1, AdvertPlacements);
        return new { };
    }

    public object PiggyBank(Account account)
    {
        var tier = tables.PiggyTierOf(account);
        return new
        {
            data = new
            {
                code = tables.Option(OptionId.PiggyOn) != 0 ? PiggyBankRunning : 0,
                pid = account.PiggyBanksBroken + 1,
                piggyNum = tables.PiggyTiers.IndexOf(tier) + 1,
                piggyEachCoin = tier.JewelsPerWin,
                piggyNeedCoin = tier.Capacity,
                piggySavedCoin = account.PiggySaved,
                piggyDiscountRate = tier.Discount,
            },
        };
    }

    static int Item(ApiRequest request) => request.Int("iid", ItemId.All[0], ItemId.All[^1]);
}
