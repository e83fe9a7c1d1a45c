/*
 * Plays against the server through Client while requests are lost, disks fill up and processes are
 * killed, then compares the two accounts. The usual path is to set up a disturbance, play, lift
 * the disturbance, restart or settle, and compare Client.OnDevice with client.OnServer. Both are
 * text summaries, so a failed comparison shows the level, coins, jewels and items of each side.
 * The order matters: a comparison made before the queue is idle could catch a request still on its
 * way.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Server;
using Pellimora.Tests.Server;

namespace Pellimora.Tests.Net;

/// <summary>Whatever the network and the process do, the device and the server end with the same account.</summary>
public sealed class AgreementTests
{
    /// <summary>
    /// Each seed fixes one sequence of random draws, so a failing seed can be run again by its
    /// number.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 10)];

    [Fact]
    public void A_first_backlog_outlasts_a_run_that_could_not_write_the_user_id()
    {
        // Nothing is sent while offline and no login is made, so the three wins are queued without
        // a user id.
        using var client = new Client(fresh => fresh.IsOnline = false);
        for (var wins = 0; wins < 3; wins++) client.Win();

        client.Files.BeforeChange = _ => throw new IOException("The disk is full.");
        // In this run the level results are lost while other requests, the authentication among
        // them, get through. The device can thus receive its id but cannot write it down, and the
        // kill then takes the id from memory too.
        client.Web.Mishaps = request => request.Url.EndsWith("/game/end") ? Mishap.RequestLost : Mishap.None;
        client.IsOnline = true;
        client.Restart(killed: true);

        (client.Files.BeforeChange, client.Web.Mishaps) = (null, _ => Mishap.None);
        client.Restart(killed: true).Settle();
        // Level 1 and three wins make 4. Fewer would mean that a queued win was lost, more that
        // one was counted twice.
        Assert.Equal(4, client.Web.Account!.Level);
    }

    [Fact]
    public void A_purchase_that_is_on_the_wire_at_a_new_login_is_granted_and_paid_once()
    {
        using var client = new Client().LogIn();
        // An answer takes three seconds and the test waits only one, so the purchase is still on
        // the wire when the new login begins.
        client.Web.Latency = _ => 3;
        var (row, grants) = (DataManager.GameInfo.shopInfo.GetShopItemInfo(Client.Hammer)!, 0);
        NetworkMessageFunctions.Net_IngameItemPurchase(Client.Hammer, 1, row.bundle_1_price, (_, _, _) => grants++);
        client.Game.Wait(1);

        SceneController.LogInAgain();
        // The new login itself must call the waiting caller back, without the answer. The same
        // count is checked again after settling, when a late answer or a resend could have granted
        // a second time.
        Assert.Equal(1, grants);

        client.Settle();
        Assert.Equal((1, client.Web.Account!.Jewels), (grants, DataManager.MyInfo.cash));
    }

    [Fact]
    public void An_index_that_a_full_disk_could_not_keep_is_not_used_again()
    {
        using var client = new Client().LogIn();
        var before = client.Web.Account!.Jewels;
        // Two runs cannot write and the third can. Each run settles before it is killed, so the
        // server has already seen its index. If a later run used that index again, the server
        // would take the grant for a repeat and the sum would fall short of 300.
        foreach (var isDiskFull in (bool[])[true, true, false])
        {
            client.Files.BeforeChange = isDiskFull ? _ => throw new IOException("The disk is full.") : null;
            Client.Grant(100);
            client.Settle().Restart(killed: true);
        }

        Assert.Equal(before + 300, client.Web.Account!.Jewels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spending_that_the_server_refuses_is_dropped_and_the_next_login_brings_its_balances_back(bool fromBacklog)
    {
        using var client = new Client().LogIn();
        // A second sender with the same user spends the server's jewels while the device still
        // believes that it has them. Its index starts far from the device's own, so its requests
        // are not taken for repeats of the game's.
        var elsewhere = new WireClient(client.Web.Server, "test-device") { UserId = DataManager.GetNVUID(), Index = 90_000 };
        while (client.Web.Account!.Jewels > 0) elsewhere.Post("/cash/use", new { type = 1 });

        client.IsOnline = !fromBacklog;
        // Offline, the request goes to the backlog and its caller is called back at once; the
        // refusal comes only when the backlog is resent. Online, the refusal is fatal and must not
        // reach the caller at all.
        NetworkMessageFunctions.Net_UseJewel(Enum_JewelUseType.Move5, 50, _ => Assert.True(fromBacklog, "A refusal calls nothing back."));
        client.Game.Wait(1);
        client.IsOnline = true;

        var popup = client.Game.UntilPopup<ErrorPopup>();
        Assert.Equal("Fatal error: 2 NotEnoughCoin", popup.errorMessage.Text);
        // The refused request must be gone from the failed queue and from the unanswered ones, or
        // it would be sent and refused again after the next login.
        Assert.Equal(0, Client.Core.GetFailedMsgQSize);
        Assert.False(Client.Core.IsUnanswered(_ => true));
        popup.Close();
        client.Game.UntilScene(EnumSceneNames._1_Login);
        client.LogIn();
        Assert.Equal(client.OnServer, Client.OnDevice);
    }

    [Fact]
    public void Honest_play_logs_no_mismatch()
    {
        using var client = new Client().LogIn();
        PlayALittle(client);
        client.Settle();

        Assert.Equal(Client.OnDevice, client.OnServer);
        // A difference between the device's balance and the server's is logged as an error, so an
        // empty list shows that the two agreed along the way and not only at the end.
        Assert.Empty(client.Game.Errors);
    }

    [Fact]
    public void The_same_play_gets_through_a_real_socket()
    {
        using var host = HttpHost.Start(new ServerOptions());
        using var http = new HttpTransport();
        using var client = new Client(c =>
        {
            c.Machine.Web = http;
            c.Machine.Services.Get<GameSettings>().serverAddress = host.Address;
            // Game time runs apart from real time, but a real socket needs real time to answer. A
            // millisecond of sleep at each advance of the clock gives it that.
            c.Machine.Clock.Advanced += () => Thread.Sleep(1);
        }).LogIn();
        PlayALittle(client);
        client.Settle();

        // The account is looked up in the host's server by device id, because client.OnServer
        // reads the in-process server, which this run does not use.
        Assert.Equal(Client.OnDevice, Client.Summary(host.Server.FindAccount(App.Device.Info.UniqueId)!));
        Assert.Empty(client.Game.Errors);
    }

    [Fact]
    public void A_new_player_plays_offline_is_killed_and_reconnects()
    {
        using var client = new Client(c => c.IsOnline = false).LogIn();
        PlayALittle(client);
        client.Game.Wait(1);
        var played = Client.OnDevice;
        var slots = DataManager.EpisodeProgress.CurrentEpisodeProgressInfo!.selectedSlotItems;
        client.Restart(killed: true);
        // After a kill this state can only come from the files, so the comparison shows that
        // offline play was written as it happened.
        Assert.Equal(played, Client.OnDevice);

        client.IsOnline = true;
        client.Restart().LogIn();

        Assert.Equal((played, played), (Client.OnDevice, client.OnServer));
        Assert.Equal(slots, DataManager.EpisodeProgress.CurrentEpisodeProgressInfo!.selectedSlotItems);
        // The login and the backlog both need a user id, but only one authentication may ask for
        // it.
        Assert.Single(client.Sent("/auth/device"));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Lost_late_and_damaged_exchanges_change_nothing_in_the_end(int seed)
    {
        // The network and the steps draw from the same source, so an added or moved draw changes
        // the whole course of every seed.
        var random = new Random(seed);
        using var client = new Client(c =>
        {
            // Three requests in ten meet a mishap. The draw starts at 1 and so leaves out the
            // value 0.
            c.Web.Mishaps = _ => random.Next(10) < 3 ? (Mishap)random.Next(1, Enum.GetValues<Mishap>().Length) : Mishap.None;
            // About one request in twenty takes 11 seconds, the others less than one.
            c.Web.Latency = _ => random.Next(20) == 0 ? 11 : random.NextSingle();
        }).LogIn();

        for (var step = 0; step < 40; step++) DoSomething(client, random);
        client.Game.Wait(1);
        var played = Client.OnDevice;

        (client.Web.Mishaps, client.Web.Latency, client.IsOnline) = (_ => Mishap.None, _ => 0, true);
        client.Restart().LogIn();
        // The expected state is what the player had before the network healed, so the server must
        // catch up with the device and not the other way round.
        Assert.Equal((played, played), (Client.OnDevice, client.OnServer));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_kill_at_any_write_loses_and_repeats_no_saved_request(bool hasLoggedIn, bool answersArrive)
    {
        // Each pass uses a fresh client and allows one more write than the last: at lastWrite 2
        // the first two succeed and the third and later ones throw. The loop ends with the first
        // pass in which no write was refused, so the kill has then fallen on each write in turn.
        for (var (lastWrite, wasKilled) = (0, true); wasKilled; lastWrite++)
        {
            using var client = new Client();
            if (hasLoggedIn) client.LogIn();
            var (writes, saved) = (0, 0);
            var (jewels, hammers) = (DataManager.MyInfo.cash, DataManager.MyInfo.GetMyItemInfo(Client.Hammer)!.ItemCount);
            // A dead process neither writes nor sends.
            client.Files.BeforeChange = _ =>
            {
                // The files are read before the write changes them, so a request is noted even if
                // this very write removes it.
                NoteSaved();
                if (++writes > lastWrite) throw new IOException("Killed.");
            };
            // Past the kill point nothing leaves the process. Before it, answers may be lost too,
            // except the one that brings the user id.
            client.Web.Mishaps = request => writes > lastWrite ? Mishap.RequestLost
                : answersArrive || request.Url.EndsWith("/auth/device") ? Mishap.None : Mishap.AnswerLost;

            Client.Grant(110);
            Client.Use(Client.Hammer);
            Client.Grant(1300);
            client.Game.Wait(1);
            NoteSaved();
            wasKilled = writes > lastWrite;

            (client.Files.BeforeChange, client.Web.Mishaps) = (null, _ => Mishap.None);
            client.Restart(killed: true).LogIn();
            // One more grant after the restart must always count. It would go missing if the new
            // run reused an index of the killed one.
            Client.Grant(110);
            client.Settle();
            // Only requests that reached the files are owed. With saved = 5, bits 0 and 2 are set:
            // the jewels rise by 110 + 1300 + 110 and no hammer is used.
            var expected = (jewels + (saved & 1) * 110 + (saved & 4) / 4 * 1300 + 110, hammers - (saved & 2) / 2);
            // The pass number stands on both sides so that a failure message tells at which write
            // the kill came.
            Assert.Equal((lastWrite, expected), (lastWrite, (client.Web.Account!.Jewels, client.Web.Account.ItemCount(Client.Hammer))));
            Assert.Equal(Client.OnDevice, client.OnServer);

            void NoteSaved()
            {
                var backlog = Filelogger.LoadFileFromDocument(NetworkDefines.NET_MUST_SEND_MESSAGES_FILE);
                // Bit i stands for the i-th of the three requests, found by its index in the
                // file's text. Bits are only ever added, so a request that was saved and later
                // answered still counts.
                for (var i = 0; i < 3; i++) saved |= backlog.Contains($"{NetworkDefines.NET_StartIndex + 1 + i}") ? 1 << i : 0;
            }
        }
    }

    /// <summary>
    /// The grant comes first because doubling, the hammer and the lives are paid in jewels. The
    /// second choice for slot 0 finds it already placed and is therefore free.
    /// </summary>
    static void PlayALittle(Client client)
    {
        Client.Grant(600);
        client.Win();
        client.Win(doubled: true, BOOSTER_IID.ROCKET, BOOSTER_IID.WILD);
        client.Win();
        client.Decorate(slot: 0, option: 0);
        client.Decorate(slot: 0, option: 2);
        client.Buy(Client.Hammer);
        client.Await(done => NetworkMessageFunctions.Net_UseJewel(Enum_JewelUseType.Buy5Life, DefineValues.MAX_LIFE_PRICE, _ => done()));
        Client.Use(Client.Hammer);
    }

    static void DoSomething(Client client, Random random)
    {
        var me = DataManager.MyInfo;
        // Draws 7 and 8, and draws whose condition fails, fall through to a win: a 2 drawn with 90
        // jewels plays a level instead of buying. The conditions keep the player from spending
        // what is not there.
        switch (random.Next(9))
        {
            case 0: client.IsOnline = random.Next(2) == 0; break;
            case 1: client.Restart().LogIn(); break;
            case 2 when me.cash >= 100: client.Buy(random.Next(2, 9)); break;
            case 3 when me.GetMyItemInfo(Client.Hammer)!.ItemCount > 0: Client.Use(Client.Hammer); break;
            case 4: client.Decorate(random.Next(4), random.Next(3)); break;
            case 5: Client.Grant(110); break;
            case 6 when me.GetMyItemInfo((int)BOOSTER_IID.TNT)!.ItemCount > 0: client.Win(doubled: me.cash >= 10, BOOSTER_IID.TNT); break;
            default: client.Win(); break;
        }
    }
}
