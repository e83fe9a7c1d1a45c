namespace Pellimora.Game.Data;

/// <summary>The stored fields of the player's record.</summary>
public abstract class UserInfoToSave() : DataContainerBase(DefineValues.DEF_UserInfoCacheFileName, DefineValues.UserInfoCompression)
{
    public bool is_new;
    public UserInfo myInfo = new();
    public UserStatisticInfo statisticInfo = new();
    public LifeInfo lifeData = new();
    public long regDate;
    public List<Enum_TutorialCode>? tutorialProgressList = [];
    public List<Enum_TutorialCode_KX>? tutorialKXProgressList = [];

    public override bool IsWellFormed => myInfo.current_game_level >= 1 && IsWhole(myInfo.myItemList);

    protected override void Mend() => lifeData.Mend();

    public override void SaveDataToTextFile()
    {
        statisticInfo.level_try_all_count_this_session = 0;
        base.SaveDataToTextFile();
    }

    /// <summary>The session's tries go on counting, but the next run must not find them in the file.</summary>
    public override void SaveIfChanged()
    {
        var tries = statisticInfo.level_try_all_count_this_session;
        statisticInfo.level_try_all_count_this_session = 0;
        base.SaveIfChanged();
        statisticInfo.level_try_all_count_this_session = tries;
    }
}

/// <summary>The player's record: account, items, statistics, lives and pending tutorials.</summary>
public sealed class UserInfoContainer : UserInfoToSave
{
    /// <summary>"None" is never taken out, so a list that has been seeded is never seeded again.</summary>
    List<Enum_TutorialCode_KX> PendingHints => tutorialKXProgressList is { Count: > 0 } hints
        ? hints
        : tutorialKXProgressList = [.. Enum.GetValues<Enum_TutorialCode_KX>()];

    /// <summary>
    /// A new player's record with this one's lives and statistics. They are the device's, and no login brings them back: among them
    /// are unlimited lives that were paid for, and the starter pack, which is sold once.
    /// </summary>
    public UserInfoContainer WithoutThePlayer()
    {
        var record = LoadShipped<UserInfoContainer>();
        (record.lifeData, record.statisticInfo) = (lifeData, statisticInfo);
        return record;
    }

    public string GetNVUID() => myInfo.nv_uid;

    public void SetNVUID(string id) => myInfo.nv_uid = id;

    public int GetCurrentGameLevel() => Math.Min(myInfo.current_game_level, GameOptionInfo.MaxLevel);

    public bool IsMaxLevelCleared() => myInfo.current_game_level > GameOptionInfo.MaxLevel;

    public int MoveToNextGameLevel() => IsMaxLevelCleared() ? myInfo.current_game_level : ++myInfo.current_game_level;

    public void UpdateTutorialProgress(Enum_TutorialCode code) => (tutorialProgressList ??= []).Remove(code);

    /// <summary>The lobby's scripted tutorials are switched off.</summary>
    public bool TutorialAvailibilityCheck(Enum_TutorialCode code) => false;

    public bool TutorialKXAvailibilityCheck(Enum_TutorialCode_KX code) => PendingHints.Contains(code);

    public void UpdateTutorialKXProgress(Enum_TutorialCode_KX code) => PendingHints.Remove(code);
}

/// <summary>The lobby's scripted tutorials.</summary>
public enum Enum_TutorialCode { None, FirstSlot }

/// <summary>The lobby's first-steps hints.</summary>
public enum Enum_TutorialCode_KX { None, ClickGameStartFirstLevel, ClickTaskPopup, ClickFirstTask, ClickGameStartSecondLevel }
