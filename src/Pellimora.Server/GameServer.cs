using Microsoft.Data.Sqlite;

namespace Pellimora.Server;

/// <summary>The whole server but for its socket: hand it a request, on any thread, and get the response.</summary>
public sealed class GameServer : IDisposable
{
    public const int MaxBodyBytes = 64 * 1024;
    const string ApiPrefix = "/api/";

    readonly AccountStore store;
    readonly GameApi api;
    readonly ContentHost content;
    readonly CrossPromotionService promotion;
    readonly DeveloperHost? developer;
    readonly Action<string> log;

    public GameServer(ServerOptions options)
    {
        Tables = ServerTables.Load(options.HostFolder);
        store = new AccountStore(options.DataFolder);
        api = new GameApi(Tables, store, options.Clock);
        content = new ContentHost(options.HostFolder, options.ShippedBundleFolder);
        promotion = new CrossPromotionService(options.PromotedStoreLink);
        developer = options.IsForDevelopers ? new DeveloperHost(Tables, options.DataFolder) : null;
        log = options.Log;
    }

    /// <summary>The tables in force. A change made while no request is running shows in the next answer.</summary>
    public ServerTables Tables { get; }

    public ServerResponse Handle(ServerRequest request)
    {
        try
        {
            return Route(request);
        }
        catch (Refusal refusal)
        {
            log($"Refused with {refusal.Status}: {refusal.Message}");
            return refusal.ToResponse();
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            log($"Storage failed: {e.Message}");
            return Refusal.Unavailable().ToResponse();
        }
    }

    /// <summary>A copy of the device's account as it is stored now.</summary>
    public Account? FindAccount(string deviceId) => store.InTransaction(() => store.Find(deviceId));

    /// <summary>
    /// Changes the device's stored account, for a tool or a test that puts a player at some stage without the play that leads there.
    /// Nothing that comes over the wire reaches it.
    /// </summary>
    public void Change(string deviceId, Action<Account> change) => store.InTransaction(() =>
    {
        var account = store.Find(deviceId) ?? throw new InvalidOperationException($"There is no account for {deviceId}.");
        change(account);
        store.Update(deviceId, account);
        return account;
    });

    public void Dispose() => store.Dispose();

    internal int BodyLimit(string? path) =>
        developer is not null && path == DeveloperHost.UploadPath ? DeveloperHost.MaxUploadBytes : MaxBodyBytes;

    ServerResponse Route(ServerRequest request)
    {
        if (request.Body.Length > BodyLimit(request.Path)) throw Refusal.Unreadable("the body is too large", status: 413);
        if (developer is not null && request is { Method: "POST", Path: DeveloperHost.LevelPath }) return developer.Level(request);
        if (developer is not null && request is { Method: "POST", Path: DeveloperHost.UploadPath }) return developer.Upload(request);
        if (request is { Method: "POST", Path: CrossPromotionService.Path }) return promotion.Answer(request);

        if (request.Path.StartsWith(ApiPrefix, StringComparison.Ordinal))
        {
            if (request.Method != "POST") throw Refusal.Invalid("only POST is served here", status: 405);
            return ServerResponse.Json(api.Answer(request.Path[(ApiPrefix.Length - 1)..], request.Body));
        }

        if (request.Method != "GET") throw Refusal.Invalid("only GET is served here", status: 405);
        return content.Serve(request.Path);
    }
}
