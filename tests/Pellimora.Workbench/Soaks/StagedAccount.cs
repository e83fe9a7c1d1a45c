using System.Text.Json;
using System.Text.Json.Nodes;
using Pellimora.Game.Data;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>Brings the account of a device to some stage of the game, by the requests that would have got it there.</summary>
public sealed class StagedAccount
{
    const int JewelReward = 1;
    const int PackOfJewels = 1300;

    static readonly int[] Levels = [2, 5, 12, 24, 40, 119, 121];

    readonly GameServer server;
    readonly string deviceId;
    int index;

    StagedAccount(GameServer server, string deviceId) => (this.server, this.deviceId) = (server, deviceId);

    /// <summary>The same seed gives the same stage on any server. Every fourth player is new, and has no account yet.</summary>
    public static void Create(GameServer server, string deviceId, int seed)
    {
        var dice = new Dice(~seed);
        if (dice.OneIn(2)) server.Tables.SetOption(OptionId.InterstitialsOn, 1);
        if (dice.OneIn(2)) server.Tables.SetOption(OptionId.SeasonalSaleOn, 1);
        if (seed % 4 != 0) new StagedAccount(server, deviceId).Advance(dice);
    }

    /// <summary>Has a server take a request of this device's, whatever head it had.</summary>
    public static void Post(GameServer server, string deviceId, int index, string path, JsonObject fields)
    {
        if (!TryPost(server, deviceId, index, path, fields))
            throw new InvalidOperationException($"The server refuses {path} {fields.ToJsonString()}.");
    }

    /// <summary>Whether the server takes a request of this device's, whatever head it had.</summary>
    public static bool TryPost(GameServer server, string deviceId, int index, string path, JsonObject fields) =>
        Send(server, deviceId, index, path, fields).Status == 200;

    /// <summary>The server's answer to a request of this device's, whatever head it had.</summary>
    public static ServerResponse Send(GameServer server, string deviceId, int index, string path, JsonObject fields)
    {
        (fields["messageIdx"], fields["device_id"], fields["nv_uid"]) = (index, deviceId, server.FindAccount(deviceId)?.UserId ?? "");
        var body = JsonSerializer.SerializeToUtf8Bytes(fields);
        return server.Handle(new("POST", $"/api{path}", new Dictionary<string, string>(), body));
    }

    Account Account => server.FindAccount(deviceId)!;

    /// <summary>Only by what the server takes from an honest game: each coin is won, each price paid and each reward a pack's.</summary>
    void Advance(Dice dice)
    {
        Post("/auth/device", new { });
        var (level, coins) = (dice.Pick(Levels), dice.Pick([0, 3, 40, 500]));
        for (var gid = 1; gid < level; gid++) Win(gid);

        for (var spent = dice.Range(0, 4); spent > 0; spent--) Post("/cash/use", new { type = 1 });
        for (var used = dice.Range(0, 40); used > 0; used--)
        {
            var iid = dice.Range((int)Enum_ItemIID.Hammer, (int)BOOSTER_IID.WILD + 1);
            if (Account.ItemCount(iid) > 0) Post("/item/use", new { iid });
        }

        if (dice.OneIn(3)) Post("/ad/get_reward", new { reward_id = JewelReward, reward_num = PackOfJewels });

        var final = server.Tables.Option(OptionId.FinalEpisodeCode);
        var career = server.Tables.Episodes.FindAll(episode => episode.Track == Track.Career && episode.Code <= final);
        var finished = dice.Range(0, career.Count + 1);
        var current = career.ElementAtOrDefault(finished);
        var tasks = current is null ? 0 : dice.OneIn(2) ? current.Slots.Count - 1 : 0;
        var prices = career.Take(finished).Sum(episode => episode.Slots.Sum(slot => slot.Price))
                     + (current?.Slots.Take(tasks).Sum(slot => slot.Price) ?? 0);
        // Levels played again once all are cleared pay as well, and are the way to coins that are not spent yet.
        if (server.Tables.ClearCoins(1) is not > 0) throw new InvalidOperationException("The first level pays no coins.");
        while (Account.Coins < coins + prices) Win(1);

        foreach (var episode in career.Take(finished))
        {
            Decorate(episode, episode.Slots.Count);
            Post("/episode/clear", new { episodeCode = episode.Code });
        }

        if (current is not null) Decorate(current, tasks);
    }

    void Win(int gid) => Post("/game/end", new { gid, game_result = true, earn_coins = 1, view_ad = false, use_cash = false });

    void Decorate(EpisodeTable episode, int slots)
    {
        for (var slot = 1; slot <= slots; slot++)
            Post("/episode/save", new { itemID = episode.Code * 1000 + slot * 10 + 1, isPurchase = episode.Slots[slot - 1].Price != 0 });
    }

    void Post(string path, object fields) => Post(server, deviceId, ++index, path, JsonSerializer.SerializeToNode(fields)!.AsObject());
}
