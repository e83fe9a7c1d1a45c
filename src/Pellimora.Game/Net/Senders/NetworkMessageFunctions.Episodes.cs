/*
 * Reports a player's progress through the episodes to the server and fetches the stored progress
 * back. Each sender builds its request and passes it to Send, which only queues it, so the
 * callbacks run later, once the exchange has an outcome. The episode type picks the path: some
 * senders are given the type, while clearing an episode and choosing a slot read that of the
 * currently entered episode at the moment of the call. What a sender changes on the device goes
 * through DataManager.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Net;

public static partial class NetworkMessageFunctions
{
    public static void Net_EpisodeProgressInfo(Action<bool> onComplete) => FetchProgress<Net_EpisodeProgressInfo_Result>(
        (answered, failed) => new Net_EpisodeProgressInfo(answered, failed),
        answer => DataManager.Instance.SetEpisodeDataFromServer(answer?.data),
        onComplete);

    public static void Net_SpecialEpisodeProgressInfo(Action<bool> onComplete) => FetchProgress<Net_SpecialEpisodeProgressInfo_Result>(
        (answered, failed) => new Net_SpecialEpisodeProgressInfo(answered, failed),
        answer => DataManager.Instance.SetSpecialEpisodeDataFromServer(answer?.data),
        onComplete);

    public static void Net_SwitchEpisode(int episodeCode, EPISODE_TYPE episodeType) =>
        Send(new Net_SwitchEpisode(episodeCode, DefineValues.GetEpisodeMoveURI(episodeType)));

    /// <summary>Also marks the prologue as played in the local progress.</summary>
    public static void Net_SetEpisodePrologue(int episodeCode, EPISODE_TYPE episodeType)
    {
        Send(new Net_SetEpisodePrologue(episodeCode, DefineValues.GetEpisodePrologueURI(episodeType)));
        // Runs while the request is still queued, so the mark does not depend on the server's
        // answer.
        DataManager.EnteredEpisodeProgress.SetAsPlayedPrologueCutscene();
    }

    /// <summary>A request that fails waits in the backlog, so the caller is told to go on.</summary>
    public static void Net_EpisodeClear(int episodeCode, Action<bool> onComplete) => Send(
        (answered, failed) =>
            new Net_EpisodeClear(answered, failed, episodeCode, DefineValues.GetEpisodeClearURI(DataManager.CurrentEnteredEpisodeType)),
        answer => onComplete(answer.result),
        () => onComplete(true));

    /// <summary>
    /// Calls back with whether the choice stands and the coins that remain. The coins are spent unless the server refuses the choice,
    /// which the caller then does not place.
    /// </summary>
    public static void Net_SelectEpisodeSlot(
        int episodeNo, int episodeSubNo, int slotNo, int imageIdx, int price, Action<bool, int> onComplete)
    {
        // Checked before the blocker goes up, because this early return never reaches Settle,
        // which takes it down.
        if (!DataManager.MyInfo.IsEnoughToSpendCoin(price))
        {
            Log.Error("돈이 없는데 여기까지 들어오면 안된다.");
            onComplete(false, -1);
            return;
        }

        var path = DefineValues.GetEpisodeSaveURI(DataManager.CurrentEnteredEpisodeType);
        UILoadingBlocker.Instance.ShowLoadingBlocker(true);
        Send(
            (answered, failed) => new Net_SelectEpisodeSlot(answered, failed, episodeNo, episodeSubNo, slotNo, imageIdx, price, path),
            answer =>
            {
                // With 500 coins and a price of 120, an accepted choice leaves 380 here. If the
                // server says 350, the mismatch is logged and the caller is given 350.
                var (mine, server) = (Settle(isPaid: answer.result), answer.data.remain_coin);
                if (mine != server) Log.Error($"mine:{mine} != server:{server} mismatch");
                onComplete(answer.result, server);
            },
            onFailure: () => onComplete(true, Settle(isPaid: true)),
            onRefusal: () => onComplete(false, Settle(isPaid: false)));

        // Answer, failure and refusal each pass through here once, so the blocker closes and the
        // price is spent at most once.
        int Settle(bool isPaid)
        {
            UILoadingBlocker.Instance.CloseLoadingBlocker();
            return isPaid ? DataManager.MyInfo.SpendCoin(price) : DataManager.MyInfo.coin;
        }
    }

    /// <summary>
    /// Without a refusal handler, a refusal ends like a failure: the take callback gets null.
    /// </summary>
    static void FetchProgress<TAnswer>(
        Func<Action<string>, Action, NetEvent<TAnswer>> request, Action<TAnswer?> take, Action<bool> onComplete)
        where TAnswer : Net_ResultBase
    {
        Send(request, Finish, () => Finish(null));

        void Finish(TAnswer? answer)
        {
            take(answer);
            DataManager.Instance.SaveChangedData();
            // True means that usable data arrived, whatever its "result" says; the save comes
            // first.
            onComplete(answer != null);
        }
    }
}
