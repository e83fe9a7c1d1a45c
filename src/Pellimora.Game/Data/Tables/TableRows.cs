namespace Pellimora.Game.Data;

/// <summary>The device's own settings.</summary>
public sealed class LocalGameOption
{
    public int server_version;
    public bool Option_BGM = true;
    public bool Option_SFX = true;
}

/// <summary>One numbered option; see <see cref="GameOptionInfo"/>.</summary>
public sealed class OptionInfo
{
    public int oid;
    public string? option_value = "";
}

/// <summary>An item's name and description as the shops show them.</summary>
public sealed class ItemInfoDesc
{
    public int iid;
    public string item_desc = "";
    public string name = "";
}

/// <summary>A table with a version.</summary>
public abstract class SpecTableBase
{
    public int version;

    public int GetVersion() => version;
}

/// <summary>The coins for a cleared level, by its difficulty.</summary>
public sealed class GameResultCalcTable : SpecTableBase
{
    public int[] remainMoveValueList = [];
    public int[] remainSpecialBlocks = [];
    public int[] basicClearCoin = [];
    public int adClearCoin;
}

/// <summary>One step of a level's tutorial. A cell is written "column_row", and several are joined by "^".</summary>
public sealed class TutorialIngameData
{
    public int tid;
    public int gid;
    public int order;
    public string text_key = "";
    public string blocker_position = "";
    public int is_action;
    public int text_location;
    public string text_location_y = "";
    public string finger_position = "";
    public string arrow_position = "";
    public int item_index;
    public int app_event_num;
}

/// <summary>For one band of levels, the moves by the length of a streak.</summary>
public sealed class DynamicBalancingData
{
    public int stage;
    public int[]? count_list = [];
}
