/*
 * Runs the server behind real sockets on the local machine, to check what only shows there: racing
 * requests, a restart, broken framing and large bodies. Each case has a temporary data folder of
 * its own, which is all that one host hands on to the next. The tests dispose their hosts before
 * Dispose deletes that folder.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pellimora.Server;

namespace Pellimora.Tests.Server;

public sealed class HttpHostTests : IDisposable
{
    readonly ServerOptions options = new() { DataFolder = Directory.CreateTempSubdirectory("pellimora-server").FullName };

    public void Dispose() => Directory.Delete(options.DataFolder!, recursive: true);

    [Fact]
    public async Task A_request_takes_effect_once_even_when_it_races_itself_or_comes_after_a_restart()
    {
        string reward;
        int jewels;
        // The block ends the first host before the second one opens the same data folder.
        using (var first = HttpHost.Start(options))
        {
            Assert.StartsWith("http://127.0.0.1:", first.Address);
            var player = new WireClient(first.Server).LoggedIn();
            (jewels, reward) = (player.Account.Jewels, player.Body(new { reward_id = 1, reward_num = 110 }));
            // The body was built once, so all eight posts carry the same index and count as one
            // request. Each must still be told OK, or the game would go on sending it.
            var statuses = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Post(first, reward)));
            Assert.All(statuses, status => Assert.Equal(HttpStatusCode.OK, status));
        }

        using var second = HttpHost.Start(options);
        Assert.Equal(HttpStatusCode.OK, await Post(second, reward));
        // The padding alone is as long as the limit, so together with the request the body is over
        // it.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Post(second, reward + new string(' ', GameServer.MaxBodyBytes)));
        // Nine accepted posts have paid 110 once, not 990. The account is found by the device id,
        // without a login.
        Assert.Equal(jewels + 110, new WireClient(second.Server).Account.Jewels);
    }

    /// <summary>
    /// The first is not a hexadecimal number; the second is one, but too large for a signed 64-bit
    /// length.
    /// </summary>
    [Theory]
    [InlineData("zz")]
    [InlineData("ffffffffffffffff")]
    public void A_body_with_broken_framing_is_to_be_sent_again(string chunkSize)
    {
        using var host = HttpHost.Start(options);
        using var client = new TcpClient("127.0.0.1", new Uri(host.Address).Port) { ReceiveTimeout = 60_000 };
        // Written by hand to a socket, as HttpClient would frame the body correctly.
        client.GetStream().Write(Encoding.ASCII.GetBytes(
            $"POST /api/auth/login HTTP/1.1\r\nHost: a\r\nConnection: close\r\nTransfer-Encoding: chunked\r\n\r\n{chunkSize}\r\n"));

        // Connection: close lets the read end by itself; should the server stay silent, the
        // receive timeout fails the test instead of hanging it.
        var answer = new StreamReader(client.GetStream()).ReadToEnd();
        Assert.StartsWith("HTTP/1.1 400", answer);
        Assert.Contains("\"result\":true", answer);
    }

    // Around the edges of the pieces that a body is sent in, and one larger than a single send of some layers takes.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData((64 << 10) - 1)]
    [InlineData(64 << 10)]
    [InlineData((64 << 10) + 1)]
    [InlineData((9 << 20) + 321)]
    public async Task A_bundle_arrives_whole_and_byte_for_byte(int size)
    {
        var bundle = new byte[size];
        // Seeded with the size, so a failing case has the same bytes on the next run.
        new Random(size).NextBytes(bundle);
        var shipped = Directory.CreateTempSubdirectory("pellimora-bundles");
        try
        {
            File.WriteAllBytes(Path.Combine(shipped.FullName, "episodedata009-9"), bundle);
            using var host = HttpHost.Start(options with { ShippedBundleFolder = shipped.FullName });
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };

            var stop = TestContext.Current.CancellationToken;
            using var answer = await http.GetAsync($"{host.Address}/pellimora/episode_data/android/1/episodedata009-9", stop);
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal(size, answer.Content.Headers.ContentLength);
            var body = await answer.Content.ReadAsByteArrayAsync(stop);
            // Compared as spans, so that a difference does not print megabytes of bytes.
            Assert.True(bundle.AsSpan().SequenceEqual(body), "the body differs");
        }
        finally
        {
            shipped.Delete(recursive: true);
        }
    }

    static async Task<HttpStatusCode> Post(HttpHost host, string body)
    {
        // A client for each post gives racing requests a connection each, and without a proxy they
        // go straight to the local host.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        return (await http.PostAsync($"{host.Address}/api/ad/get_reward", new StringContent(body))).StatusCode;
    }
}
