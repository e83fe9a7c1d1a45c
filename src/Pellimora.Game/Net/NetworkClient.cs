using Pellimora.Game.Data;

namespace Pellimora.Game.Net;

/// <summary>Owns the network core for the whole run: resends what the last run left, then pumps the queue.</summary>
public sealed class NetworkClient : Singleton<NetworkClient>
{
    const float PumpInterval = 0.01f;

    Routine? pump;

    public NetworkCore Core { get; private set; } = null!;

    /// <summary>The start-up resend is still running; the login waits for it.</summary>
    public bool IsResendingAtStartUp { get; private set; }

    public void SendToServer(NetEvent ev) => Core.EnqueueNetworkMessage(ev);

    /// <summary>Without an index, and past the queue.</summary>
    public void SendToServerImmidiately(NetEvent ev) => Core.SendToServer(ev);

    /// <summary>Queued requests leave from now on. There is one pump, however often the login scene is entered.</summary>
    public void StartNetworkThread()
    {
        if (pump is not { IsRunning: true }) pump = StartRoutine(CoUpdateNetworkMessage());
    }

    /// <summary>The files are written at every change; this is the second chance for a write that failed.</summary>
    public void SaveUnsentMessagesToFile() => Core.CheckAndSaveUnsentMessages();

    protected override void OnCreated()
    {
        Core = new NetworkCore();
        ProcessUnsentMessages();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused) SaveUnsentMessagesToFile();
    }

    protected override void OnAppQuitting() => Core.FailUnanswered();

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        SaveUnsentMessagesToFile();
    }

    void ProcessUnsentMessages()
    {
        if (Core.InitMustSendQueueData() > 0) StartRoutine(CoSyncOfflineMessages());
    }

    IEnumerator<Wait> CoUpdateNetworkMessage()
    {
        while (true)
        {
            Core.UpdateNetwork();
            yield return Wait.Seconds(PumpInterval);
        }
    }

    IEnumerator<Wait> CoSyncOfflineMessages()
    {
        IsResendingAtStartUp = true;
        // A user id that the device is given has to go into the player's record, so that must be there first.
        yield return Wait.Until(() => DataManager.Instance.IsReady());

        while (Core is { GetFailedMsgQSize: > 0, ContinuousSendFailCount: < NetworkDefines.NET_CONTINUS_FAIL_COUNT_MAX }
               && !GlobalFunctions.IsOffline)
        {
            Core.TryFlushMustSendMsgQ(onDeviceAuthenticated: FirstOfflinePlayCheck);
            yield return Wait.Frame;
        }

        IsResendingAtStartUp = false;
    }

    /// <summary>At start-up there is nothing to restart: the coming login brings the account that the device already has.</summary>
    void FirstOfflinePlayCheck(string uid)
    {
        Log.Info($"new nv_uid = {uid}");
        if (uid == NetworkMessageFunctions.Restart) Core.ClearUnsentMessages();
        else Core.OnGetNewNVUID(uid);
    }
}
