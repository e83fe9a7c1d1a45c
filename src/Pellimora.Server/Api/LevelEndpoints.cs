namespace Pellimora.Server;

/// <summary>Level records, and the start and end of a level.</summary>
sealed class LevelEndpoints(ServerTables tables)
{
    const int DoubleCoinsPrice = 10;
    const int DoubledByJewels = 2;

    public static object Start(ApiRequest request, Account account)
    {
        request.Int("gid", 1, int.MaxValue);
        foreach (var (index, iid) in ItemId.StartBoosters.Index())
            account.SpendItems(iid, request.Int($"special_ball_{index + 1}", 0, 1));
        return new { data = new { remainItems = ItemId.StartBoosters.Select(account.ItemCount) } };
    }

    /// <summary>
    /// A win pays what the coin table gives for the level, doubled for an advert or for jewels; what the client says it earned is not
    /// read. A level before the account's is one played again, which pays but moves nothing on. A loss has no coins to double, so
    /// its doubling costs nothing.
    /// </summary>
    public object End(ApiRequest request, Account account)
    {
        var level = request.Int("gid", 1, int.MaxValue);
        var won = request.Flag("game_result");
        var (isRewarded, useCash) = (request.Flag("view_ad"), request.Flag("use_cash"));
        if (won && level > account.Level) throw Refusal.NotEarned($"level {level} is won before level {account.Level}");

        var coins = won ? ClearCoins(level) * (useCash ? DoubledByJewels : isRewarded ? tables.AdvertCoinRate : 1) : 0;
        if (won && useCash) account.SpendJewels(DoubleCoinsPrice);
        account.EarnCoins(coins);
        if (won) Win(account, level);
        return new { data = new { user_earn_coins = coins, game_result = won, remainItems = ItemId.InGame.Select(account.ItemCount) } };
    }

    public object Record(ApiRequest request) => new { data = tables.Levels[request.Int("gid", 1, tables.Levels.Count) - 1] };

    public object Records(ApiRequest request)
    {
        var from = request.Int("from_level", 0, int.MaxValue);
        var to = request.Int("to_level", from, int.MaxValue);
        return new
        {
            game_level_version = tables.Option(OptionId.GameLevelVersion),
            data = tables.Levels.Take(to).Skip(from - 1),
        };
    }

    int ClearCoins(int level) => tables.ClearCoins(level) ?? throw Refusal.NotEarned($"there is no level {level}");

    void Win(Account account, int level)
    {
        if (tables.Option(OptionId.PiggyOn) != 0 && account.Level >= tables.Option(OptionId.PiggyStartLevel))
        {
            var tier = tables.PiggyTierOf(account);
            account.PiggySaved = Math.Min(account.PiggySaved + tier.JewelsPerWin, tier.Capacity);
        }

        if (level == account.Level && account.Level <= tables.Option(OptionId.MaxLevel)) account.Level++;
    }
}
