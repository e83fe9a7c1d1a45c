using System.Text.Json.Nodes;
using Pellimora.Game.Net;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>
/// Every must-send request that got as far as the disk or the server, once each. A second server takes them over a perfect
/// network, and so holds what the real one has to hold in the end.
/// </summary>
sealed class Ledger : IDisposable
{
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

    /// <summary>
    /// Set once a write has been lost to a kill or a full disk. From then on the device's files can miss a price that the server took,
    /// and until a login gets through the device may spend what its account does not hold, which the server refuses. Before any write
    /// is lost, a refusal fails the soak.
    /// </summary>
    public bool MayBeRefused { get; set; }

    string DeviceId => machine.Device.Info.UniqueId;

    public void NoteSaved()
    {
        foreach (var request in Saved()) Note(request);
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
    }

    public void Audit(Holdings onServer)
    {
        if (Saved().Any()) throw new InvalidOperationException("The backlog has not been sent.");

        onServer.MustEqual(Total, "The server does not hold what each request, taken once, comes to");
        onServer.MustEqual(onServer with { Coins = coins }, "The coins are not those won, less the price of each slot once");
    }

    public void Dispose() => twin.Dispose();

    IEnumerable<JsonObject> Saved() => machine.Files.TryRead(NetworkDefines.NET_MUST_SEND_MESSAGES_FILE) is { Length: > 0 } file
        ? JsonNode.Parse(file)!["eventList"]!.AsArray().Select(entry => JsonNode.Parse((string)entry!)!.AsObject())
        : [];

    void Note(JsonObject request)
    {
        if (!knownIndices.Add((int)request["messageIdx"]!)) return;

        var path = (string)request["uri"]!;
        if (!StagedAccount.TryPost(twin, DeviceId, NetworkDefines.NET_StartIndex + ++entries, path, request))
        {
            if (MayBeRefused) return;
            throw new InvalidOperationException($"The server refuses {path} {request.ToJsonString()}.");
        }

        if ((bool?)request["game_result"] == true) coins += (int)request["earn_coins"]!;
        if ((int?)request["itemID"] is { } item) Place(item / 1000, item / 10 % 100 - 1);
    }

    void Place(int episodeCode, int slot)
    {
        if (ownedSlots.Add((episodeCode, slot))) coins -= twin.Tables.Episodes.Single(episode => episode.Code == episodeCode).Slots[slot].Price;
    }
}
