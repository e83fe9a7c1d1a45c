using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>What the network does to one exchange.</summary>
public enum Mishap
{
    None,
    RequestLost,
    RequestCutOff,
    AnswerLost,
    AnswerCutOff,
    AnswerEmpty,
    AnswerRubbish,
}

/// <summary>A network with the real server at its other end, without sockets or threads, that goes wrong as it is told to.</summary>
public sealed class ServerWeb : IWebTransport, IDisposable
{
    const int MostKeptRequests = 2000;

    readonly Machine machine;
    readonly List<(long Sent, long Due, WebCall Call, WebAnswer Answer)> onTheWay = [];

    /// <summary>Makes this the machine's network. The server's accounts are in memory and outlast restarts of the game.</summary>
    public ServerWeb(Machine machine, ServerOptions? options = null)
    {
        this.machine = machine;
        Server = new GameServer((options ?? new ServerOptions()) with { Clock = machine.Clock });
        machine.Web = this;
        machine.Clock.Advanced += DeliverDue;
    }

    public GameServer Server { get; }

    /// <summary>The machine's account as the server has it now.</summary>
    public Account? Account => Server.FindAccount(machine.Device.Info.UniqueId);

    public Func<WebRequest, Mishap> Mishaps { get; set; } = _ => Mishap.None;

    /// <summary>Puts the machine's account where a test has put the device, without the play that leads there.</summary>
    public void Change(Action<Account> change) => Server.Change(machine.Device.Info.UniqueId, change);

    /// <summary>Seconds until the game hears how an exchange ended. From the request's time-out on, it times out.</summary>
    public Func<WebRequest, float> Latency { get; set; } = _ => 0;

    /// <summary>Hears each exchange as it starts, with the answer that the game is to hear when the call is done.</summary>
    public Action<WebCall, WebAnswer>? Started { get; set; }

    /// <summary>The latest requests that the game sent, oldest first, whether they arrived or not.</summary>
    public List<WebRequest> Requests { get; } = [];

    public IEnumerable<string> Paths => Requests.Select(PathOf);

    public void Start(WebCall call)
    {
        if (Requests.Count == MostKeptRequests) Requests.RemoveRange(0, MostKeptRequests / 2);
        Requests.Add(call.Request);

        var answer = Exchange(call.Request, Mishaps(call.Request));
        var seconds = Math.Min(Latency(call.Request), call.Request.Timeout);
        if (seconds == call.Request.Timeout) answer = WebAnswer.Failure(WebState.TimedOut, "The request timed out.");
        var now = machine.Clock.GetTimestamp();
        onTheWay.Add((now, now + TimeSpan.FromSeconds(seconds).Ticks, call, answer));
        Started?.Invoke(call, answer);
    }

    public void Dispose()
    {
        machine.Clock.Advanced -= DeliverDue;
        Server.Dispose();
    }

    static string PathOf(WebRequest request) => Uri.UnescapeDataString(new Uri(request.Url).AbsolutePath);

    static byte[] Half(byte[] bytes) => bytes[..(bytes.Length / 2)];

    WebAnswer Exchange(WebRequest request, Mishap mishap)
    {
        var broken = WebAnswer.Failure(WebState.Error, "The connection broke.");
        if (mishap == Mishap.RequestLost) return broken;

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = request.ContentType ?? "" };
        headers["Host"] = new Uri(request.Url).Authority;
        var body = request.Body ?? [];
        var response = Server.Handle(new(request.Method, PathOf(request), headers, mishap == Mishap.RequestCutOff ? Half(body) : body));
        if (mishap == Mishap.AnswerLost || response.Body.Length > request.MaxAnswerBytes) return broken;

        return new WebAnswer(WebState.Finished, response.Status, $"{(System.Net.HttpStatusCode)response.Status}", mishap switch
        {
            Mishap.AnswerCutOff => Half(response.Body),
            Mishap.AnswerEmpty => [],
            Mishap.AnswerRubbish => """{"welcome":"Please sign in to use this network."}"""u8.ToArray(),
            _ => response.Body,
        });
    }

    void DeliverDue()
    {
        for (var i = 0; i < onTheWay.Count; i++)
        {
            var (sent, due, call, answer) = onTheWay[i];
            var now = machine.Clock.GetTimestamp();
            call.Progress = now >= due ? 1 : (float)(now - sent) / (due - sent);
            if (now < due) continue;

            call.Finish(answer);
            onTheWay.RemoveAt(i--);
        }
    }
}
