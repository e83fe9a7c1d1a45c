using Pellimora.Game.Data;
using static Pellimora.Game.Net.Enum_NetMessageType;

namespace Pellimora.Game.Net;

/// <summary>Reports a bundle of items bought for jewels.</summary>
public sealed class Net_IngameItemPurchase(Action<string>? onSuccess, Action? onFailed, int iid, int bundleId)
    : NetEvent<Net_IngameItemPurchaseResult>(ingame_item_purchase, "/item/buy", mustSend: true, onSuccess, onFailed)
{
    public int iid = iid;
    public int bundle_id = bundleId;
}

public sealed class Net_IngameItemPurchaseResult : Net_ResultBase<Net_IngameItemPurchaseResult.Data>
{
    public sealed class Data
    {
        public int remain_cash;
        public int remain_item;
    }
}

/// <summary>Reports an item used during a level.</summary>
public sealed class Net_IngameItemUse(Action<string>? onSuccess, Action? onFailed, int iid)
    : NetEvent<Net_ResultBase>(ingame_item_use, "/item/use", mustSend: true, onSuccess, onFailed)
{
    public int iid = iid;
}

/// <summary>Reports something granted on the device: jewels, the piggy bank's jewels, or the item of that id.</summary>
public sealed class Net_ADReward(Action<string>? onSuccess, Action? onFailed, int rewardId, int rewardNum)
    : NetEvent<Net_ADRewardResult>(ad_reward, "/ad/get_reward", mustSend: true, onSuccess, onFailed)
{
    public const int Jewels = 1;
    public const int PiggyBank = 9;

    public int reward_id = rewardId;
    public int reward_num = rewardNum;
}

public sealed class Net_ADRewardResult : Net_ResultBase<Net_ADRewardResult.Data>
{
    public sealed class Data
    {
        public int remain_item;
    }
}

/// <summary>Reports a watched advert. On the wire it has the reward's type number, not its own.</summary>
public sealed class Net_ADView : NetEvent<Net_ResultBase>
{
    public int aid;

    public Net_ADView(Action<string>? onSuccess, Action? onFailed, int aid)
        : base(ad_reward, "/ad/view", mustSend: true, onSuccess, onFailed)
    {
        this.aid = aid;
        Log.Info($"after ad view aid : {aid}");
    }
}

/// <summary>Reports jewels spent on something with a fixed price.</summary>
public sealed class Net_UseJewel(Action<string>? onSuccess, Action? onFailed, Enum_JewelUseType type)
    : NetEvent<Net_UseJewelResult>(use_jewel, "/cash/use", mustSend: true, onSuccess, onFailed)
{
    public Enum_JewelUseType type = type;
}

public sealed class Net_UseJewelResult : Net_ResultBase
{
    /// <summary>None when the answer leaves it out, as a refusal may.</summary>
    public int? remain_cash;
}

/// <summary>Asks for the piggy bank.</summary>
public sealed class Net_PiggyBank(Action<string>? onSuccess, Action? onFailed)
    : NetEvent<Net_PiggyBankResult>(load_piggy_bank, "/ev_piggy_bank/info", mustSend: false, onSuccess, onFailed);

public sealed class Net_PiggyBankResult : Net_ResultBase<PiggyBankData>;

/// <summary>What jewels are spent on.</summary>
public enum Enum_JewelUseType { None, Move5, FirstBoost, Buy5Life, X2Coin, Ingame_Item, Booster, ETC }

/// <summary>Where an advert was watched.</summary>
public enum TO_SERVER_LOG_ADID { ADD_3_MOVE = 1, ADD_COIN, ADD_LIFE_5, INTERSTITIAL }
