using System.Text.Json.Serialization;
using R3;

namespace Pellimora.Game.Data;

/// <summary>The player's id, level and balances.</summary>
public class UserBasicInfo
{
    public string nv_uid = "";
    public int current_game_level;
    public int coin;
    public int cash;

    /// <summary>The coins last earned, until the lobby has flown them in.</summary>
    [JsonIgnore] public int LastEarnCoin;

    /// <summary>The next level to play; one more than the last level once all are cleared.</summary>
    public int GetCurrentGameLevel() => current_game_level;

    public int GetCoin() => coin;

    public int GetCash() => cash;

    public bool IsEnoughToSpendCoin(int price) => coin >= price;

    public bool IsEnoughToSpendCash(int price) => cash >= price;

    public int SpendCoin(int amount)
    {
        if (IsEnoughToSpendCoin(amount)) return coin -= amount;

        Log.Error("coin is not emough");
        return coin;
    }

    public int SpendCash(int amount)
    {
        if (IsEnoughToSpendCash(amount)) return cash -= amount;

        Log.Error("cash is not emough");
        return cash;
    }

    public int EarnCoin(int amount)
    {
        Log.Info($"EarnCoin : {amount}");
        LastEarnCoin = amount;
        return coin += amount;
    }

    public int EarnCash(int amount)
    {
        Log.Info($"EarnCash : {amount}");
        return cash += amount;
    }

    public int GetLastEarnCoinForEffect()
    {
        var earned = LastEarnCoin;
        LastEarnCoin = 0;
        return earned;
    }
}

/// <summary>The player's basics and items.</summary>
public sealed class UserInfo : UserBasicInfo
{
    public List<MyItemInfo> myItemList = [];

    public MyItemInfo? GetMyItemInfo(int iid) => myItemList.Find(item => item.iid == iid);

    public bool UpdateReward(int iid, int addCount)
    {
        var item = GetMyItemInfo(iid);
        item?.UpdateCount(addCount);
        if (item == null) Log.Error($"UpdateReward failed : {iid}, {addCount}");
        return item != null;
    }

    public void UpdateItemCount(int iid, int count) => GetMyItemInfo(iid)?.UpdateCount(count);

    public void SetItemCount(int iid, int totalCount) => GetMyItemInfo(iid)?.SetItemCount(totalCount);

    public void SetIngameItemCount(int[] counts) => SetItemCounts((int)Enum_ItemIID.Hammer, counts);

    public void SetStartItemCount(int[] counts) => SetItemCounts((int)BOOSTER_IID.ROCKET, counts);

    void SetItemCounts(int firstIid, int[] counts)
    {
        foreach (var (index, count) in counts.Index()) SetItemCount(firstIid + index, count);
    }
}

/// <summary>The player's stock of one item.</summary>
public sealed class MyItemInfo
{
    public int iid;
    public int item_cnt;

    /// <summary>Moves with every <see cref="UpdateCount"/>. Its value is no stock: read <see cref="ItemCount"/> when it fires.</summary>
    [JsonIgnore] public readonly ReactiveProperty<int> itemCountObserver = new();

    public int IID => iid;
    public int ItemCount => item_cnt;

    public void UpdateCount(int delta)
    {
        item_cnt += delta;
        itemCountObserver.Value += delta;
    }

    public void SetItemCount(int total) => item_cnt = total;
}

/// <summary>The items that are used during a level.</summary>
public enum Enum_ItemIID { Hammer = 2, Rocket_V = 3, Bomb = 4, Rocket_H = 5 }

/// <summary>The items that are chosen before a level.</summary>
public enum BOOSTER_IID { ROCKET = 6, TNT = 7, WILD = 8 }
