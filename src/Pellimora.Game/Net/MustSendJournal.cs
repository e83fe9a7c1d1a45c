using static Pellimora.Game.Net.NetworkDefines;

namespace Pellimora.Game.Net;

/// <summary>
/// Every must-send request from when it is queued until it is answered, and the counter that numbers them. Each change goes to
/// the files at once, so that a process which is killed loses nothing.
/// </summary>
public sealed class MustSendJournal
{
    const int ShortestLeap = 100_000;

    readonly SortedDictionary<int, NetEvent> unanswered;
    readonly Dictionary<string, string> storedTexts = [];
    int indexer = NET_StartIndex;

    /// <summary>The counter has leapt, and has not been written since.</summary>
    bool isAhead;

    /// <summary>Reads what the last run left.</summary>
    public MustSendJournal()
    {
        var data = Read(NET_MUST_SEND_MESSAGES_FILE);
        unanswered = MustSendQueueData.ToDic(data, Read(NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE), out var problem);
        if (int.TryParse(Read(NET_MUST_SEND_INDEX_FILE), out var counted)) indexer = Math.Max(indexer, counted);
        if (unanswered.Count > 0) indexer = Math.Max(indexer, unanswered.Keys.Max());
        IsStoredWithoutUserId = LacksUserId;
        if (problem == null) return;

        Log.Error($"Decryption error : {problem}");
        App.Files.TryWriteText($"{NET_MUST_SEND_MESSAGES_FILE}.bad", data);
        Save();
    }

    public IReadOnlyCollection<NetEvent> Requests => unanswered.Values;

    /// <summary>In the files, which may be behind, the oldest request has no user id.</summary>
    public bool IsStoredWithoutUserId { get; private set; }

    bool LacksUserId => Requests.FirstOrDefault() is { nv_uid: "" };

    /// <summary>Gives the request the next index. The server knows a resent request by it, so none is ever used twice.</summary>
    public void Add(NetEvent request)
    {
        if (!SaveCounter(++indexer) && !isAhead) Leap();
        request.messageIdx = indexer;
        unanswered[indexer] = request;
        Save();
    }

    public void Remove(NetEvent request)
    {
        if (unanswered.GetValueOrDefault(request.messageIdx) != request) return;

        unanswered.Remove(request.messageIdx);
        Save();
    }

    public void Save()
    {
        // Until the counter is safe in its own file, the newest request stays in the backlog files as the record of it.
        if (!SaveCounter(indexer) && !unanswered.ContainsKey(indexer)) return;

        var data = MustSendQueueData.GetJSonString(Requests, out var typeList);
        Write(NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE, Json.Write(new TestJSon { eventList = typeList }));
        if (Write(NET_MUST_SEND_MESSAGES_FILE, data)) IsStoredWithoutUserId = LacksUserId;
    }

    bool SaveCounter(int count)
    {
        var isSaved = Write(NET_MUST_SEND_INDEX_FILE, $"{count}");
        isAhead &= !isSaved;
        return isSaved;
    }

    // The next run may count on from what is on the disk, so indices that cannot be written are taken from far ahead of that,
    // and from another place each time.
    void Leap()
    {
        indexer += ShortestLeap + (int)(Clock.UtcNow.Ticks / TimeSpan.TicksPerMillisecond % ShortestLeap);
        isAhead = true;
    }

    string Read(string file) => storedTexts[file] = App.Files.TryRead(file) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : "";

    bool Write(string file, string text)
    {
        if (storedTexts[file] != text && !App.Files.TryWriteText(file, text)) return false;

        storedTexts[file] = text;
        return true;
    }
}
