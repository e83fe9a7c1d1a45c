/*
 * Sends claims that an account cannot back and checks that the answer is as expected and the
 * stored account stays as it was. The constructor starts a host, logs one device in and spends its
 * jewels and two kinds of item; xUnit builds a new instance for each row, so no row sees what
 * another did. The tests send through WireClient and compare the account, serialized to JSON,
 * before and after. The last test earns jewels first and then gets the same kinds of request
 * accepted.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellimora.Server;

namespace Pellimora.Tests.Server;

/// <summary>What a game claims and has not paid for or come by, over a socket, from an account with nothing left to spend.</summary>
public sealed class RefusalTests : IDisposable
{
    /// <summary>
    /// Expected in the answer's error field for jewels and items as well as coins: using an item
    /// the account has run out of gives 2 too.
    /// </summary>
    const int NotEnoughCoin = 2;
    const int NotEarned = 403;

    readonly HttpHost host = HttpHost.Start(new ServerOptions());
    readonly WireClient player;

    public RefusalTests()
    {
        // LoggedIn comes first because it fetches the user id that later bodies carry. Post
        // asserts success, so the loop below it also needs the jewels to end at exactly zero; a
        // remainder smaller than the price would fail the constructor.
        player = new WireClient(host).LoggedIn();
        while (player.Account.Jewels > 0) player.Post("/cash/use", new { type = 1 });
        foreach (var iid in new[] { 2, 6 })
            while (player.Account.ItemCount(iid) > 0) player.Post("/item/use", new { iid });
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("/cash/use", """{"type":1}""", NotEnoughCoin)]
    [InlineData("/cash/use", """{"type":3}""", NotEnoughCoin)]
    [InlineData("/item/buy", """{"iid":3,"bundle_id":1}""", NotEnoughCoin)]
    [InlineData("/item/use", """{"iid":2}""", NotEnoughCoin)]
    [InlineData("/game/start", """{"gid":1,"special_ball_1":1,"special_ball_2":0,"special_ball_3":0}""", NotEnoughCoin)]
    [InlineData("/game/end", """{"gid":1,"game_result":true,"earn_coins":2,"view_ad":false,"use_cash":true}""", NotEnoughCoin)]
    [InlineData("/episode/save", """{"itemID":10011011,"isPurchase":false}""", NotEnoughCoin)]
    [InlineData("/game/end", """{"gid":2,"game_result":true,"earn_coins":1,"view_ad":false,"use_cash":false}""", NotEarned)]
    [InlineData("/episode/clear", """{"episodeCode":10014}""", NotEarned)]
    [InlineData("/episode/clear", """{"episodeCode":10015}""", NotEarned)]
    [InlineData("/episode/save", """{"itemID":10012011,"isPurchase":true}""", NotEarned)]
    [InlineData("/episode/save", """{"itemID":10015011,"isPurchase":false}""", NotEarned)]
    [InlineData("/ad/get_reward", """{"reward_id":1,"reward_num":100000}""", NotEarned)]
    [InlineData("/ad/get_reward", """{"reward_id":1,"reward_num":111}""", NotEarned)]
    [InlineData("/ad/get_reward", """{"reward_id":2,"reward_num":10}""", NotEarned)]
    [InlineData("/ad/get_reward", """{"reward_id":6,"reward_num":3}""", NotEarned)]
    [InlineData("/ad/get_reward", """{"reward_id":9,"reward_num":400}""", NotEarned)]
    public void A_claim_that_the_account_does_not_cover_is_given_up_by_the_game_and_changes_nothing(
        string path, string fields, int error)
    {
        // Account is looked up on the server at each read, so a copy as text has to be taken now
        // to have something to compare with.
        var before = JsonSerializer.Serialize(player.Account);
        var (status, answer) = player.Raw(path, player.Body(JsonNode.Parse(fields)));

        // Integer division keeps the class of the status: 400 and 403 both give 4, and the error
        // field tells the cases apart.
        Assert.Equal((4, error, false), (status / 100, (int)answer["error"]!, (bool)answer["result"]!));
        Assert.Equal(before, JsonSerializer.Serialize(player.Account));
        var mine = player.Post("/auth/login")["data"]!["myInfo"]!;
        Assert.Equal((0, 0, 1), ((int)mine["cash"]!, (int)mine["coin"]!, (int)mine["current_game_level"]!));
    }

    [Theory]
    [InlineData("/ad/get_reward", """{"reward_id":1,"reward_num":110}""", false, 401, 401, false)]
    [InlineData("/ad/get_reward", """{"reward_id":1,"reward_num":110}""", true, 401, 401, false)]
    [InlineData("/game/end", """{"gid":1,"game_result":true,"earn_coins":1,"view_ad":false,"use_cash":false}""", false, 401, 401, false)]
    [InlineData("/logs/set_tutorial", """{"tutorial_index":1}""", true, 401, 401, false)]
    [InlineData("/episode_special/move", """{"episodeCode":20021}""", false, 403, 0, true)]
    [InlineData("/episode_special/move", """{"episodeCode":20021}""", true, 401, 401, false)]
    public void A_change_without_the_devices_own_user_id_changes_no_account(
        string path, string fields, bool withAnotherDevicesId, int status, int error, bool result)
    {
        var other = new WireClient(host, "device-2").LoggedIn();
        var (mine, theirs) = (JsonSerializer.Serialize(player.Account), JsonSerializer.Serialize(other.Account));
        // The stranger names the player's device, device-1, but never logs in, so it lacks the id
        // that login gave out; with the flag it sends device-2's id instead.
        var stranger = new WireClient(host) { UserId = withAnotherDevicesId ? other.UserId : "" };

        var (answered, answer) = stranger.Raw(path, stranger.Body(JsonNode.Parse(fields)));

        Assert.Equal((status, error, result), (answered, (int)answer["error"]!, (bool)answer["result"]!));
        Assert.Equal((mine, theirs), (JsonSerializer.Serialize(player.Account), JsonSerializer.Serialize(other.Account)));
    }

    [Fact]
    public void What_was_refused_is_taken_once_it_is_paid_for()
    {
        player.Post("/ad/get_reward", new { reward_id = 1, reward_num = 110 });
        player.Post("/cash/use", new { type = 1 });
        // The body claims no coins, yet two are expected with the win. The 110 jewels lose 50 to
        // the line above and 10 here, which leaves 50.
        player.Post("/game/end", new { gid = 1, game_result = true, earn_coins = 0, view_ad = false, use_cash = true });
        Assert.Equal((110 - 50 - 10, 2, 2), (player.Account.Jewels, player.Account.Coins, player.Account.Level));
    }
}
