using System.Text;
using System.Text.Json.Nodes;
using Pellimora.Game.Net;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>
/// Every must-send request that got as far as the disk or the server, once each. A second server takes them over a perfect
/// network, and so holds what the real one has to hold in the end.
/// </summary>
public sealed class Ledger : IDisposable
{
    const int PaymentRequired = 402;

    readonly Machine machine;
    readonly GameServer twin = new(new ServerOptions());
    readonly HashSet<(int Episode, int Slot)> ownedSlots;

    /// <summary>Of this run and of the backlog that it found. A later run may use an index again that was never written.</summary>
    readonly HashSet<int> knownIndices = [];

    int coins;
    int entries;

    public Ledger(Machine machine)
    {
        this.machine = machine;
        StagedAccount.Create(twin, DeviceId, machine.Seed);
        StagedAccount.Post(twin, DeviceId, 0, "/auth/device", []);
        var account = twin.FindAccount(DeviceId)!;
        coins = account.Coins;
        ownedSlots = [.. account.Episodes.SelectMany(episode => episode.Value.Choices.Keys.Select(slot => (episode.Key, slot)))];
    }

    public Holdings Total => Holdings.On(twin, DeviceId);

    public int Level => twin.FindAccount(DeviceId)!.Level;

    /// <summary>
    /// The files whose loss can make the device spend what its account does not hold: the player's record can miss a price that the
    /// server took, the backlog a request that reached it, the counter an index that it has taken already. While the program runs it
    /// holds them right, so a lost write costs something only once the game reads the file with the write still missing. These are
    /// the files so read since the last login that brought the server's balances, after which the device holds what its account holds.
    /// </summary>
    readonly SortedSet<string> lostWrites = [];

    /// <summary>Those of the files whose last write was lost, so that the disk holds less than the game does.</summary>
    readonly HashSet<string> behind = [];

    /// <summary>The ledger reads the backlog itself, which is no read of the game's.</summary>
    bool isReading;

    /// <summary>
    /// Each request that the device has made, with the lost writes that stood when it was made: only those can have let it spend what
    /// its account did not hold. A login afterwards does not change what it was made on.
    /// </summary>
    readonly Dictionary<(int Index, string Path), string> madeAfter = [];

    /// <summary>Each refusal that the run's lost writes account for, by why.</summary>
    public List<string> Refusals { get; } = [];

    string DeviceId => machine.Device.Info.UniqueId;

    public void NoteSaved()
    {
        foreach (var request in Saved()) Note(request);
    }

    /// <summary>A write that a kill or a full disk cost.</summary>
    public void NoteLost(string path)
    {
        if (LostWriteOf(path) is not null) behind.Add(path);
    }

    /// <summary>A write that reached the disk, which holds what the game does again.</summary>
    public void NoteWritten(string path) => behind.Remove(path);

    /// <summary>The game reads a file: where a write of it was lost, it takes what the disk held before.</summary>
    public void NoteRead(string path)
    {
        if (!isReading && behind.Contains(path)) lostWrites.Add(LostWriteOf(path)!);
    }

    /// <summary>Requests that the device holds unanswered, the newest of which it has just made, before their writes.</summary>
    public void NoteMade(IEnumerable<(int Index, string Path)> requests)
    {
        foreach (var request in requests) madeAfter.TryAdd(request, string.Join(" and ", lostWrites));
    }

    /// <summary>
    /// A login brought the server's balances to the device, which held no unanswered request: the device holds what its account holds,
    /// until another write is lost. What reached the disk before is judged as it was made.
    /// </summary>
    public void NoteBalancesTaken()
    {
        NoteSaved();
        lostWrites.Clear();
    }

    public void NoteArrival(WebRequest request)
    {
        if (!request.Url.StartsWith(NetworkDefines.NET_SERVER_ADDR, StringComparison.Ordinal)) return;

        var fields = JsonNode.Parse(request.Body)!.AsObject();
        if ((int)fields["messageIdx"]! > NetworkDefines.NET_StartIndex) Note(fields);
    }

    public void NoteEndOfRun()
    {
        NoteSaved();
        knownIndices.Clear();
        knownIndices.UnionWith(Saved().Select(request => (int)request["messageIdx"]!));

        // The next run reads the backlog again: a request in it was made when it was made, and an index not in it may be given again.
        var saved = Saved().Select(request => ((int)request["messageIdx"]!, (string)request["uri"]!)).ToHashSet();
        foreach (var request in madeAfter.Keys.Where(request => !saved.Contains(request)).ToList()) madeAfter.Remove(request);
    }

    public void Audit(Holdings onServer)
    {
        if (Saved().Any()) throw new InvalidOperationException("The backlog has not been sent.");

        onServer.MustEqual(Total, "The server does not hold what each request, taken once, comes to");
        onServer.MustEqual(onServer with { Coins = coins }, "The coins are not those won, less the price of each slot once");
    }

    public void Dispose() => twin.Dispose();

    IEnumerable<JsonObject> Saved()
    {
        isReading = true;
        var file = machine.Files.TryRead(NetworkDefines.NET_MUST_SEND_MESSAGES_FILE);
        isReading = false;
        return file is { Length: > 0 }
            ? JsonNode.Parse(file)!["eventList"]!.AsArray().Select(entry => JsonNode.Parse((string)entry!)!.AsObject())
            : [];
    }

    void Note(JsonObject request)
    {
        if (!knownIndices.Add((int)request["messageIdx"]!)) return;

        var (index, path) = ((int)request["messageIdx"]!, (string)request["uri"]!);
        var answer = StagedAccount.Send(twin, DeviceId, NetworkDefines.NET_StartIndex + ++entries, path, request);

        // A request that the device never showed as its own, such as one of a backlog that it dropped, stands under what stands now.
        var madeOn = madeAfter.TryGetValue((index, path), out var then) ? then : string.Join(" and ", lostWrites);
        if (answer.Status != 200)
        {
            var refusal = $"{answer.Status} {path}";
            if (answer.Status != PaymentRequired || madeOn == "")
            {
                var why = madeOn == "" ? "" : $" (made after a lost write of {madeOn})";
                throw new InvalidOperationException(
                    $"The server refuses {refusal}{why}: {Encoding.UTF8.GetString(answer.Body)} {request.ToJsonString()}.");
            }

            Refusals.Add($"{refusal} after a lost write of {madeOn}");
            return;
        }

        if ((bool?)request["game_result"] == true) coins += (int)request["earn_coins"]!;
        if ((int?)request["itemID"] is { } item) Place(item / 1000, item / 10 % 100 - 1);
    }

    static string? LostWriteOf(string path) => path switch
    {
        DefineValues.DEF_UserInfoCacheFileName => "the player's record",
        NetworkDefines.NET_MUST_SEND_MESSAGES_FILE or NetworkDefines.NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE => "the backlog",
        NetworkDefines.NET_MUST_SEND_INDEX_FILE => "the counter",
        _ => null,
    };

    void Place(int episodeCode, int slot)
    {
        if (ownedSlots.Add((episodeCode, slot))) coins -= twin.Tables.Episodes.Single(episode => episode.Code == episodeCode).Slots[slot].Price;
    }
}
