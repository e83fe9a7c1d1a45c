/*
 * Sends requests straight to a GameServer, with no HttpHost between, and checks both the answers
 * and the account they leave behind. WireClient builds the bodies: Post returns the answer, while
 * Raw returns the status as well. xUnit creates the class anew for each case, so each starts with
 * a fresh server, the small episode table set up in the constructor and one logged-in account.
 * Where a request must change nothing, the whole account is serialised before and after it, so
 * that a change in a field nobody thought of shows too.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellimora.Game.Services;
using Pellimora.Server;

namespace Pellimora.Tests.Server;

public sealed class GameServerTests : IDisposable
{
    const int Hammer = 2;

    readonly GameServer server = new(new ServerOptions());
    readonly WireClient player;

    public GameServerTests()
    {
        server.Tables.Episodes.Clear();
        // One slot per episode, at 2 coins, with options 1 to 3. An item id is episode, two digits
        // of slot and one of option: 10011013 is option 3 of slot 1 in 10011.
        foreach (var code in new[] { 10011, 10012, 10013, 20011 }) server.Tables.Episodes.Add(new(code, [new(Price: 2, Options: 3)]));
        // 10013 stays in the table but lies past the final code, which lets the tests tell an
        // unreleased episode from an unknown one.
        server.Tables.SetOption(OptionId.FinalEpisodeCode, 10012);
        player = new WireClient(server).LoggedIn();
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_device_has_one_account_which_is_new_until_it_takes_a_must_send_request()
    {
        // Both clients use the default device id, so the second login must find the account of the
        // first.
        Assert.Equal(player.UserId, new WireClient(server).LoggedIn().UserId);
        Assert.NotEqual(player.UserId, new WireClient(server, "device-2").LoggedIn().UserId);
        Assert.True((bool)player.Post("/auth/device")["data"]!["is_new"]!);

        // Logging in and asking again have left the account new; this request is what ends that.
        player.Post("/ad/view", new { aid = 1 });
        Assert.False((bool)player.Post("/auth/device")["data"]!["is_new"]!);
    }

    [Theory]
    [InlineData("/auth/login")]
    [InlineData("/episode/info")]
    [InlineData("/item/use")]
    public void Another_devices_user_id_gets_401(string path)
    {
        var thief = new WireClient(server, "device-2") { UserId = player.UserId };
        var (status, answer) = thief.Raw(path, thief.Body(new { iid = Hammer }));
        Assert.Equal((401, 401), (status, (int)answer["error"]!));
        // The refused request must not open an account for the second device as a side effect
        // either.
        Assert.Null(server.FindAccount("device-2"));
    }

    [Fact]
    public void A_must_send_request_is_known_again_by_its_index_and_its_own_fields()
    {
        var before = player.Account.Jewels;
        var first = player.Post("/ad/get_reward", new { reward_id = 1, reward_num = 110 });
        player.Post("/ad/get_reward", new { reward_id = 1, reward_num = 110 });

        // Each post moves the index on by one, so two steps back give the next body the index of
        // the first reward.
        player.Index -= 2;
        // The order of the fields and the cache mark differ from the first sending, yet it must
        // count as the same request: the old answer comes back and the jewels stay at 2 x 110 =
        // 220 more.
        var again = player.Post("/ad/get_reward", new { reward_num = 110, reward_id = 1, isFromFailedCache = true });
        Assert.True(JsonNode.DeepEquals(first, again));
        Assert.Equal(before + 220, player.Account.Jewels);

        // This one carries the index of the second reward but another amount, so it counts as new
        // and pays: 220 + 300 = 520.
        player.Post("/ad/get_reward", new { reward_id = 1, reward_num = 300 });
        Assert.Equal(before + 520, player.Account.Jewels);
    }

    [Fact]
    public void A_win_pays_the_coin_table_and_moves_on_only_from_the_current_level_and_never_past_the_end()
    {
        server.Tables.SetOption(OptionId.MaxLevel, 2);
        server.Tables.GameSpec["gameResultCalcTable"]!["basicClearCoin"] = new JsonArray(4, 5, 6);
        var difficulty = (int)server.Tables.Levels[0].GetProperty("difficulty").GetInt32();
        // The base pay is 4, the first entry of the table set above, and the difficulty of level 1
        // is added to it.
        var coins = 4 + difficulty;
        var jewels = player.Account.Jewels;
        // A lost game pays nothing and costs nothing, whatever it claims to have earned and with
        // either extra set.
        player.Post("/game/end", new { gid = 1, game_result = false, earn_coins = 5, view_ad = false, use_cash = false });
        player.Post("/game/end", new { gid = 1, game_result = false, earn_coins = 5, view_ad = true, use_cash = true });
        Assert.Equal((0, jewels), (player.Account.Coins, player.Account.Jewels));

        // The pay comes from the table; the 100,000 that the request claims is ignored.
        Assert.Equal(coins, (int)player.Win(1, earnCoins: 100_000)["data"]!["user_earn_coins"]!);
        player.Win(1, viewAd: true);
        // The repeated win of level 1 pays double for the ad, 1 + 2 = 3 times the coins, but the
        // level stays at 2.
        Assert.Equal((2, coins * 3), (player.Account.Level, player.Account.Coins));

        player.Win(2, useCash: true);
        player.Win(3);
        // Using cash costs 10 jewels. Winning level 2 leads to 3, one past the last level, and the
        // win of level 3 leads no further.
        Assert.Equal((3, jewels - 10), (player.Account.Level, player.Account.Jewels));
    }

    [Fact]
    public void A_slot_is_paid_for_once_whatever_the_request_says_and_a_clear_rewarded_once()
    {
        for (var level = 1; level <= 5; level++) player.Win(level);
        var jewels = player.Account.Jewels;
        // 10011 is not cleared yet, so the move to 10012 must leave the current episode as it is.
        player.Post("/episode/move", new { episodeCode = 10012 });
        Assert.Equal(10011, player.Account.CurrentEpisode[Track.Career]);

        // The flags say the opposite of what happens: the first save is charged though it denies a
        // purchase, and the second is free because the slot is already paid for.
        player.Post("/episode/save", new { itemID = 10011011, isPurchase = false });
        player.Post("/episode/save", new { itemID = 10011013, isPurchase = true });
        player.Post("/episode/clear", new { episodeCode = 10011 });
        player.Post("/episode/clear", new { episodeCode = 10011 });
        // One charge of 2 leaves 3 coins, and two clears of the same episode bring 10 jewels once.
        Assert.Equal((3, jewels + 10), (player.Account.Coins, player.Account.Jewels));

        player.Post("/episode/clear", new { episodeCode = 10012 });
        var career = player.Post("/episode/info")["data"]!;
        // Clearing the final episode opens nothing further, so 10012 is both the current and the
        // last one.
        Assert.Equal((10012, 10012), ((int)career["currentEpisodeCode"]!, (int)career["lastEpisodeCode"]!));
        // The free save replaced option 1 with option 3.
        Assert.Equal("[3]", career["episodeProgressInfo"]![0]!["selectedSlotItems"]!.ToJsonString());
    }

    /// <summary>
    /// Career episodes 10011 and 10012 are released, 10013 is not. The account has cleared the first few career episodes and gone
    /// back to the first town, as a player may, or as a lost move leaves it: an episode is open whatever the current one.
    /// </summary>
    [Theory]
    [InlineData("/episode/clear", 10011, 0, true)]
    [InlineData("/episode/save", 10011, 0, true)]
    [InlineData("/episode/clear", 10012, 0, false)]
    [InlineData("/episode/save", 10012, 0, false)]
    [InlineData("/episode/clear", 10012, 1, true)]
    [InlineData("/episode/save", 10012, 1, true)]
    [InlineData("/episode/save", 10011, 1, true)]
    [InlineData("/episode/clear", 10013, 2, false)]
    [InlineData("/episode/save", 10013, 2, false)]
    [InlineData("/episode_special/clear", 20011, 0, true)]
    [InlineData("/episode_special/save", 20011, 0, true)]
    public void A_career_episode_is_cleared_and_decorated_only_once_it_is_open(string path, int code, int cleared, bool isTaken)
    {
        for (var level = 1; level <= 5; level++) player.Win(level);
        // Clearing an episode opens the next: after 10011 alone, 10012 is open.
        foreach (var earlier in new[] { 10011, 10012 }.Take(cleared)) player.Post("/episode/clear", new { episodeCode = earlier });
        player.Post("/episode/move", new { episodeCode = 10011 });
        var before = JsonSerializer.Serialize(player.Account);

        var isClear = path.EndsWith("/clear", StringComparison.Ordinal);
        // Adding 11 picks option 1 of slot 1, as in 10012011. The cast is needed because the two
        // anonymous types have no common type.
        var fields = isClear ? new { episodeCode = code } : (object)new { itemID = code * 1000 + 11 };
        var (status, answer) = player.Raw(path, player.Body(fields));

        if (isTaken)
        {
            Assert.Equal((200, true), (status, (bool)answer["result"]!));
            Assert.NotEqual(before, JsonSerializer.Serialize(player.Account));
            return;
        }

        // With "result" false the game drops the request and starts again from a login, which
        // brings the device back in line with the account.
        Assert.Equal((403, 403, false), (status, (int)answer["error"]!, (bool)answer["result"]!));
        Assert.Equal(before, JsonSerializer.Serialize(player.Account));
    }

    [Fact]
    public void A_plain_change_without_the_user_id_is_given_up_like_a_lost_request_and_changes_nothing()
    {
        for (var level = 1; level <= 5; level++) player.Win(level);
        player.Post("/episode/clear", new { episodeCode = 10011 });
        // The same device as the player, but not logged in, so its requests carry no user id.
        var stranger = new WireClient(server);

        var (status, answer) = stranger.Raw("/episode/move", stranger.Body(new { episodeCode = 10011 }));
        // "result" true with error 0 makes the game treat a request it has just sent as failed,
        // without the popup and login that a refusal brings.
        Assert.Equal((403, 0, true), (status, (int)answer["error"]!, (bool)answer["result"]!));
        Assert.Equal(10012, player.Account.CurrentEpisode[Track.Career]);

        player.Post("/episode/move", new { episodeCode = 10011 });
        Assert.Equal(10011, player.Account.CurrentEpisode[Track.Career]);
        // Reading needs no user id: the device id is enough to find the account.
        Assert.Equal(10011, (int)stranger.Post("/episode/info")["data"]!["currentEpisodeCode"]!);
    }

    [Fact]
    public void The_piggy_bank_fills_from_its_level_on_and_is_emptied_by_its_reward()
    {
        server.Tables.SetOption(OptionId.PiggyStartLevel, 2);
        var tier = server.Tables.PiggyTiers[0];
        player.Win(1);
        player.Win(2);
        // The win of level 1 lies below the start level and adds nothing, so the bank holds the
        // share of one win.
        Assert.Equal(tier.JewelsPerWin, Bank("piggySavedCoin"));

        // These wins are more than enough to fill the bank, which must stop at its capacity.
        for (var level = 3; level < 40; level++) player.Win(level);
        Assert.Equal(tier.Capacity, Bank("piggySavedCoin"));

        var jewels = player.Account.Jewels;
        player.Post("/ad/get_reward", new { reward_id = 9, reward_num = tier.Capacity });
        // Taking the reward pays out the capacity, empties the bank and moves it on to number 2.
        Assert.Equal((0, 2, jewels + tier.Capacity), (Bank("piggySavedCoin"), Bank("piggyNum"), player.Account.Jewels));

        // Asks the server on each call, so a value is never older than the check that uses it.
        int Bank(string key) => (int)player.Post("/ev_piggy_bank/info")["data"]![key]!;
    }

    [Fact]
    public void The_server_knows_each_pack_that_the_game_sells_for_money()
    {
        // The numeric value of a product is its number of jewels.
        var sold = Enum.GetValues<EnumProductList>().Select(pack => new ShopPack(pack.ToString(), (int)pack))
            .Concat(new[] { PopUpStaterPack.Pack, PopUpBlackFriday.Pack }.Select(pack => new ShopPack(pack.Name, pack.Jewels, pack.Hammers)));
        // Sequences are compared in order, so the server's list must follow the enum's values and
        // end with the two popup packs.
        Assert.Equal(sold, ShopPack.All);
    }

    /// <summary>
    /// Nothing, a body cut off halfway, something other than JSON, and JSON whose string holds half
    /// a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"messageIdx\":15235,\"nv_u")]
    [InlineData("<html>")]
    [InlineData("{\"messageIdx\":1,\"nv_uid\":\"\\ud800\",\"device_id\":\"d\"}")]
    public void An_unreadable_body_is_to_be_sent_again(string body)
    {
        var (status, answer) = player.Raw("/item/use", body);
        Assert.Equal((400, true), (status, (bool)answer["result"]!));
        // "result" true alone would not keep the request: 442 and 444 end it regardless, and 401
        // starts the game over first.
        Assert.DoesNotContain((int)answer["error"]!, new[] { 401, 442, 444 });
    }

    /// <summary>
    /// The item 20011011 is well formed and its episode open, but a fresh account lacks the 2
    /// coins. 10011001 names slot 0, and 10011014 a fourth option.
    /// </summary>
    [Theory]
    [InlineData("/item/use", "{}")]
    [InlineData("/item/use", """{"iid":"2"}""")]
    [InlineData("/item/use", """{"iid":1e40}""")]
    [InlineData("/item/buy", """{"iid":2,"bundle_id":4}""")]
    [InlineData("/cash/use", """{"type":0}""")]
    [InlineData("/ad/get_reward", """{"reward_id":1,"reward_num":-5}""")]
    [InlineData("/game/start", """{"gid":1,"special_ball_1":1,"special_ball_2":1,"special_ball_3":null}""")]
    [InlineData("/game/get_game_data", """{"gid":100000}""")]
    [InlineData("/episode/save", """{"itemID":20011011,"isPurchase":true}""")]
    [InlineData("/episode/save", """{"itemID":10011001,"isPurchase":true}""")]
    [InlineData("/episode/save", """{"itemID":10011014,"isPurchase":true}""")]
    [InlineData("/no/such/path", "{}")]
    public void An_invalid_request_gets_444_and_changes_nothing(string path, string fields)
    {
        var before = JsonSerializer.Serialize(player.Account);
        var (status, answer) = player.Raw(path, player.Body(JsonNode.Parse(fields)));
        // Integer division accepts any status from 400 to 499; it is the 444 in the body that
        // makes the game give the request up.
        Assert.Equal((4, 444), (status / 100, (int)answer["error"]!));
        Assert.Equal(before, JsonSerializer.Serialize(player.Account));
    }

    /// <summary>
    /// The last two paths climb out of the content folder, once with each kind of slash.
    /// </summary>
    [Theory]
    [InlineData("/pellimora/episode_data/android/7/Android", 200)]
    [InlineData("/pellimora/episode_data/EpisodeSelectImages/Real/1/Img_episode_20011.png", 200)]
    [InlineData("/pellimora/episode_data/Language/Real/1/20011.csv", 200)]
    [InlineData("/pellimora/episode_data/android/1/missing", 404)]
    [InlineData("/pellimora/episode_data/android/1/../tables.json", 404)]
    [InlineData("/pellimora/episode_data/android/1/..\\tables.json", 404)]
    public void Only_content_is_served(string path, int status) =>
        Assert.Equal(status, server.Handle(new ServerRequest("GET", path, new Dictionary<string, string>(), [])).Status);

    [Fact]
    public void A_bundle_that_the_host_folder_lacks_is_served_from_the_game_s_own_copy()
    {
        var shipped = Directory.CreateTempSubdirectory("pellimora");
        try
        {
            File.WriteAllBytes(Path.Combine(shipped.FullName, "episodedata009-9"), [1, 2, 3]);
            File.WriteAllBytes(Path.Combine(shipped.FullName, "Android"), [4]);
            // A server of its own, because the shared one was built without a folder of copies. It
            // is disposed at the end of the try block, before the folder is deleted.
            using var withCopies = new GameServer(new ServerOptions { ShippedBundleFolder = shipped.FullName });

            var answer = withCopies.Handle(Get("/pellimora/episode_data/android/1/episodedata009-9"));
            Assert.Equal(200, answer.Status);
            Assert.Equal([1, 2, 3], answer.Body);
            // Only bundles come from the copies: the Android file lies in the same folder, but its
            // content must not be served from there.
            Assert.NotEqual([4], withCopies.Handle(Get("/pellimora/episode_data/android/1/Android")).Body);
        }
        finally
        {
            shipped.Delete(recursive: true);
        }
    }

    static ServerRequest Get(string path) => new("GET", path, new Dictionary<string, string>(), []);
}
