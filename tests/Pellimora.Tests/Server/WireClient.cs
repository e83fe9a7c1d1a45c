/*
 * Builds request bodies as a device would and sends them either straight into GameServer.Handle or
 * through HTTP to a running host, depending on the constructor used. Post wraps Body and Raw and
 * asserts success; a test that expects a refusal calls those two itself.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellimora.Server;

namespace Pellimora.Tests.Server;

/// <summary>A device that speaks the wire by hand, so that the server is tested without the game's code.</summary>
sealed class WireClient(GameServer server, string deviceId = "device-1")
{
    /// <summary>
    /// Null means that Raw calls the server in the same process; only the constructor below sets
    /// it.
    /// </summary>
    readonly HttpHost? host;

    /// <summary>The same, over a socket.</summary>
    public WireClient(HttpHost host, string deviceId = "device-1")
        : this(host.Server, deviceId) => this.host = host;

    public string UserId { get; set; } = "";
    /// <summary>
    /// Body raises it before use, so the first message carries 15235 and no two bodies of one
    /// client share a number.
    /// </summary>
    public int Index { get; set; } = 15234;
    public Account Account => server.FindAccount(deviceId)!;

    public WireClient LoggedIn()
    {
        UserId = (string)Post("/auth/login")["data"]!["myInfo"]!["nv_uid"]!;
        return this;
    }

    public string Body(object? fields = null)
    {
        // The fields must serialize to a JSON object, or AsObject throws. The three values set
        // next replace fields of the same name.
        var body = JsonSerializer.SerializeToNode(fields ?? new { })!.AsObject();
        (body["messageIdx"], body["nv_uid"], body["device_id"]) = (++Index, UserId, deviceId);
        return body.ToJsonString();
    }

    /// <summary>The answer of a request that must succeed.</summary>
    public JsonNode Post(string path, object? fields = null)
    {
        var (status, answer) = Raw(path, Body(fields));
        // The whole answer is the failure message, so a failed test shows the server's error.
        Assert.True(status == 200 && (bool)answer["result"]!, answer.ToJsonString());
        return answer;
    }

    public JsonNode Win(int level, bool viewAd = false, bool useCash = false, int earnCoins = 1) =>
        Post("/game/end", new { gid = level, game_result = true, earn_coins = earnCoins, view_ad = viewAd, use_cash = useCash });

    public (int Status, JsonNode Answer) Raw(string path, string body)
    {
        if (host is null)
        {
            var response = server.Handle(new("POST", "/api" + path, new Dictionary<string, string>(), Encoding.UTF8.GetBytes(body)));
            return (response.Status, JsonNode.Parse(response.Body)!);
        }

        // Without a proxy the request goes directly to the host, whatever the machine's settings
        // are.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var answer = http.PostAsync($"{host.Address}/api{path}", new StringContent(body)).GetAwaiter().GetResult();
        return ((int)answer.StatusCode, JsonNode.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult())!);
    }
}
