/*
 * Runs the game's data and network layers on a simulated machine against an in-process server, for
 * tests that need no screens. The constructor prepares the machine, starts the game and loads its
 * data; LogIn then takes it to an empty lobby. The play methods send a request and make the change
 * to the device's balances that a screen would make. Restart replaces only the running game, while
 * the machine's files and the server stay, so what survives a restart must have come through one
 * of them.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Server;
using static Pellimora.Game.Net.NetworkMessageFunctions;

namespace Pellimora.Tests.Net;

/// <summary>The game's data and network layers against the real server, called as the screens call them but without the screens.</summary>
sealed class Client : IDisposable
{
    public const int Hammer = (int)Enum_ItemIID.Hammer;

    /// <summary>
    /// The callback runs after the server is attached but before the game starts, so a test can go
    /// offline or replace the network in time for the very first request. Game is still unset at
    /// that point.
    /// </summary>
    public Client(Action<Client>? prepare = null)
    {
        Machine.Scenes[nameof(EnumSceneNames._2_Lobby)] = () => new Node("Lobby");
        Web = new ServerWeb(Machine);
        prepare?.Invoke(this);
        Game = Driver.Showing(() => new Node("Login"), Machine);
        Load();
    }

    public Machine Machine { get; } = new();
    public ServerWeb Web { get; }
    public Driver Game { get; private set; }
    public MemoryStore Files => Machine.Files;
    public static NetworkCore Core => NetworkClient.Instance.Core;

    public bool IsOnline
    {
        set => Machine.Device.IsOnline = value;
    }

    public static string OnDevice => Summary(DataManager.MyInfo.current_game_level, DataManager.MyInfo.coin, DataManager.MyInfo.cash,
        iid => DataManager.MyInfo.GetMyItemInfo(iid)!.ItemCount);

    /// <summary>
    /// Needs an account on the server, so it can be read only after a first authentication has
    /// arrived.
    /// </summary>
    public string OnServer => Summary(Web.Account!);

    public static string Summary(Account account) => Summary(account.Level, account.Coins, account.Jewels, account.ItemCount);

    /// <summary>
    /// Evaluated when it is enumerated, so a stored result also sees requests sent later. The
    /// matching requests must have a JSON body.
    /// </summary>
    public IEnumerable<JsonNode> Sent(string path) =>
        Web.Requests.Where(request => request.Url.EndsWith($"/api{path}")).Select(request => JsonNode.Parse(request.Body)!);

    /// <summary>
    /// Replaces the network for all later requests. They no longer reach the server, so
    /// Web.Requests and the server's account stay as they are.
    /// </summary>
    public void Answer(string body, int status = 200) =>
        Machine.Web = new FakeWeb(_ => new WebAnswer(WebState.Finished, status, "", Encoding.UTF8.GetBytes(body)));

    public Client Restart(bool killed = false)
    {
        Game = Game.Restart(killed);
        Load();
        return this;
    }

    public Client LogIn()
    {
        // The outcome is ignored here and below, so a login that fails for want of a network still
        // leads on to the lobby, as offline play needs.
        Await(done => Net_Login(_ => done(), "", null));
        GameOptionInfo.InitGameOption(DataManager.GameInfo.optionList);
        Await(done => Net_EpisodeProgressInfo(_ => done()));
        SceneController.SwitchScene(EnumSceneNames._2_Lobby);
        Game.UntilScene(EnumSceneNames._2_Lobby);
        return this;
    }

    public Client Settle()
    {
        Game.Until(() => Core.IsIdle, seconds: 600);
        return this;
    }

    /// <summary>Waits for a callback, which must come exactly once.</summary>
    public void Await(Action<Action> call)
    {
        var calls = 0;
        // The counter lives on in the callback, so a second call fails the test even if it comes
        // after this method has returned.
        call(() => Assert.Equal(1, ++calls));
        Game.Until(() => calls > 0, seconds: 600);
    }

    public T Await<T>(Action<Action<T>> call)
    {
        T result = default!;
        Await(done => call(value =>
        {
            result = value;
            done();
        }));
        return result;
    }

    public void Win(bool doubled = false, params BOOSTER_IID[] boosters)
    {
        var level = DataManager.UserInfo.GetCurrentGameLevel();
        // The boosters are passed through shared storage and not as arguments. They are there
        // while the level start is sent and answered, and are cleared before the end so that the
        // next level does not start with them too.
        FernwhistGlobalDataStorage.Instance.levelStartItems.AddRange(boosters);
        Await(done => Net_LevelStart(level, _ => done()));
        FernwhistGlobalDataStorage.Instance.levelStartItems.Clear();
        // A doubled win reports 2 coins instead of 1 and pays for it in jewels. The callback
        // advances the level whatever the outcome, so a win made offline counts on the device at
        // once.
        Await(done => Net_LevelEnd(level, true, null, doubled ? 2 : 1, 0, false, doubled, (_, coins) =>
        {
            DataManager.UserInfo.MoveToNextGameLevel();
            DataManager.MyInfo.EarnCoin(coins);
            if (doubled) DataManager.MyInfo.SpendCash(DefineValues.ADD_COIN_LEVEL_SUCCESS_JEWEL_PRICE);
            done();
        }));
    }

    public void Buy(int iid)
    {
        // Only the item count is raised here, because the purchase request itself takes the price
        // from the jewels.
        var row = DataManager.GameInfo.shopInfo.GetShopItemInfo(iid)!;
        Await(done => Net_IngameItemPurchase(iid, 1, row.bundle_1_price, (_, _, _) =>
        {
            DataManager.MyInfo.UpdateItemCount(iid, row.bundle_1_cnt);
            done();
        }));
    }

    /// <summary>
    /// Does not wait for an answer: the request is queued and the count falls at once, so the
    /// caller must hold the item and settle before comparing.
    /// </summary>
    public static void Use(int iid)
    {
        Net_IngameItemUse(iid);
        DataManager.MyInfo.UpdateItemCount(iid, -1);
    }

    public static void Grant(int jewels)
    {
        DataManager.MyInfo.EarnCash(jewels);
        // The type is written with its full name because the static import also brings in a method
        // called Net_ADReward.
        Net_ADReward(Pellimora.Game.Net.Net_ADReward.Jewels, jewels);
    }

    /// <summary>Places an option in a slot of the current career episode, if the coins are there.</summary>
    public void Decorate(int slot, int option)
    {
        var career = DataManager.EpisodeProgress;
        var table = Web.Server.Tables.Episodes.Single(episode => episode.Code == career.currentEpisodeCode).Slots[slot];
        var isPlaced = career.CurrentEpisodeProgressInfo!.selectedSlotItems[slot] >= 0;
        // The remainder keeps the option within the slot's choices, so option 2 of two becomes 0,
        // and Max avoids a division by zero for a slot without options. A slot that already holds
        // something is changed for free.
        career.SetCurrentEpisodeSlotItem(slot, option % Math.Max(table.Options, 1), isPlaced ? 0 : table.Price);
        Game.Until(() => !UILoadingBlocker.Instance.IsShowing, seconds: 600);
    }

    public void Dispose()
    {
        Game.Dispose();
        Web.Dispose();
    }

    /// <summary>
    /// Lists the counts of seven consecutive item ids from Hammer on, in a fixed order, so that two
    /// summaries can be compared as text.
    /// </summary>
    static string Summary(int level, int coins, int jewels, Func<int, int> items) =>
        $"level {level}, {coins} coins, {jewels} jewels, items {string.Join(' ', Enumerable.Range(Hammer, 7).Select(items))}";

    void Load()
    {
        DataManager.Instance.InitAllData();
        GameOptionInfo.InitGameOption(DataManager.GameInfo.optionList);
        // The backlog of the previous run must be through before the normal queue starts, or new
        // requests could overtake older ones. The limit is long because slow or failing resends
        // also use up game time.
        Game.Until(() => !NetworkClient.Instance.IsResendingAtStartUp, seconds: 6000);
        NetworkClient.Instance.StartNetworkThread();
    }
}
