using Pellimora.Game.Data;

namespace Pellimora.Game.Net;

/// <summary>
/// One sender for each operation of the server. A sender calls back once, on the answer or on the first failure, unless the request
/// ends in the fatal error popup. Player data is local first: a price is paid here whether or not the server confirms it, but not for
/// something that the server refuses and the caller then does not give.
/// </summary>
public static partial class NetworkMessageFunctions
{
    /// <summary>What the device authentication gives for a device whose account already holds progress.</summary>
    public const string Restart = "restart";

    public static void Net_CheckVersion(Action<Net_CheckVersion_Result.Data> onComplete) => Send(
        (answered, failed) => new Net_CheckVersion(answered, failed, mustSend: false, "en"),
        answer => onComplete(answer.data),
        () => onComplete(new() { bundle_ver = App.Preferences.GetInt(GlobalFunctions.AssetBundleVersionKey) }));

    /// <summary>Leaves at once, and calls nothing back if it fails.</summary>
    public static void Net_AuthDevice(Action<string> onComplete) => NetworkClient.Instance.SendToServerImmidiately(new Net_AuthDevice(
        text => onComplete(Json.Read<Net_AuthDevice_Result>(text).data is { is_new: true } data ? data.nv_uid : Restart), null));

    public static void Net_Login(Action<bool> onComplete, string adID, string? fbUID) => Send(
        (answered, failed) => new Net_Login(answered, failed, adID, fbUID),
        answer =>
        {
            DataManager.Instance.SetUserDataFromServer(answer.data);
            DataManager.Instance.SetGameDataFromServer(answer.game_spec);
            DataManager.Instance.SaveChangedData();
            onComplete(true);
        },
        () => onComplete(false));

    public static void Net_TutorialFinish(Enum_TutorialCode tutorialCode) => Send(new Net_TutorialFinish(null, null, (int)tutorialCode));

    static void Send(NetEvent request) => NetworkClient.Instance.SendToServer(request);

    /// <summary>
    /// <paramref name="onAnswer"/> gets an answer that holds all that it reads. A refusal, an answer whose "result" is false and that
    /// lacks the rest, goes to <paramref name="onRefusal"/>; a sender without one treats it as a failure, and so pays what a failure
    /// pays. A refusal is final: the request is not sent again.
    /// </summary>
    static void Send<TAnswer>(
        Func<Action<string>, Action, NetEvent<TAnswer>> request, Action<TAnswer> onAnswer, Action onFailure, Action? onRefusal = null)
        where TAnswer : Net_ResultBase =>
        Send(request(text =>
        {
            var answer = Json.TryRead<TAnswer>(text);
            if (answer is { HasData: true })
            {
                onAnswer(answer);
            }
            else if (answer is { result: false })
            {
                Log.Warning($"{typeof(TAnswer).Name} refused: error {answer.error}");
                (onRefusal ?? onFailure)();
            }
            else
            {
                onFailure();
            }
        }, onFailure));
}
