/*
 * Checks the request queue from the outside: the bytes sent, the two backlog files, the order and
 * number of sends, and what callers are told. A must-send request is written to the files with its
 * type name in a parallel list and leaves them once it is answered or finally refused. If it
 * fails, it joins a backlog that is retried later or resent at the next start. The tests provoke
 * these paths with latency, mishaps, canned answers and restarts, then read the files, the
 * server's request log or the device's balances.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pellimora.Game.Data;
using Pellimora.Game.Net;
using static Pellimora.Game.Net.NetworkDefines;
using static Pellimora.Game.Net.NetworkMessageFunctions;

namespace Pellimora.Tests.Net;

public sealed class NetworkCoreTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so each has its own machine, files
    /// and server. No login is made here, as some tests need a device without a user id.
    /// </summary>
    readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void A_request_is_its_head_and_then_its_own_fields_and_is_in_the_files_until_it_is_answered()
    {
        // With a second of latency the request is still on the wire after two steps, which is when
        // the files must already hold it.
        client.LogIn().Web.Latency = _ => 1;
        Net_LevelEnd(1, true, [1, 2, 3, 4], 1, 5, false, false);
        client.Game.Step(2);

        var sent = Encoding.UTF8.GetString(client.Web.Requests[^1].Body!);
        Assert.Equal($$"""
            {"messageIdx":15235,"messageType":107,"version":{{DefineValues.Version}},"uri":"/game/end",
            "nv_uid":"{{DataManager.GetNVUID()}}","device_id":"test-device","device":"android","isFromFailedCache":false,"gid":1,
            "table_version":{{DataManager.GameInfo.gameResultCalcTable.version}},"game_result":true,
            "remain_items":[1,2,3,4],"earn_coins":1,"remain_moves":5,"view_ad":false,"use_cash":false}
            """.ReplaceLineEndings(""), sent);
        // The stored copy differs from the sent one in a single field: it is already marked as
        // coming from the failed cache, so a later run can send it as it stands.
        Assert.Equal([sent.Replace("Cache\":false", "Cache\":true")], Entries(NET_MUST_SEND_MESSAGES_FILE));
        Assert.Equal(["Net_LevelEnd"], Entries(NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE));

        client.Settle();
        // An answered request leaves an empty list in the file; the file itself is kept.
        Assert.Equal("""{"eventList":[]}""", client.Files.ReadText(NET_MUST_SEND_MESSAGES_FILE));
        Assert.Empty(Entries(NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE));
    }

    [Fact]
    public void Every_request_reaches_the_server_from_the_files()
    {
        client.LogIn().IsOnline = false;
        var code = DataManager.EpisodeProgress.currentEpisodeCode;
        client.Win();
        client.Win();
        client.Buy(Client.Hammer);
        Client.Use(Client.Hammer);
        Client.Grant(3500);
        Net_TutorialFinish(Enum_TutorialCode.FirstSlot);
        Net_ADView(TO_SERVER_LOG_ADID.INTERSTITIAL);
        Net_UseJewel(Enum_JewelUseType.Move5, 50, _ => { });
        foreach (var (track, episode) in new[] { (EPISODE_TYPE.CAREER, code), (EPISODE_TYPE.SPECIAL, 20011) })
        {
            // The track is chosen before the slot is set, because the progress used below is that
            // of the entered track.
            DataManager.CurrentEnteredEpisodeType = track;
            Net_SetEpisodePrologue(episode, track);
            var price = client.Web.Server.Tables.Episodes.Single(table => table.Code == episode).Slots[0].Price;
            DataManager.EnteredEpisodeProgress.SetCurrentEpisodeSlotItem(0, 0, price);
            Net_EpisodeClear(episode, _ => { });
        }

        var saved = Entries(NET_MUST_SEND_MESSAGES_FILE);
        client.Web.Requests.Clear();
        client.IsOnline = true;
        // The restart returns only after the backlog has been resent, so the requests can be
        // compared right away.
        client.Restart(killed: true);

        // Two wins make 4 requests, with a start and an end each. The purchase, the hammer, the
        // grant, the tutorial, the ad view and the jewels make 6 more, and each of the two
        // episodes adds a prologue, a slot and a clear: 4 + 6 + 6 = 16.
        Assert.Equal(16, saved.Count);
        // The bytes and the order must both match. No authentication comes in between, since the
        // user id was known before the requests were queued.
        Assert.Equal(saved, client.Web.Requests.Select(request => Encoding.UTF8.GetString(request.Body!)));
        Assert.Empty(client.Game.Errors);
        // The special episode's progress is fetched from the server, so the flags checked next
        // also show that the server accepted the resent requests.
        Assert.True(client.Await<bool>(Net_SpecialEpisodeProgressInfo));
        Assert.True(DataManager.SpecialEpisodeProgress.CurrentEpisodeProgressInfo is { isProloguePlayed: true, isEpiloguePlayed: true });
    }

    [Fact]
    public void The_backlog_files_and_the_resent_requests_keep_the_bytes_that_the_files_always_had()
    {
        // As a device without a user id wrote them for these four, queued offline, before a request's state had a type of its own.
        var file = """
            {"eventList":["{\"messageIdx\":15235,\"messageType\":307,\"version\":V,\"uri\":\"/ad/get_reward\",\"nv_uid\":\"\",
            \"device_id\":\"test-device\",\"device\":\"android\",\"isFromFailedCache\":true,\"reward_id\":1,\"reward_num\":110}",
            "{\"messageIdx\":15236,\"messageType\":108,\"version\":V,\"uri\":\"/logs/set_tutorial\",\"nv_uid\":\"\",
            \"device_id\":\"test-device\",\"device\":\"android\",\"isFromFailedCache\":true,\"tutorial_index\":1}",
            "{\"messageIdx\":15237,\"messageType\":107,\"version\":V,\"uri\":\"/game/end\",\"nv_uid\":\"\",
            \"device_id\":\"test-device\",\"device\":\"android\",\"isFromFailedCache\":true,\"gid\":3,\"table_version\":1,
            \"game_result\":true,\"remain_items\":[1,0,2],\"earn_coins\":12,\"remain_moves\":4,\"view_ad\":false,\"use_cash\":true}",
            "{\"messageIdx\":15238,\"messageType\":502,\"version\":V,\"uri\":\"/cash/use\",\"nv_uid\":\"\",
            \"device_id\":\"test-device\",\"device\":\"android\",\"isFromFailedCache\":true,\"type\":1}"]}
            """.ReplaceLineEndings("").Replace(":V,", $":{DefineValues.Version},");
        const string names = """{"eventList":["Net_ADReward","Net_TutorialFinish","Net_LevelEnd","Net_UseJewel"]}""";
        // Sent before the backlog, because the stored requests have no user id. Its index is 0,
        // outside the sequence of the queued ones.
        var authentication = $$"""
            {"messageIdx":0,"messageType":101,"version":{{DefineValues.Version}},"uri":"/auth/device","nv_uid":"",
            "device_id":"test-device","device":"android","isFromFailedCache":true}
            """.ReplaceLineEndings("");

        client.IsOnline = false;
        // Without a login the user id is still empty, which is why the stored entries carry an
        // empty nv_uid.
        Client.Grant(110);
        Net_TutorialFinish(Enum_TutorialCode.FirstSlot);
        Net_LevelEnd(3, true, [1, 0, 2], 12, 4, false, true);
        Net_UseJewel(Enum_JewelUseType.Move5, 50, _ => { });
        client.Game.Wait(1);
        Assert.Equal(file, client.Files.ReadText(NET_MUST_SEND_MESSAGES_FILE));
        Assert.Equal(names, client.Files.ReadText(NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE));

        // Read back, each is sent as it was stored, with the user id that the authentication brought.
        client.Web.Requests.Clear();
        client.IsOnline = true;
        client.Restart(killed: true).Settle();
        // Reading the file removes one level of escaping, so the search here is for plain quotes.
        // Only the user id is filled in; each index and the cache mark stay as stored.
        var withId = Json.Read<TestJSon>(file).eventList.Select(entry => entry.Replace("\"nv_uid\":\"\"", $"\"nv_uid\":\"{DataManager.GetNVUID()}\""));
        Assert.Equal([authentication, .. withId], client.Web.Requests.Select(request => Encoding.UTF8.GetString(request.Body!)));
        Assert.Empty(Entries(NET_MUST_SEND_MESSAGES_FILE));
    }

    [Fact]
    public void Must_send_requests_leave_one_at_a_time_and_hold_back_what_follows_them()
    {
        client.LogIn().Web.Requests.Clear();
        client.Web.Latency = _ => 1;
        Net_PiggyBankInfo();
        Net_PiggyBankInfo();
        Client.Grant(110);
        Client.Grant(300);
        Net_PiggyBankInfo();

        // The waits add up, so the counts are taken at 0.5, 1.5 and 2.5 seconds. First only the
        // two info requests are out, together. Once they are answered, the grant of 110 leaves
        // alone. After its answer the second grant and the last info request have left too, which
        // makes five.
        Assert.Equal([2, 3, 5], new[] { 0.5f, 1, 1 }.Select(seconds =>
        {
            client.Game.Wait(seconds);
            return client.Web.Requests.Count;
        }));
    }

    [Fact]
    public void A_backlog_fails_new_requests_and_is_tried_every_five_seconds_after_four_failures()
    {
        client.LogIn().Web.Mishaps = _ => Mishap.RequestLost;
        Client.Grant(110);
        client.Game.Wait(21);
        // Four attempts fail at first, and the retries every five seconds add four more within the
        // 21 seconds waited.
        Assert.Equal(4 + 4, client.Sent("/ad/get_reward").Count());
        // While a backlog exists, a new request fails without being sent, so it cannot reach the
        // server ahead of older changes.
        Assert.False(client.Await<bool>(done => Net_PiggyBankInfo(done)));
        Assert.Empty(client.Sent("/ev_piggy_bank/info"));

        client.Web.Mishaps = _ => Mishap.None;
        client.Settle();
        Assert.True(client.Await<bool>(done => Net_PiggyBankInfo(done)));
        Assert.True(DataManager.ContentsDataInfo.PiggyBankInfo.piggyBankData.isLoaded);
    }

    [Fact]
    public void Losing_focus_neither_strands_a_queued_request_nor_sends_it_twice()
    {
        client.LogIn();
        client.Await(done =>
        {
            Net_UseJewel(Enum_JewelUseType.Move5, 50, _ => done());
            // Focus is lost right after the request is queued and before any game time passes, so
            // the request is caught between the queue and the wire. Await also checks that its
            // caller hears back only once.
            client.Game.Focus(false);
        });

        Assert.Single(client.Settle().Sent("/cash/use"));
        Assert.Equal(Client.OnDevice, client.OnServer);
    }

    [Fact]
    public void A_new_login_while_a_must_send_request_is_on_the_wire_sends_the_ones_behind_it_once_each()
    {
        client.LogIn().Web.Requests.Clear();
        client.Web.Latency = _ => 1;
        Client.Grant(110);
        Client.Grant(300);
        Client.Grant(600);
        client.Game.Wait(0.5f);

        // The first is on the wire as the backlog takes all three, so the backlog sends it again; the server credits it once.
        SceneController.LogInAgain();
        client.Settle();
        // The repeated 110 carries the same index, so the balances still agree although four
        // requests arrived for three grants.
        Assert.Equal([110, 110, 300, 600], client.Sent("/ad/get_reward").Select(request => (int)request["reward_num"]!));
        Assert.Equal(Client.OnDevice, client.OnServer);
    }

    [Fact]
    public void Play_after_a_lost_first_login_gets_its_id_from_one_authentication()
    {
        // The server handles the login but its answer never arrives, so the device goes on playing
        // without a user id.
        client.Web.Mishaps = request => request.Url.EndsWith("/login") ? Mishap.AnswerLost : Mishap.None;
        client.LogIn();
        Client.Grant(110);
        Client.Grant(300);
        client.Settle();

        Assert.Single(client.Sent("/auth/device"));
        Assert.Equal(Client.OnDevice, client.OnServer);
        // After a kill the id can only come from the files, so this shows that it was written when
        // the authentication brought it.
        client.Restart(killed: true);
        Assert.Equal(client.Web.Account!.UserId, DataManager.GetNVUID());
    }

    [Fact]
    public void Play_without_an_id_on_a_device_that_has_progress_is_dropped_for_that_progress()
    {
        client.LogIn().Win();
        var progress = client.OnServer;
        // Deleting this file takes the user id from the device, while the server still knows the
        // device by its device id.
        client.Files.Delete(DefineValues.DEF_UserInfoCacheFileName);
        client.IsOnline = false;
        client.Restart(killed: true).LogIn().Win(doubled: true);

        client.IsOnline = true;
        // On reconnecting, the server has an account with progress for this device. The offline
        // win is given up and the game goes back to the login, which then loads the server's
        // progress.
        client.Settle().Game.UntilScene(EnumSceneNames._1_Login);
        client.Restart().LogIn();
        Assert.Equal((progress, progress), (Client.OnDevice, client.OnServer));
    }

    [Theory]
    [InlineData("", 200)]
    [InlineData("{}", 200)]
    [InlineData("null", 200)]
    [InlineData("""{"result":true}""", 200)]
    [InlineData("""{"result":true,"data":{"remainItems":null}}""", 200)]
    [InlineData("""{"result":true,"data":[]}""", 200)]
    [InlineData("{}", 500)]
    [InlineData("<html>", 502)]
    [InlineData("""{"result":true,"error":1}""", 400)]
    public void An_unusable_answer_fails_the_request_and_keeps_it(string body, int status)
    {
        client.LogIn().Answer(body, status);
        // The caller must still hear back, with failure and the 7 coins that it reported itself,
        // since the answer gives no usable number.
        var outcome = client.Await<(bool, int)>(done => Net_LevelEnd(1, true, null, 7, 0, false, false, (ok, coins) => done((ok, coins))));
        Assert.Equal((false, 7), outcome);
        // The request stays queued because none of these answers shows whether the server counted
        // it.
        Assert.Equal(1, Client.Core.GetFailedMsgQSize);
    }

    [Fact]
    public void A_refusal_with_a_success_status_reaches_the_caller_and_is_not_sent_again()
    {
        // A well-formed refusal is a final answer, unlike a broken one: the caller gets false and
        // nothing is kept for a resend.
        client.LogIn().Answer("""{"result":false}""");
        Assert.False(client.Await<bool>(done => Net_EpisodeClear(10011, done)));
        Assert.False(client.Await<bool>(done => Net_LevelStart(1, done)));
        Assert.Empty(Entries(NET_MUST_SEND_MESSAGES_FILE));
    }

    [Theory]
    [InlineData("""{"result":false}""")]
    [InlineData("""{"result":false,"messageIdx":0,"error":2,"error_name":"NotEnoughCoin","error_message":"Too few coins"}""")]
    public void A_refusal_tells_each_caller_so_and_takes_nothing_that_the_caller_then_does_not_give(string refusal)
    {
        client.LogIn();
        var (me, career) = (DataManager.MyInfo, DataManager.EpisodeProgress);
        me.coin = 1000;
        // Boosters are laid out for the level start below, so that a refused start would show in
        // the item counts if it took them.
        FernwhistGlobalDataStorage.Instance.levelStartItems.AddRange([BOOSTER_IID.ROCKET, BOOSTER_IID.TNT]);
        // Taken after the coins are set and before the refusals, so it is the state that the
        // device must still have when the slot and level requests have failed.
        var (held, jewels) = (Client.OnDevice, me.cash);
        client.Answer(refusal);

        client.Decorate(slot: 0, option: 0);
        Assert.Equal(-1, career.CurrentEpisodeProgressInfo!.selectedSlotItems[0]);
        // The answer holds no balance, so the caller gets the device's own 1000 coins back.
        Assert.Equal((false, 1000), client.Await<(bool, int)>(done =>
            Net_SelectEpisodeSlot(1, 1, 0, 0, 100, (isChosen, coins) => done((isChosen, coins)))));
        Assert.False(client.Await<bool>(done => Net_LevelStart(1, done)));
        Assert.Equal((false, 7), client.Await<(bool, int)>(done =>
            Net_LevelEnd(1, true, null, 7, 0, false, false, (isCounted, coins) => done((isCounted, coins)))));
        Assert.Equal(held, Client.OnDevice);

        // Moves, lives and bought items are given whatever the answer, so they are paid for.
        Assert.False(client.Await<bool>(done => Net_UseJewel(Enum_JewelUseType.Move5, 50, done)));
        Assert.Equal((false, 0, 0), client.Await<(bool, int, int)>(done =>
            Net_IngameItemPurchase(Client.Hammer, 1, 60, (isBought, cash, items) => done((isBought, cash, items)))));
        // 50 for the moves and 60 for the hammer are taken although both were refused.
        Assert.Equal(jewels - 110, me.cash);

        Assert.Empty(Entries(NET_MUST_SEND_MESSAGES_FILE));
        Assert.Null(PopupManager.Instance.GetActivePopup());
        Assert.Empty(client.Game.Errors);
    }

    [Fact]
    public void A_slot_choice_that_is_refused_with_the_server_coins_costs_nothing_and_logs_the_difference()
    {
        client.LogIn();
        DataManager.MyInfo.coin = 1000;
        // Here the refusal does carry a balance. The caller is given the server's 40, the device
        // keeps its 1000, and the difference goes to the log without being corrected.
        client.Answer("""{"result":false,"data":{"remain_coin":40}}""");

        Assert.Equal((false, 40), client.Await<(bool, int)>(done =>
            Net_SelectEpisodeSlot(1, 1, 0, 0, 100, (isChosen, coins) => done((isChosen, coins)))));
        Assert.Equal(1000, DataManager.MyInfo.coin);
        Assert.Equal(["mine:1000 != server:40 mismatch"], client.Game.Errors);
    }

    [Theory]
    [InlineData(444, true)]
    [InlineData(442, true)]
    [InlineData(2, false)]
    [InlineData(401, false)]
    public void A_fatal_answer_opens_the_error_popup_whose_closing_restarts_the_game(int error, bool result)
    {
        // The result flag varies to show that the error number alone makes an answer fatal, even
        // beside a result of true.
        client.LogIn().Answer($$"""{"result":{{(result ? "true" : "false")}},"error":{{error}},"error_name":"Nope"}""", 400);
        Net_UseJewel(Enum_JewelUseType.Move5, 50, _ => Assert.Fail("A fatal error calls nothing back."));
        client.Game.Wait(2);

        var popup = Assert.IsType<ErrorPopup>(PopupManager.Instance.GetActivePopup());
        Assert.Equal($"Fatal error: {error} Nope", popup.errorMessage.Text);
        // A fatal answer also ends the request, so the restarted game does not run into the same
        // error again.
        Assert.Empty(Entries(NET_MUST_SEND_MESSAGES_FILE));
        // A user id that the server does not know is forgotten at once, before the popup is even closed.
        Assert.Equal(error == 401, DataManager.GetNVUID() == "");
        popup.Close();
        client.Game.Wait(2).UntilScene(EnumSceneNames._1_Login);
        // Read from the disk and not from memory: after the popup is closed the id is forgotten
        // for each of these errors, and the next start finds none.
        var record = JsonNode.Parse(client.Files.ReadText(DefineValues.DEF_UserInfoCacheFileName))!;
        Assert.Equal("", (string)record["myInfo"]!["nv_uid"]!);
    }

    [Fact]
    public void A_backlog_request_that_the_server_will_never_take_is_dropped_quietly()
    {
        client.LogIn().IsOnline = false;
        // The refused request is queued ahead of a valid grant. If it stayed in the backlog, the
        // grant behind it would not get through and the balances would differ.
        Net_IngameItemUse(iid: 99);
        Client.Grant(600);
        client.Game.Wait(1);
        client.IsOnline = true;
        client.Settle();

        Assert.Null(PopupManager.Instance.GetActivePopup());
        Assert.Equal(Client.OnDevice, client.OnServer);
    }

    [Fact]
    public void A_name_that_is_no_request_ends_the_load_with_what_came_before_it()
    {
        client.LogIn().IsOnline = false;
        Client.Grant(110);
        Client.Grant(300);
        // The types are restored from this list of names, which runs parallel to the requests. The
        // second name is a real type but not a request, so it must not be created, and loading
        // stops there.
        client.Files.WriteText(NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE, """{"eventList":["Net_ADReward","System.Diagnostics.Process"]}""");
        client.Restart(killed: true);

        // The device is still offline, so the one request restored before the bad name stays in
        // the queue and can be counted.
        Assert.Equal(1, Client.Core.GetFailedMsgQSize);
        Assert.Contains(client.Game.Errors, line => line.StartsWith("Decryption error : "));
    }

    /// <summary>
    /// Both backlog files have the same shape, a single list of strings, so this reads the requests
    /// as well as their type names.
    /// </summary>
    List<string> Entries(string file) => Json.Read<TestJSon>(client.Files.ReadText(file)).eventList;
}
