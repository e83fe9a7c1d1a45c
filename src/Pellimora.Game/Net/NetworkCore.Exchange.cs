using Pellimora.Game.Data;
using static Pellimora.Game.Net.NetworkDefines;

namespace Pellimora.Game.Net;

// One exchange with the server, and what its outcome leads to.
public sealed partial class NetworkCore
{
    const int LargestAnswer = 8 << 20;
    const int LongestLoggedBody = 500;
    const int NotModified = 304;

    void SendMessageToServer(NetEvent ev)
    {
        var startTime = Clock.RealTime;
        var request = WebRequest.Json(NET_SERVER_ADDR + ev.uri, Json.Write(ev)) with
        {
            ConnectTimeout = NET_DEFAULT_CONNECTION_TIMEOUT,
            Timeout = NET_DEFAULT_TIMEOUT,
            MaxAnswerBytes = LargestAnswer,
        };
        App.Web.Send(request, answer => OnRequestFinished(answer, ev, startTime));
    }

    void OnRequestFinished(WebAnswer answer, NetEvent ev, double startTime)
    {
        nSendRecvCounter--;
        var text = answer.Text;
        var hasSuccessStatus = answer.IsSuccess || answer.Status == NotModified;
        if (hasSuccessStatus && ev.IsAnsweredBy(text))
        {
            OnSuccessSendMessage(text, ev);
            return;
        }

        if (Describe(answer, text, ev) is { } line) myLog.LogError(line);
        myLog.LogError($"{ev} failed to recv message (delay:{Clock.RealTime - startTime:0.###})");
        ev.errorMessage = (hasSuccessStatus ? null : Json.TryRead<NetErrorMessage>(text))
            ?? new NetErrorMessage { result = true, error = (int)Enum_NetErrorCode.JsonParseFailed };
        OnFailedSendMessage(answer.State, ev);
    }

    static string? Describe(WebAnswer answer, string text, NetEvent ev) => answer.State switch
    {
        WebState.Finished when text == "" => $"Finished but response is null : {ev.messageType}",
        WebState.Finished => $"Error : {answer.Message}, {text[..Math.Min(text.Length, LongestLoggedBody)]}, {answer.Status}",
        WebState.Error => $"{ev.messageType} : Error - {(answer.Message == "" ? "No Exception" : answer.Message)}",
        WebState.Aborted => $"Aborted : {ev.messageType}",
        WebState.ConnectionTimedOut => $"ConnectionTimedOut : {ev.messageType}",
        _ => null,
    };

    void OnSuccessSendMessage(string text, NetEvent ev)
    {
        ContinuousSendFailCount = 0;
        CallBack(ev, () => ev.onSuccess?.Invoke(text));
        RemoveFromTheMustSendMsgQ(ev);
    }

    void OnFailedSendMessage(WebState state, NetEvent ev)
    {
        myLog.LogError($"OnFailedSendMessage : {state}, {ev}");
        if (ev.errorMessage is { } error && EndsInFatalError(error, ev)) return;

        ContinuousSendFailCount++;
        if (ev.isFromFailedCache)
        {
            IsSyncingOfflineData = false;
        }
        else if (!GlobalFunctions.IsOffline && IsNeedToRetry(state, ev))
        {
            myLog.Log($"try to send message again : {ev.retryCount}");
            SendToServer(ev);
        }
        else
        {
            CallBack(ev, ev.onFailed);
            if (ev.IfNeedSetAsMustSend()) EnqueueFailedMessage(ev);
            if (!GlobalFunctions.IsOffline) myLog.Log($"send message failed : {ev.retryCount}");
        }
    }

    /// <summary>A callback that throws must not stop the pump or strand its request. What a must-send one changed is written.</summary>
    static void CallBack(NetEvent ev, Action? callback)
    {
        Log.Guard(callback);
        if (ev is { isMustSend: true, isFromFailedCache: false }) DataManager.Instance.SaveChangedData();
    }

    /// <summary>A request that the server will never take is dropped: silently from the backlog, else with the error popup.</summary>
    bool EndsInFatalError(NetErrorMessage error, NetEvent ev)
    {
        var isFatal = CheckErrorCode(error.error);
        if (!isFatal && error.result) return false;

        if (!isFatal || ev.isFromFailedCache) myLog.LogError($"메시지 버림: {error.error} {error.error_name}");
        RemoveFromTheMustSendMsgQ(ev);
        if (isFatal && ev.isFromFailedCache) return false;

        DoFitalErrorAction(error);
        return true;
    }

    static bool CheckErrorCode(int error)
    {
        if (error == (int)Enum_NetErrorCode.UnauthorizedError) SceneController.ResetAndRestartGame();
        return (Enum_NetErrorCode)error is Enum_NetErrorCode.VesquenError or Enum_NetErrorCode.FatalError;
    }

    static bool IsNeedToRetry(WebState state, NetEvent ev)
    {
        var gotNoAnswer = state is WebState.Error or WebState.ConnectionTimedOut or WebState.TimedOut;
        if (!gotNoAnswer || ev.retryCount >= NET_DefaultRetryCount) return false;

        ev.retryCount++;
        return true;
    }

    void DoFitalErrorAction(NetErrorMessage error)
    {
        var text = $"Fatal error: {error.error} {error.error_name}";
        if (UILoadingBlocker.HasInstance) UILoadingBlocker.Instance.CloseLoadingBlocker();
        myLog.LogError(text);
        PopupManager.Instance.ClearAll();
        var popup = PopupManager.Instance.ShowPopup<ErrorPopup>(PopupLibrary.Instance.ErrorPopup, showAfterActiveIsClosed: false);
        // Only its closing starts the game over, so a scene switch that was under way must not take it.
        PopupManager.KeepAcrossScenes(popup);
        popup.SetErrorMessage(text, onClose: SceneController.ResetAndRestartGame);
    }
}
