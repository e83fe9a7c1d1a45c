using static Pellimora.Game.Net.NetworkDefines;

namespace Pellimora.Game.Net;

/// <summary>
/// Every must-send request from when it is queued until it is answered. Each change goes to the backlog files at once, so that a
/// process which is killed loses nothing, and the files always let the next run:
/// <list type="bullet">
/// <item>resend each unanswered request under its own index, which <see cref="MustSendCounter"/> never gives twice;</item>
/// <item>count on from an index at least as high as any used: see <see cref="MayRewriteFiles"/>;</item>
/// <item>keep the backlog, which it would drop if it found no user id in it: see <see cref="TryStoreUserId"/>.</item>
/// </list>
/// </summary>
public sealed class MustSendJournal
{
    readonly StoredText requestFile = new(NET_MUST_SEND_MESSAGES_FILE);
    readonly StoredText typeListFile = new(NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE);
    readonly SortedList<int, NetEvent> unanswered;
    readonly MustSendCounter counter;

    /// <summary>In the request file, which may be behind, the oldest request has no user id.</summary>
    bool isStoredWithoutUserId;

    /// <summary>Reads what the last run left.</summary>
    public MustSendJournal()
    {
        unanswered = new(MustSendQueueData.ToDic(requestFile.Text, typeListFile.Text, out var problem));
        counter = new MustSendCounter(highestInBacklog: unanswered.Keys.LastOrDefault());
        isStoredWithoutUserId = LacksUserId;
        if (problem == null) return;

        Log.Error($"Decryption error : {problem}");
        App.Files.TryWriteText($"{NET_MUST_SEND_MESSAGES_FILE}.bad", requestFile.Text);
        Save();
    }

    /// <summary>In ascending index.</summary>
    public IList<NetEvent> Requests => unanswered.Values;

    /// <summary>
    /// The oldest request of the backlog: one that has failed, or that an earlier run left, so that no sender waits for it any more. It
    /// is looked for at every tick of the pump, so the search allocates nothing.
    /// </summary>
    public NetEvent? OldestFailed
    {
        get
        {
            var requests = unanswered.Values;
            for (var i = 0; i < requests.Count; i++)
                if (requests[i].Origin == RequestOrigin.Backlog) return requests[i];
            return null;
        }
    }

    bool LacksUserId => Requests.FirstOrDefault() is { nv_uid: "" };

    /// <summary>Gives the request the next index and writes it down.</summary>
    public void Add(NetEvent request)
    {
        request.messageIdx = counter.Next();
        unanswered[request.messageIdx] = request;
        Save();
    }

    /// <summary>Whether the request was there.</summary>
    public bool Remove(NetEvent request)
    {
        if (unanswered.GetValueOrDefault(request.messageIdx) != request) return false;

        unanswered.Remove(request.messageIdx);
        Save();
        return true;
    }

    public void Save()
    {
        if (!MayRewriteFiles()) return;

        var data = MustSendQueueData.GetJSonString(Requests, out var typeList);
        typeListFile.TryWrite(Json.Write(new TestJSon { eventList = typeList }));
        if (requestFile.TryWrite(data)) isStoredWithoutUserId = LacksUserId;
    }

    /// <summary>
    /// Whether the request file holds the oldest request's user id, after one more try to write it. The backlog must not be sent before
    /// then: the first request that the server takes makes the account one that holds progress, and a run that then found the backlog
    /// without an id would drop it.
    /// </summary>
    public bool TryStoreUserId()
    {
        if (isStoredWithoutUserId) Save();
        return !isStoredWithoutUserId;
    }

    /// <summary>
    /// The next run counts on from the highest index in the counter's file or in the request file. So while the counter's file cannot
    /// be written, the backlog files keep what they have once writing them would drop the newest index.
    /// </summary>
    bool MayRewriteFiles() => counter.TrySave() || unanswered.ContainsKey(counter.Current);
}
