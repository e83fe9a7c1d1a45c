/*
 * Turns the YAML source into objects for the JSON serialiser, checking counts and ranges as it
 * reads. TableJobs calls the public methods and supplies what the source doesn't hold: the number
 * of levels, the last episode's code and the tutorials. Much of the work sits in lazy Select
 * calls, so a mistake in such a row comes up only when the result is serialised, and the rows are
 * worked out again each time.
 */
using Pellimora.Content.Episodes;
using Pellimora.Content.Levels;

namespace Pellimora.Content.Tables;

/// <summary>The tables' source in the shapes of the wire and of the player's files, whose keys and key order these objects have.</summary>
sealed class GameTables(YamlValue source)
{
    const int MaxNumber = 100_000;
    const int FirstItemId = 2;
    const int ItemCount = 7;
    const int BundlesPerItem = 3;
    const int PiggyTierCount = 3;
    const int MinPiggyCapacity = 400;
    const int Bands = 15;
    const int LevelsPerBand = 15;
    const int LongestStreak = 10;

    IReadOnlyList<YamlValue> Items => source["items"].Exactly(ItemCount);

    public int Version(string of) => source["versions"][of].Within(1, MaxNumber);

    /// <summary>
    /// The property names are the JSON keys, so renaming one changes what the reader of the table
    /// gets. The return type is object because the serialiser then goes by the actual type.
    /// </summary>
    public object VersionCheck() => new
    {
        version = source["update"]["version"].Within(0, MaxNumber),
        force_update = Switch(source["update"]["forced"]),
        title = source["update"]["title"].Text,
        message = source["update"]["message"].Text,
        link = source["update"].Optional("link")?.Text ?? "",
        lang_en_ver = Version("episodeTexts"),
        bundle_ver = Version("bundles"),
    };

    /// <summary>
    /// Options carry their values as text, and switches become 1 or 0. The clear coins need one
    /// number for each Difficulty, so a new difficulty calls for another entry in the source.
    /// </summary>
    public object GameSpec(int levelCount, int finalEpisodeCode, IEnumerable<TutorialRow> tutorials) => new
    {
        localOption = new { server_version = 0, Option_BGM = true, Option_SFX = true },
        optionList = new[]
        {
            Option(1, levelCount),
            Option(4, finalEpisodeCode),
            Option(5, Version("levels")),
            Option(6, Switch(source["interstitialAdverts"])),
            Option(7, Switch(source["piggyBank"]["enabled"])),
            Option(8, source["piggyBank"]["fromLevel"].Within(1, MaxNumber)),
            Option(9, Switch(source["seasonalSale"]["enabled"])),
            Option(10, source["seasonalSale"]["fromLevel"].Within(1, MaxNumber)),
            Option(11, Version("episodeTexts")),
            Option(12, Version("thumbnails")),
        },
        shopInfo = new
        {
            shopCoinList = Array.Empty<object>(),
            shopItemList = Items.Select(ShopRow),
            shopPackageList = Array.Empty<object>(),
        },
        itemInfoDesc = Items.Select((item, index) =>
            new { iid = Id(item, index), item_desc = item["description"].Text, name = item["name"].Text }),
        gameResultCalcTable = new
        {
            version = Version("clearCoins"),
            remainMoveValueList = Array.Empty<int>(),
            remainSpecialBlocks = Array.Empty<int>(),
            basicClearCoin = source["clearCoins"].Exactly(Enum.GetValues<Difficulty>().Length).Select(coins => coins.Within(0, MaxNumber)),
            adClearCoin = 2,
        },
        tutorialIngameList = tutorials,
        gameMoveFail = StreakBands(source["movesAddedAfterLosses"]),
        gameMoveSuccess = StreakBands(source["movesTakenAfterWins"]),
    };

    public object NewPlayer() => new
    {
        is_new = true,
        myInfo = new
        {
            nv_uid = "",
            current_game_level = 1,
            coin = source["newPlayer"]["coins"].Within(0, MaxNumber),
            cash = source["newPlayer"]["jewels"].Within(0, MaxNumber),
            myItemList = Items.Select((item, index) => new { iid = Id(item, index), item_cnt = item["stock"].Within(0, MaxNumber) }),
        },
        statisticInfo = new
        {
            current_level_fail_count = 0,
            current_level_success_count = 0,
            current_level_try_count = 0,
            boughtMove = 0,
            boughtStartPack = 0,
            starter_back_last_close_day = 0,
            level_try_all_count_this_session = 0,
            isPaymentUser = 0,
            clickedReviewButton = false,
            purchase = new { totlaPurchaseCount = 0, totlaPurchaseJewelCount = 0 },
        },
        lifeData = new { life_count = 5, remainTime = 1800, unlimitedLifeEndDate = -1, lastUpdatedDate = -1 },
        regDate = 0,
        tutorialProgressList = new[] { 1 },
        tutorialKXProgressList = new[] { 0, 1, 2, 3, 4 },
    };

    public IEnumerable<object> PiggyTiers() => source["piggyBank"]["tiers"].Exactly(PiggyTierCount).Select(tier => new
    {
        jewelsPerWin = tier["jewelsPerWin"].Within(1, MaxNumber),
        capacity = tier["capacity"].Within(MinPiggyCapacity, MaxNumber),
        discount = tier["discount"].Within(0, 100),
    });

    static int Switch(YamlValue flag) => flag.Flag ? 1 : 0;

    static object Option(int oid, int value) => new { oid, option_value = $"{value}" };

    /// <summary>
    /// Equal limits leave one value to pass: the first item must have id 2, the next 3, and so on
    /// up to 8 for the seventh. An item's place in the source is therefore fixed.
    /// </summary>
    static int Id(YamlValue item, int index) => item["id"].Within(FirstItemId + index, FirstItemId + index);

    /// <summary>
    /// A dictionary, because the keys are numbered by place: iid, bundle_1_cnt, bundle_1_price,
    /// bundle_2_cnt and so on. Each bundle in the source is a pair, first the count and then the
    /// price.
    /// </summary>
    static Dictionary<string, int> ShopRow(YamlValue item, int index)
    {
        var row = new Dictionary<string, int> { ["iid"] = Id(item, index) };
        foreach (var (place, bundle) in item["bundles"].Exactly(BundlesPerItem).Index())
        {
            row[$"bundle_{place + 1}_cnt"] = bundle.Exactly(2)[0].Within(1, MaxNumber);
            row[$"bundle_{place + 1}_price"] = bundle.Exactly(2)[1].Within(1, MaxNumber);
        }

        return row;
    }

    /// <summary>
    /// Spreads a table that names only the bands where the moves change over all 15 bands. Its
    /// checks run at once, since only the last Select is lazy.
    /// </summary>
    static IEnumerable<object> StreakBands(YamlValue table)
    {
        var movesFrom = new SortedDictionary<int, int[]>();
        foreach (var row in table.Items)
        {
            // Level 31 gives band 2 and offset 0; level 32 gives offset 1 and is refused, as it
            // lies inside a band.
            var (band, offset) = Math.DivRem(row["fromLevel"].Within(1, Bands * LevelsPerBand) - 1, LevelsPerBand);
            if (offset != 0) throw row.Mistake($"a row begins at level 1, {LevelsPerBand + 1}, {2 * LevelsPerBand + 1} and so on");
            if (!movesFrom.TryAdd(band, [.. row["moves"].Exactly(LongestStreak).Select(moves => moves.Within(0, MaxNumber))]))
                throw row.Mistake("another row begins at the same level");
        }

        // Without this row the first bands would have nothing to fall back on, and Last would
        // throw.
        if (!movesFrom.ContainsKey(0)) throw table.Mistake("no row begins at level 1");
        // Takes the nearest row at or below the band, which Last finds because the dictionary is
        // sorted by key. With rows at levels 1 and 31, stages 1 and 2 use the first and stages 3
        // to 15 the second.
        return Enumerable.Range(0, Bands).Select(band => new { stage = band + 1, count_list = movesFrom.Last(r => r.Key <= band).Value });
    }
}
