/*
 * Checks how the player's saved state lives through logins, restarts, damaged files, resets and
 * the passing of time. Most tests share one client that starts offline and then act on the static
 * DataManager, so what they set there is what the client saves and reads back. The first test
 * starts a whole game with its own server instead, because it compares both sides. Losing focus is
 * the step the tests use to make the game write its files.
 */
using System.Text.Json.Nodes;
using Pellimora.Game.Data;
using Pellimora.Server;
using Pellimora.Tests.Net;
using static Pellimora.Game.Framework.DefineValues;

namespace Pellimora.Tests.Data;

public sealed class DataManagerTests : IDisposable
{
    static readonly string[] AllFiles =
    [
        DEF_UserInfoCacheFileName, DEF_LevelDataCacheFileName, DEF_GameInfoCacheFileName,
        DEF_EpisodeProgressCacheFileName, DEF_SpecialEpisodeProgressCacheFileName,
    ];

    /// <summary>
    /// Starts offline, so a test that needs the server's answers has to set IsOnline before it logs
    /// in.
    /// </summary>
    readonly Client client = new(c => c.IsOnline = false);

    public void Dispose() => client.Dispose();

    /// <summary>A full disk or a kill can cost the device the record of a special slot that reached the server, and paid for it.</summary>
    [Fact]
    public void A_special_slot_that_the_device_lost_comes_back_with_the_next_login()
    {
        using var game = Driver.InLobby();
        var (server, device) = (game.Machine.Server.Server, game.Machine.Device.Info.UniqueId);
        var episode = server.Tables.Episodes.First(episode => episode.Track == Track.Special);
        // Raised before each post, so no two posts share a number; the first one sent is 900001.
        var index = 900_000;
        // Each win earns one coin, and the balance is read from the server again on every turn, so
        // the loop ends once the account can pay for the first slot.
        while (server.FindAccount(device)!.Coins < episode.Slots[0].Price)
            StagedAccount.Post(server, device, ++index, "/game/end", new() { ["gid"] = 1, ["game_result"] = true, ["earn_coins"] = 1, ["view_ad"] = false, ["use_cash"] = false });
        // The item number puts the episode code in front of three more digits, so code 20011 would
        // give 20011011.
        StagedAccount.Post(server, device, ++index, "/episode_special/save",
            new() { ["itemID"] = episode.Code * 1000 + 11, ["isPurchase"] = episode.Slots[0].Price != 0 });

        game.Machine.Files.Delete(DEF_SpecialEpisodeProgressCacheFileName);
        using var later = game.Restart().EnterLobby();

        // The server's value stands on both sides: the first pair shows that the server holds
        // exactly this one slot, the second that the device agrees with it.
        var onServer = Holdings.On(server, device).SpecialSlots;
        Assert.Equal(($"({episode.Code},0,1)", onServer), (onServer, Holdings.OnDevice().SpecialSlots));
    }

    [Fact]
    public void Losing_focus_past_the_login_scene_writes_five_files_with_the_keys_and_order_of_the_defaults()
    {
        // Focus is lost and regained before any login, which must leave no cache file behind.
        client.Game.Focus(false).Focus(true);
        Assert.DoesNotContain(AllFiles, client.Files.Exists);

        client.LogIn().Game.Focus(false);
        // Only the keys and their order are compared with the shipped defaults; the values may
        // differ.
        Assert.All(AllFiles, file => Assert.Equal(Keys(App.Shipped.ReadText(DEF_CacheFolder + file)), Keys(client.Files.ReadText(file))));

        static IEnumerable<string> Keys(string json) => Walk(JsonNode.Parse(json));

        // Goes depth first and puts each key before the keys inside its value. Of an array only
        // the first entry is read, so its length does not matter:
        // {"a":{"b":1},"c":[{"d":2},{"d":3}]} gives a, b, c, d.
        static IEnumerable<string> Walk(JsonNode? node) => node switch
        {
            JsonObject fields => fields.SelectMany(field => Walk(field.Value).Prepend(field.Key)),
            JsonArray entries => entries.Take(1).SelectMany(Walk),
            _ => [],
        };
    }

    /// <summary>
    /// The cases include JSON that breaks off, a section that is null and a list with a null entry.
    /// Several carry level 9, so the level 1 expected below shows that nothing readable is salvaged
    /// from a damaged file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"myInfo":{"current_game_level":9,"coin":""")]
    [InlineData("""{"myInfo":{"current_game_level":9},"lifeData":null}""")]
    [InlineData("""{"myInfo":{"current_game_level":9,"myItemList":[null]}}""")]
    public void A_damaged_file_is_kept_aside_and_the_default_takes_its_place(string text)
    {
        client.Files.WriteText(DEF_UserInfoCacheFileName, text);
        client.Restart(killed: true);

        Assert.True(DataManager.Instance.IsReady());
        Assert.Equal(1, DataManager.MyInfo.current_game_level);
        // The damaged text is kept unchanged under the added ending .bad, while the game runs on
        // with the default.
        Assert.Equal(text, client.Files.ReadText("cacheUserInfo.dat.bad"));
        Assert.Contains(client.Game.Errors, line => line.Contains(DEF_UserInfoCacheFileName));
    }

    [Fact]
    public void A_login_takes_the_servers_balances_and_keeps_what_is_the_devices()
    {
        // Everything changed after this login is changed on the device; the second login then
        // decides which side wins for each value.
        client.IsOnline = true;
        client.LogIn();
        DataManager.MyInfo.EarnCoin(99);
        DataManager.UserInfo.lifeData.UseLife();
        DataManager.StatisticInfo.LevelFail();
        DataManager.UserInfo.UpdateTutorialKXProgress(Enum_TutorialCode_KX.ClickTaskPopup);
        DataManager.LocalOption.Option_BGM = false;
        client.Restart().LogIn();

        // The 99 coins were earned on the device alone, so the server's balance of 0 replaces
        // them. The life spent, 5 to 4, and the failed level belong to the device and stay.
        Assert.Equal((0, 4, 1), (DataManager.MyInfo.coin, DataManager.UserInfo.lifeData.life_count,
            DataManager.StatisticInfo.current_level_fail_count));
        Assert.False(DataManager.UserInfo.TutorialKXAvailibilityCheck(Enum_TutorialCode_KX.ClickTaskPopup));
        Assert.False(DataManager.LocalOption.Option_BGM);
    }

    [Fact]
    public void A_reset_record_is_never_written()
    {
        client.LogIn().Win();
        DataManager.ResetUserInfo();
        // Taken right after the reset, as the text that both a late answer from the server and a
        // loss of focus must leave alone.
        var forgotten = client.Files.ReadText(DEF_UserInfoCacheFileName);
        client.Await(done => Pellimora.Game.Net.NetworkMessageFunctions.Net_ADReward(1, 1, (_, _) => done()));
        client.Game.Focus(false);
        Assert.Equal(forgotten, client.Files.ReadText(DEF_UserInfoCacheFileName));
        var player = JsonNode.Parse(forgotten)!["myInfo"]!;
        Assert.Equal(("", 1), ((string)player["nv_uid"]!, (int)player["current_game_level"]!));
    }

    [Fact]
    public void The_starter_pack_counts_tries_until_the_game_is_left_and_rests_on_its_closing_day()
    {
        client.LogIn();
        DataManager.MyInfo.current_game_level = 23;
        Assert.False(DataManager.IsAbleToOpenStarterPack());

        // One start and win makes the offer available, and a second takes it away again.
        DataManager.StatisticInfo.LevelStart();
        client.Win();
        Assert.True(DataManager.IsAbleToOpenStarterPack());

        DataManager.StatisticInfo.LevelStart();
        client.Win();
        Assert.False(DataManager.IsAbleToOpenStarterPack());

        // Losing focus counts as leaving the game and clears the tries, so the offer is back
        // without another level.
        client.Game.Focus(false);
        Assert.True(DataManager.IsAbleToOpenStarterPack());
        // The closing day is kept as a day of the month; while it equals today's, the offer stays
        // shut whatever the tries.
        DataManager.StatisticInfo.starter_back_last_close_day = Clock.Now.Day;
        Assert.False(DataManager.IsAbleToOpenStarterPack());
    }

    /// <summary>
    /// A life takes 1800 seconds and five is the most. With 1000 seconds left, 4000 seconds bring
    /// one life at 1000 and another at 2800; 1200 of the next wait have then passed and 600 remain.
    /// A full set shows the whole 1800, and a clock set back by 200 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, 4000, 4, 600)]
    [InlineData(4, 300, 500, 5, 1800)]
    [InlineData(1, 300, 300, 2, 1800)]
    [InlineData(0, 1800, 1_000_000, 5, 1800)]
    [InlineData(2, 1000, -200, 2, 1000)]
    public void Lives_come_back_with_the_clock(int lives, int remain, int elapsed, int expectedLives, int expectedRemain)
    {
        var life = new LifeInfo { life_count = lives, remainTime = remain };
        // Fixes the moment from which the second update counts the elapsed seconds.
        life.UpdateLifeInfo();
        client.Machine.Clock.Now += TimeSpan.FromSeconds(elapsed);
        life.UpdateLifeInfo();
        Assert.Equal((expectedLives, expectedRemain), (life.life_count, life.remainTime));
    }

    [Fact]
    public void The_first_life_spent_starts_the_clock_and_unlimited_time_adds_up_and_spends_none()
    {
        var life = DataManager.UserInfo.lifeData;
        life.UpdateLifeInfo();
        // Time that passes with full lives must not count: the wait after the first life spent is
        // the whole 1800 seconds, not 566.
        client.Machine.Clock.Now += TimeSpan.FromSeconds(1234);
        Assert.True(life.UseLife());
        Assert.Equal((4, 1800), (life.life_count, life.GetSecondsSInceLastSaved()));

        life.life_count = 0;
        Assert.False(life.UseLife());
        life.AddUnlimitedLife(100);
        life.AddUnlimitedLife(3600);
        // The tuple is evaluated from left to right, so the count is read after UseLife: it
        // succeeds with no lives and takes none, and 100 and 3600 add up to 3700.
        Assert.Equal((true, 0, 3700), (life.UseLife(), life.life_count, life.GetUnlimitedTimeLeft()));
    }

    [Theory]
    [InlineData(15, 3, true, 2)]
    [InlineData(16, 3, true, 102)]
    [InlineData(400, 25, true, 1409)]
    [InlineData(16, 2, false, -101)]
    [InlineData(16, 0, true, 0)]
    public void A_streak_reads_its_band_and_column(int level, int streak, bool isFail, int moves)
    {
        // Each value tells where it was read: band times 100 plus column. Level 15 is still in
        // band 0 and level 16 in band 1, and a streak of 3 reads column 2, hence 2 and 102. Level
        // 400 with a streak of 25 stops at the last band and column, 1409. A winning streak gives
        // the value negated, and a streak of 0 gives 0.
        var bands = Enumerable.Range(0, 15).Select(band => new DynamicBalancingData { count_list = [.. Enumerable.Range(band * 100, 10)] });
        var tables = new GameInfoContainer { gameMoveFail = [.. bands], gameMoveSuccess = [.. bands] };
        Assert.Equal(moves, tables.GetDynamicBalancingMoveCount(level, streak, isFail));
    }

    [Fact]
    public void The_piggy_window_opens_by_itself_for_a_newcomer_and_once_for_a_full_bank()
    {
        var piggy = DataManager.ContentsDataInfo.PiggyBankInfo;
        Assert.True(piggy.CanAutoPopUpByCache());
        piggy.SaveIsNewMemberCache();
        Assert.False(piggy.CanAutoPopUpByCache());

        piggy.piggyBankData = new PiggyBankData { piggySavedCoin = 400, piggyNeedCoin = 400 };
        // The first call uses up the full bank's one chance, so the same question asked again
        // gives false.
        Assert.Equal((true, false), (piggy.CanAutoPopUpByCache(), piggy.CanAutoPopUpByCache()));
    }
}
