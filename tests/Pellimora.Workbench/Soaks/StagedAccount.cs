using System.Text.Json;
using System.Text.Json.Nodes;
using Pellimora.Game.Data;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>Brings the account of a device to some stage of the game, by the requests that would have got it there.</summary>
sealed class StagedAccount
{
    const int JewelReward = 1;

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
        (fields["messageIdx"], fields["device_id"], fields["nv_uid"]) = (index, deviceId, server.FindAccount(deviceId)?.UserId ?? "");
        var body = JsonSerializer.SerializeToUtf8Bytes(fields);
        var response = server.Handle(new("POST", $"/api{path}", new Dictionary<string, string>(), body));
        if (response.Status != 200) throw new InvalidOperationException($"The server refuses {path} {fields.ToJsonString()}.");
    }

    void Advance(Dice dice)
    {
        Post("/auth/device", new { });
        var (level, coins) = (dice.Pick(Levels), dice.Pick([0, 3, 40, 500]));
        for (var gid = 1; gid < level; gid++)
            Post("/game/end", new { gid, game_result = true, earn_coins = gid == 1 ? coins : 0, use_cash = false });

        for (var spent = dice.Range(0, 4); spent > 0; spent--) Post("/cash/use", new { type = 1 });
        for (var used = dice.Range(0, 40); used > 0; used--)
            Post("/item/use", new { iid = dice.Range((int)Enum_ItemIID.Hammer, (int)BOOSTER_IID.WILD + 1) });

        if (dice.OneIn(3)) Post("/ad/get_reward", new { reward_id = JewelReward, reward_num = 900 });

        var career = server.Tables.Episodes.FindAll(episode => episode.Track == Track.Career);
        var finished = dice.Range(0, career.Count + 1);
        foreach (var episode in career.Take(finished))
        {
            Decorate(episode, episode.Slots.Count);
            Post("/episode/clear", new { episodeCode = episode.Code });
        }

        if (career.ElementAtOrDefault(finished) is { } current) Decorate(current, dice.OneIn(2) ? current.Slots.Count - 1 : 0);
    }

    void Decorate(EpisodeTable episode, int slots)
    {
        for (var slot = 1; slot <= slots; slot++)
            Post("/episode/save", new { itemID = episode.Code * 1000 + slot * 10 + 1, isPurchase = false });
    }

    void Post(string path, object fields) => Post(server, deviceId, ++index, path, JsonSerializer.SerializeToNode(fields)!.AsObject());
}
