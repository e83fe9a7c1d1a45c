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
        var leftAs = ev.Origin;
        var request = WebRequest.Json(NET_SERVER_ADDR + ev.uri, Json.Write(ev)) with
        {
            ConnectTimeout = NET_DEFAULT_CONNECTION_TIMEOUT,
            Timeout = NET_DEFAULT_TIMEOUT,
            MaxAnswerBytes = LargestAnswer,
        };
        nSendRecvCounter++;
        App.Web.Send(request, answer =>
        {
            nSendRecvCounter--;
            OnRequestFinished(answer, ev, leftAs, startTime);
        });
    }

    /// <param name="leftAs">Where the request came from when it left, which a new login may have changed since.</param>
    void OnRequestFinished(WebAnswer answer, NetEvent ev, RequestOrigin leftAs, double startTime)
    {
        var text = answer.Text;
        var hasSuccessStatus = answer.IsSuccess || answer.Status == NotModified;
        if (hasSuccessStatus && ev.IsAnsweredBy(text))
        {
            Conclude(ev, leftAs, answer.State, text, error: null, isAnswered: true);
            return;
        }

        if (Describe(answer, text, ev) is { } line) myLog.LogError(line);
        myLog.LogError($"{ev} failed to recv message (delay:{Clock.RealTime - startTime:0.###})");
        var error = (hasSuccessStatus ? null : Json.TryRead<NetErrorMessage>(text))
            ?? new NetErrorMessage { result = true, error = (int)Enum_NetErrorCode.JsonParseFailed };
        Conclude(ev, leftAs, answer.State, text, error, isAnswered: false);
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

    /// <summary>The device does not let the request reach the wire: it is offline, or the request would overtake the backlog.</summary>
    void Refuse(NetEvent ev, WebState state) => Conclude(ev, ev.Origin, state, text: "", error: null, isAnswered: false);

    /// <summary>Carries out the verdict on one attempt. This is the only place where a request's outcome changes anything.</summary>
    /// <param name="leftAs">Where the request came from as this attempt began: only the flush's own attempt lets it send again.</param>
    void Conclude(NetEvent ev, RequestOrigin leftAs, WebState state, string text, NetErrorMessage? error, bool isAnswered)
    {
        if (!isAnswered) myLog.LogError($"OnFailedSendMessage : {state}, {ev}");
        var origin = ev.Origin;
        var (next, restartsFirst) = Verdicts.Judge(isAnswered, state, error, origin, ev.State.Retries, GlobalFunctions.IsOffline);
        if (restartsFirst) SceneController.ResetAndRestartGame();

        ContinuousSendFailCount = next switch
        {
            Verdict.Done => 0,
            Verdict.DropAndStartAgain => ContinuousSendFailCount,
            _ => ContinuousSendFailCount + 1,
        };
        switch (next)
        {
            case Verdict.Done:
                CallBack(ev, () => ev.onSuccess?.Invoke(text));
                Forget(ev);
                break;
            case Verdict.Retry:
                ev.CountRetry();
                myLog.Log($"try to send message again : {ev.State.Retries}");
                SendToServer(ev);
                break;
            case Verdict.Failed:
                CallBack(ev, ev.onFailed);
                ev.IfNeedSetAsMustSend();
                if (!GlobalFunctions.IsOffline) myLog.Log($"send message failed : {ev.State.Retries}");
                break;
            case Verdict.Drop or Verdict.DropAndStartAgain:
                var why = error!;
                if (next == Verdict.Drop || !Verdicts.IsFatal(why.error)) myLog.LogError($"메시지 버림: {why.error} {why.error_name}");
                Forget(ev);
                if (next == Verdict.DropAndStartAgain) DoFitalErrorAction(why);
                break;
        }

        // The backlog's request, or its device authentication, has had its outcome: the next flush may send. A request that a new
        // login moved into the backlog while it was on the wire is sent again by the flush, and the answer to its first attempt must
        // not let the flush send while the second is out, or each request after it would leave twice.
        if (leftAs != RequestOrigin.Sent) isBacklogOnWire = false;
    }

    /// <summary>A callback that throws must not stop the pump or strand its request. What a must-send one changed is written.</summary>
    static void CallBack(NetEvent ev, Action? callback)
    {
        Log.Guard(callback);
        if (ev is { isMustSend: true, Origin: RequestOrigin.Sent }) DataManager.Instance.SaveChangedData();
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
