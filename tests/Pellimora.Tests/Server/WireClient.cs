using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellimora.Server;

namespace Pellimora.Tests.Server;

/// <summary>A device that speaks the wire by hand, so that the server is tested without the game's code.</summary>
sealed class WireClient(GameServer server, string deviceId = "device-1")
{
    public string UserId { get; set; } = "";
    public int Index { get; set; } = 15234;
    public Account Account => server.FindAccount(deviceId)!;

    public WireClient LoggedIn()
    {
        UserId = (string)Post("/auth/login")["data"]!["myInfo"]!["nv_uid"]!;
        return this;
    }

    public string Body(object? fields = null)
    {
        var body = JsonSerializer.SerializeToNode(fields ?? new { })!.AsObject();
        (body["messageIdx"], body["nv_uid"], body["device_id"]) = (++Index, UserId, deviceId);
        return body.ToJsonString();
    }

    /// <summary>The answer of a request that must succeed.</summary>
    public JsonNode Post(string path, object? fields = null)
    {
        var (status, answer) = Raw(path, Body(fields));
        Assert.True(status == 200 && (bool)answer["result"]!, answer.ToJsonString());
        return answer;
    }

    public JsonNode Win(int level, bool useCash = false) =>
        Post("/game/end", new { gid = level, game_result = true, earn_coins = useCash ? 2 : 1, use_cash = useCash });

    public (int Status, JsonNode Answer) Raw(string path, string body)
    {
        var response = server.Handle(new("POST", "/api" + path, new Dictionary<string, string>(), Encoding.UTF8.GetBytes(body)));
        return (response.Status, JsonNode.Parse(response.Body)!);
    }
}
