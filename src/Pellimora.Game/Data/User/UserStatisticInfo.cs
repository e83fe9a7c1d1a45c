using System.Text.Json.Serialization;

namespace Pellimora.Game.Data;

/// <summary>Streaks, tries and purchases. They belong to the device: a login does not replace them.</summary>
public sealed class UserStatisticInfo
{
    const string SuccessCountKey = "current_level_success_count";
    const string FailCountKey = "current_level_fail_count";

    public int current_level_fail_count;
    public int current_level_success_count;
    public int current_level_try_count;
    public int boughtMove;
    public int boughtStartPack;
    public int starter_back_last_close_day;
    public int level_try_all_count_this_session;
    public int isPaymentUser;
    public bool clickedReviewButton;
    public PurchaseInfo purchase = new();
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public OwedEpisodeReward? owedReward;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public OwedLevelWin? owedWin;

    [JsonIgnore] public bool didOpenStarterPackPopup;

    public bool ClickedReviewButton
    {
        get => clickedReviewButton;
        set => clickedReviewButton = value;
    }

    public void Init()
    {
        current_level_success_count = App.Preferences.GetInt(SuccessCountKey);
        current_level_fail_count = App.Preferences.GetInt(FailCountKey);
    }

    public void LevelStart()
    {
        current_level_try_count++;
        level_try_all_count_this_session++;
    }

    public void LevelFail() => SetStreaks(wins: 0, losses: current_level_fail_count + 1);

    public void LevelClear()
    {
        current_level_try_count = 0;
        SetStreaks(wins: current_level_success_count + 1, losses: 0);
    }

    public void UpdatePurchaseInfo(int jewelCount)
    {
        purchase.totlaPurchaseCount++;
        purchase.totlaPurchaseJewelCount += jewelCount;
        isPaymentUser = 1;
    }

    void SetStreaks(int wins, int losses)
    {
        (current_level_success_count, current_level_fail_count) = (wins, losses);
        App.Preferences.Set(SuccessCountKey, wins);
        App.Preferences.Set(FailCountKey, losses);
    }
}

/// <summary>How many packs the player has bought, and the jewels in them.</summary>
public sealed class PurchaseInfo
{
    public int totlaPurchaseCount;
    public int totlaPurchaseJewelCount;
}

/// <summary>The reward for an episode that has been finished, until the player has claimed it.</summary>
public sealed class OwedEpisodeReward
{
    public int episodeCode;

    /// <summary>None after a login: the server paid them when it heard of the clear, and no login overtakes that report.</summary>
    public int jewels;
}

/// <summary>A won level from the last goal until its report is queued: what the report will say, and where the player stood.</summary>
public sealed class OwedLevelWin
{
    public int gid;

    /// <summary>The player's level when the win was decided. Once it has moved on, the server has heard of the win.</summary>
    public int playerLevel;

    public int coins;
    public int movesLeft;
    public bool isRewarded;
    public bool useCash;
}
