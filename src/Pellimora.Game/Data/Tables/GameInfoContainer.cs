namespace Pellimora.Game.Data;

/// <summary>The game's tuning tables, as the server sends them at login, and the device's sound switches.</summary>
public sealed class GameInfoContainer() : DataContainerBase(DefineValues.DEF_GameInfoCacheFileName, DefineValues.GameInfoCompression)
{
    const int LevelsPerBand = 15;
    const int Bands = 15;
    const int LongestStreak = 10;

    public LocalGameOption localOption = new();
    public List<OptionInfo> optionList = [];
    public ShopInfo shopInfo = new();
    public List<ItemInfoDesc> itemInfoDesc = [];
    public GameResultCalcTable gameResultCalcTable = new();
    public List<TutorialIngameData> tutorialIngameList = [];
    public List<DynamicBalancingData>? gameMoveFail = [];
    public List<DynamicBalancingData>? gameMoveSuccess = [];

    public override bool IsWellFormed =>
        optionList.Count > 0 && IsWhole(optionList)
        && IsWhole(shopInfo.shopItemList) && IsWhole(itemInfoDesc) && IsWhole(tutorialIngameList);

    public ItemInfoDesc? GetItemInfoDesc(int iid) => itemInfoDesc.Find(item => item.iid == iid);

    public List<TutorialIngameData> GetTargetTutorials(int gid) => tutorialIngameList.FindAll(row => row.gid == gid);

    public int GetBasicClearCoin(int difficulty) => gameResultCalcTable.basicClearCoin.ElementAtOrDefault(difficulty);

    public int GetTableVersion(Enum_TableType type)
    {
        if (type == Enum_TableType.GameResulCalcTable) return gameResultCalcTable.GetVersion();

        myLog.LogError($"GetTableVersion failed : {type} is not exist");
        return -1;
    }

    /// <summary>The moves to add to a level: more after a streak of losses, fewer after a streak of wins.</summary>
    public int GetDynamicBalancingMoveCount(int level, int streak, bool isFailUser)
    {
        if (streak <= 0) return 0;

        var band = Math.Min((level - 1) / LevelsPerBand, Bands - 1);
        var row = (isFailUser ? gameMoveFail : gameMoveSuccess)?.ElementAtOrDefault(band);
        var moves = row?.count_list?.ElementAtOrDefault(Math.Min(streak, LongestStreak) - 1) ?? 0;
        return isFailUser ? moves : -moves;
    }
}

/// <summary>The tables that have a version.</summary>
public enum Enum_TableType { GameResulCalcTable }
