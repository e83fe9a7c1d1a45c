/*
 * Answers the shop's calls by checking the numbers in a request and then changing the account it
 * is handed. Prices and bundle sizes come from the server's tables, while a reported reward has to
 * match a ShopPack or the account's own savings. Requests that fail a check here end in a thrown
 * Refusal instead of an answer. The piggy bank's window and its reward both go through
 * PiggyTierOf, so they follow the same tier.
 */
namespace Pellimora.Server;

/// <summary>Jewels, items, rewards and the piggy bank.</summary>
sealed class ShopEndpoints(ServerTables tables)
{
    const int JewelReward = 1;
    const int HammerReward = 2;
    const int PiggyBankReward = 9;
    /// <summary>
    /// ShopBundle builds column names such as bundle_3_cnt from the number, so raising this needs
    /// matching columns in the shop's rows.
    /// </summary>
    const int BundlesPerItem = 3;
    const int AdvertPlacements = 4;
    const int PiggyBankRunning = 100;

    /// <summary>
    /// The numbers arrive as type in the request. 2 is not among them and is refused like any other
    /// unknown one.
    /// </summary>
    enum JewelUse { FiveMoves = 1, FiveLives = 3, DoubleCoins = 4 }

    public object BuyItem(ApiRequest request, Account account)
    {
        var iid = Item(request);
        // Item checks only the ends of the range, so an iid without a shop row shows up here, as a
        // null bundle.
        var bundle = tables.ShopBundle(iid, request.Int("bundle_id", 1, BundlesPerItem)) ?? throw Refusal.Invalid("iid is not for sale");
        account.SpendJewels(bundle.Price);
        account.EarnItems(iid, bundle.Count);
        return new { data = new { remain_cash = account.Jewels, remain_item = account.ItemCount(iid) } };
    }

    public static object UseItem(ApiRequest request, Account account)
    {
        account.SpendItems(Item(request), 1);
        return new { };
    }

    public static object UseJewels(ApiRequest request, Account account)
    {
        // The switch runs before SpendJewels is entered, so an unknown type is refused with
        // nothing spent.
        account.SpendJewels((JewelUse)request.Int("type") switch
        {
            JewelUse.FiveMoves or JewelUse.FiveLives => 50,
            JewelUse.DoubleCoins => 10,
            _ => throw Refusal.Invalid("type names nothing that jewels buy"),
        });
        return new { remain_cash = account.Jewels };
    }

    /// <summary>
    /// Credits what the client says it has handed over, if a pack of the shop holds just that or it is the full piggy bank. No money
    /// changes hands, so there is no receipt to check. No advert pays through here: what they give is moves, lives and doubled coins.
    /// </summary>
    public object Reward(ApiRequest request, Account account)
    {
        var id = request.Int("reward_id", JewelReward, PiggyBankReward);
        var amount = request.Int("reward_num", 0, int.MaxValue);
        switch (id)
        {
            // 300 jewels pass, as two packs hold them; 200 or 0 match no pack and fall through to
            // the refusal.
            case JewelReward when ShopPack.All.Any(pack => pack.Jewels == amount):
                account.EarnJewels(amount);
                return new { data = new { remain_item = account.Jewels } };
            // Six packs hold 0 hammers and would match a reward of none, hence the test for more
            // than 0. The reward's id, 2, also serves as the item's id.
            case HammerReward when ShopPack.All.Any(pack => pack.Hammers == amount && amount > 0):
                account.EarnItems(id, amount);
                return new { data = new { remain_item = account.ItemCount(id) } };
            // The tier has to be read before PiggyBanksBroken goes up, since that count picks it.
            case PiggyBankReward when amount == account.PiggySaved && amount >= tables.PiggyTierOf(account).Capacity:
                account.PiggySaved = 0;
                account.PiggyBanksBroken++;
                account.EarnJewels(amount);
                return new { data = new { remain_item = account.Jewels } };
            default:
                throw Refusal.NotEarned($"no pack holds {amount} of reward {id}, and the piggy bank holds {account.PiggySaved} jewels");
        }
    }

    public static object ViewAdvert(ApiRequest request)
    {
        // Called for its range check alone; the number is dropped.
        request.Int("aid", 1, AdvertPlacements);
        return new { };
    }

    public object PiggyBank(Account account)
    {
        var tier = tables.PiggyTierOf(account);
        // pid goes on counting while piggyNum stops at the last tier: with three different tiers
        // and five banks broken they are 6 and 3.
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

    /// <summary>
    /// Relies on ItemId.All being in ascending order, as its first and last entries serve as the
    /// bounds.
    /// </summary>
    static int Item(ApiRequest request) => request.Int("iid", ItemId.All[0], ItemId.All[^1]);
}
