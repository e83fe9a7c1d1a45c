using Pellimora.Game.Data;
using static Pellimora.Game.Net.NetworkDefines;

namespace Pellimora.Game.Net;

/// <summary>
/// The queue of requests that wait to leave, and the backlog: the must-send requests that have failed, which the journal holds with
/// every other unanswered must-send request.
/// </summary>
public sealed partial class NetworkCore
{
    const double PingInterval = 5;

    readonly TLog myLog = new("NetCore", logEnable: true);
    readonly MustSendJournal journal = new();
    readonly Queue<NetEvent> sendMsgQ = new();

    /// <summary>Requests on the wire. Only an exchange changes it, as it starts and as it ends.</summary>
    int nSendRecvCounter;

    int messageIndex;
    double fnLastPingSent;

    /// <summary>A backlog request, or the device authentication for one, is on the wire.</summary>
    bool isBacklogOnWire;

    public int GetFailedMsgQSize => Backlog.Count();

    bool HasBacklog => journal.OldestFailed != null;

    /// <summary>Failures since the last success.</summary>
    public int ContinuousSendFailCount { get; private set; }

    /// <summary>Nothing is queued, on the wire or in the backlog.</summary>
    public bool IsIdle => sendMsgQ.Count == 0 && nSendRecvCounter == 0 && !HasBacklog;

    /// <summary>In ascending index, which is the order in which they are resent.</summary>
    IEnumerable<NetEvent> Backlog => journal.Requests.Where(request => request.Origin == RequestOrigin.Backlog);

    /// <summary>Tells how much the last run left unanswered: all of it is read back as the backlog.</summary>
    public int InitMustSendQueueData() => GetFailedMsgQSize;

    public void EnqueueNetworkMessage(NetEvent ev)
    {
        if (ev.isMustSend) journal.Add(ev);
        else ev.messageIdx = ++messageIndex;
        sendMsgQ.Enqueue(ev);
    }

    /// <summary>One tick: the backlog goes first, and a must-send request leaves only when nothing is on the wire.</summary>
    public void UpdateNetwork()
    {
        if (TryFlushMustSendMsgQ() || !sendMsgQ.TryPeek(out var head)) return;
        // Against a server that hangs, one resend follows another, and a request that waited for a free wire would wait for ever.
        var isBacklogStuck = isBacklogOnWire && ContinuousSendFailCount > 0;
        if (nSendRecvCounter <= 0 || !head.isMustSend || isBacklogStuck) SendToServer(sendMsgQ.Dequeue());
    }

    /// <summary>
    /// Puts the backlog's oldest request on the wire, unless one is on its way, and tells whether it acted. The request leaves with a user
    /// id that the files hold too: without one, a device authentication goes first; while the files cannot take it, the attempt fails.
    /// </summary>
    public bool TryFlushMustSendMsgQ(Action<string>? onDeviceAuthenticated = null)
    {
        if (GlobalFunctions.IsOffline) return false;
        if (ContinuousSendFailCount > NET_CONTINUS_FAIL_COUNT_MAX && !SendPing()) return false;
        if (isBacklogOnWire || journal.OldestFailed is not { } oldest) return false;

        isBacklogOnWire = true;
        // The record can have an id that the backlog lacks, if the run that got it was killed between the two writes.
        if (oldest.nv_uid == "" && DataManager.GetNVUID() is not "" and var known) UpdateNV_UIDForUnsentMessages(known);

        if (oldest.nv_uid == "") NetworkMessageFunctions.Net_AuthDevice(onDeviceAuthenticated ?? OnGetNewNVUID);
        else if (journal.TryStoreUserId()) SendToServer(oldest);
        else Refuse(oldest, WebState.Aborted);
        return true;
    }

    /// <summary>The gate: nothing overtakes the backlog, and a must-send request without a user id joins it to wait for one.</summary>
    public void SendToServer(NetEvent ev)
    {
        if (GlobalFunctions.IsOffline)
        {
            Refuse(ev, WebState.Aborted);
        }
        else if (ev.Origin == RequestOrigin.Sent
                 && (isBacklogOnWire || HasBacklog || ev is { isMustSend: true, nv_uid: "" }))
        {
            Refuse(ev, WebState.Queued);
        }
        else
        {
            SendMessageToServer(ev);
        }
    }

    public void OnGetNewNVUID(string uid)
    {
        if (uid == NetworkMessageFunctions.Restart)
        {
            ClearUnsentMessages();
            SceneController.ResetAndRestartGame();
            return;
        }

        DataManager.UserInfo.SetNVUID(uid);
        DataManager.Instance.SaveChangedData();
        UpdateNV_UIDForUnsentMessages(uid);
    }

    public void ClearUnsentMessages()
    {
        foreach (var request in Backlog.Reverse().ToList()) journal.Remove(request);
    }

    /// <summary>
    /// The run ends, or the player's data is about to be loaded anew. The must-send requests are resent without their callbacks, so
    /// these run now, as for a lost connection, and the player gets what was paid for.
    /// </summary>
    public void FailUnanswered()
    {
        sendMsgQ.Clear();
        while (journal.Requests.FirstOrDefault(request => request.Origin == RequestOrigin.Sent) is { } ev)
        {
            // It is in the backlog already while its sender hears of the failure, so nothing that the sender sends overtakes it.
            var onFailed = ev.onFailed;
            ev.IfNeedSetAsMustSend();
            Log.Guard(onFailed);
            DataManager.Instance.SaveChangedData();
        }
    }

    public void CheckAndSaveUnsentMessages() => journal.Save();

    /// <summary>The server may not have had the last word on this must-send request, which this run or an earlier one queued.</summary>
    public bool IsUnanswered(Func<NetEvent, bool> match) => journal.Requests.Any(match);

    void UpdateNV_UIDForUnsentMessages(string uid)
    {
        foreach (var request in journal.Requests.Concat(sendMsgQ)) request.nv_uid = uid;
        journal.Save();
    }

    /// <summary>Opens once in each interval. It sends nothing.</summary>
    bool SendPing()
    {
        if (Clock.RealTime - fnLastPingSent < PingInterval) return false;

        fnLastPingSent = Clock.RealTime;
        return true;
    }

    /// <summary>The request has had its last word from the server and is not sent again.</summary>
    void Forget(NetEvent ev)
    {
        if (!journal.Remove(ev) && ev.Origin != RequestOrigin.Sent) myLog.Log($"mustSendMsgQ does not contains {ev.messageIdx}");
    }
}
