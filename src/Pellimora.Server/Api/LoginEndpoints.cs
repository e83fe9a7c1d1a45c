using System.Text.Json;

namespace Pellimora.Server;

/// <summary>The version check, the device's registration and the player's record.</summary>
sealed class LoginEndpoints(ServerTables tables)
{
    public object Version() => new { data = tables.VersionCheck };

    public static object Device(Account account) => new { data = new { is_new = account.IsNew, nv_uid = account.UserId } };

    /// <summary>Lives, statistics and first-steps hints are the device's business, so they go out as a new player's.</summary>
    public object Login(Account account)
    {
        var user = tables.NewPlayer.DeepClone();
        user["is_new"] = account.IsNew;
        user["myInfo"] = JsonSerializer.SerializeToNode(new
        {
            nv_uid = account.UserId,
            current_game_level = account.Level,
            coin = account.Coins,
            cash = account.Jewels,
            myItemList = ItemId.All.Select(iid => new { iid, item_cnt = account.ItemCount(iid) }),
        });
        user["regDate"] = account.Registered.ToUnixTimeSeconds();
        user["tutorialProgressList"] = JsonSerializer.SerializeToNode(account.PendingTutorials);
        return new { data = user, game_spec = tables.GameSpec };
    }

    public static object FinishTutorial(ApiRequest request, Account account)
    {
        account.PendingTutorials.Remove(request.Int("tutorial_index", 0, int.MaxValue));
        return new { };
    }
}
