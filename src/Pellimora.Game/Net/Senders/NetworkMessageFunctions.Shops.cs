using Pellimora.Game.Data;
using Pellimora.Game.Services;
using R3;

namespace Pellimora.Game.Net;

public static partial class NetworkMessageFunctions
{
    /// <summary>Spends the jewels: the caller gives what they buy whatever the answer.</summary>
    public static void Net_UseJewel(Enum_JewelUseType type, int price, Action<bool> onComplete) => Send(
        (answered, failed) => new Net_UseJewel(answered, failed, type),
        answer =>
        {
            var mine = PaymentManager.Instance.SpendJewel(price);
            if (answer.remain_cash is { } server && mine != server) Log.Error($"Move5 remain cash error : {mine}/{server}");
            onComplete(answer.result);
        },
        () =>
        {
            PaymentManager.Instance.SpendJewel(price);
            onComplete(false);
        });

    /// <summary>
    /// Spends the jewels; the caller adds the items whatever the answer. Calls back with the server's counts of jewels and of the item.
    /// </summary>
    public static void Net_IngameItemPurchase(int iid, int bundle_id, int price, Action<bool, int, int> onComplete) => Send(
        (answered, failed) => new Net_IngameItemPurchase(answered, failed, iid, bundle_id),
        answer =>
        {
            var mine = PaymentManager.Instance.SpendJewel(price);
            if (mine != answer.data.remain_cash) Log.Error($"Total Cash Error : {mine}/{answer.data.remain_cash}");
            onComplete(answer.result, answer.data.remain_cash, answer.data.remain_item);
        },
        () =>
        {
            PaymentManager.Instance.SpendJewel(price);
            onComplete(false, 0, 0);
        });

    /// <summary>Tells the server of something that the caller has granted. It changes nothing on the device.</summary>
    public static void Net_ADReward(int reward_id, int reward_num, Action<bool, int>? onComplete = null) => Send(
        (answered, failed) => new Net_ADReward(answered, failed, reward_id, reward_num),
        answer => onComplete?.Invoke(answer.result, answer.data.remain_item),
        () => onComplete?.Invoke(false, 0));

    public static void Net_ADView(TO_SERVER_LOG_ADID aid)
    {
        Log.Info("Net View Request");
        Send(new Net_ADView(null, null, (int)aid));
    }

    public static void Net_PiggyBankInfo(Action<bool>? onComplete = null) => Send(
        (answered, failed) => new Net_PiggyBank(answered, failed),
        answer =>
        {
            var piggy = DataManager.ContentsDataInfo.PiggyBankInfo;
            piggy.piggyBankData = answer.data;
            piggy.piggyBankData.isLoaded = answer.data.code == PiggyBankData.RunningCode;
            piggy.piggyBankSaveCountObsever.Value = answer.data.piggySavedCoin;
            piggy.dataChangeObserver.OnNext(Unit.Default);
            onComplete?.Invoke(true);
        },
        () => onComplete?.Invoke(false));
}
