using R3;

namespace Pellimora.Game.Data;

/// <summary>The piggy bank as the server last reported it. It is never stored.</summary>
public sealed class PiggyBankInfo
{
    const string OldMemberKey = "piggyOldMember";
    const string ShownFirstFullKey = "shownFirstFullPopUp";

    public PiggyBankData piggyBankData = new();
    public readonly ReactiveProperty<int> piggyBankSaveCountObsever = new();
    public readonly Subject<Unit> dataChangeObserver = new();

    public bool IsOnPiggy => GameOptionInfo.Piggy_on && DataManager.MyInfo.current_game_level >= GameOptionInfo.Piggy_start_level;
    public bool CanUsePiggy => IsOnPiggy && piggyBankData.isLoaded;

    public bool IsFull() => piggyBankData.piggySavedCoin > 0 && piggyBankData.piggySavedCoin >= piggyBankData.piggyNeedCoin;

    /// <summary>Whether the window should open by itself. Asking uses up the one opening that a full bank gets.</summary>
    public bool CanAutoPopUpByCache()
    {
        if (App.Preferences.GetInt(ShownFirstFullKey) != 0 || !IsFull()) return App.Preferences.GetInt(OldMemberKey) == 0;

        SaveIsFirstFullCache();
        return true;
    }

    public void SaveIsNewMemberCache() => App.Preferences.Set(OldMemberKey, 1);

    public void SaveIsFirstFullCache() => App.Preferences.Set(ShownFirstFullKey, 1);

    public void ClearIsFirstFullCache() => App.Preferences.Set(ShownFirstFullKey, 0);
}

/// <summary>The server's record of the piggy bank. Its "coins" are jewels.</summary>
public sealed class PiggyBankData
{
    public const int RunningCode = 100;

    public bool isLoaded;
    public int code;
    public int pid;
    public int piggyNum;
    public int piggyEachCoin;
    public int piggyNeedCoin;
    public int piggySavedCoin;
    public float piggyDiscountRate;
}
