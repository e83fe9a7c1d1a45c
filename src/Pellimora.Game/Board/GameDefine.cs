/*
 * Holds the fixed numbers and strings that the grid, falling and spawning code share, and keeps no
 * changing state. MapDataManager sizes and indexes its cells by the board limits, Coordi turns
 * columns and rows into positions with the intervals, and BlockSpawner compares drawn codes with
 * the block codes. Codes are matched as exact strings, so changing one here also means changing
 * the level data that uses it.
 */
namespace Pellimora.Game.Board;

/// <summary>The board's geometry and timings, the game modes, and the codes by which levels name blocks and tiles.</summary>
public static class GameDefine
{
    /// <summary>
    /// MapDataManager stores a cell at col * MAX_ROW + row in an array of 81, so column 2, row 3 is
    /// at index 21.
    /// </summary>
    public const int MAX_COL = 9, MAX_ROW = 9;
    /// <summary>
    /// Both ends are inclusive, so loops over rows run while row &lt;= CURRENT_MAX_ROW, which is 8.
    /// </summary>
    public const int CURRENT_MIN_COL = 0, CURRENT_MAX_COL = MAX_COL - 1;
    public const int CURRENT_MIN_ROW = 0, CURRENT_MAX_ROW = MAX_ROW - 1;
    /// <summary>
    /// Coordi multiplies by these and BlockDropper.Fall divides by them to find the cell a block is
    /// passing, so both must use the same values.
    /// </summary>
    public const float TILE_COL_INTERVAL = 1, TILE_ROW_INTERVAL = 1;

    /// <summary>The square of the distance that a falling block keeps from the one below it.</summary>
    public const float BLOCK_DROP_DISTANCE = 0.95f;

    public const float SWAP_DURATION = 0.2f;
    public const float ROCKET_INTERVAL = 0.05f;
    public const float ROCKET_LOCK_TIME = 0.3f;
    public const float TNT_ROCKET_LOCK_TIME = 1;
    public const float TNT_LOCK_TIME = 0.7f;
    public const float WILD_LINE_EFFECT_DURATION = 0.2f;
    public const float COLLECTING_MAX_SCALE = 1.5f;

    public const string BLOCK_POOL_NAME = FwPoolManager.BLOCK_POOL_NAME;
    public const string EFFECT_POOL_NAME = FwPoolManager.EFFECT_POOL_NAME;

    public const int COLLECT_MODE = 0, BRING_DOWN_MODE = 1, TILE_MODE = 2, SPLASH_MODE = 3;

    /// <summary>
    /// BlockSpawner draws once more on getting this code; if the second draw gives it too, no block
    /// is made in that step.
    /// </summary>
    public const string BLOCK_RANDOM = "br";
    public const string ROCKET = "R", TNT = "T", BOOMERANG = "B", UFO = "UFO";
    /// <summary>
    /// MapDataManager.Is_random_special_block_code names these three and the two below one by one,
    /// so a new random code is recognised only once it is added there.
    /// </summary>
    public const string BLOCK_ROCKET_0_RANDOM = "R0_r", BLOCK_ROCKET_1_RANDOM = "R1_r", BLOCK_ROCKET_ALL_RANDOM = "Rr_r";
    public const string BLOCK_TNT_RANDOM = "T_r", BLOCK_BOOMERANG_RANDOM = "B_r";

    public const string RocketX2 = "13";
    public const string TNT_Rocket = "14";
    public const string TNTX2 = "15";
    public const string UFO_Rocket = "16";
    public const string UFO_TNT = "17";
    public const string UFOX2 = "18";
    public const string UFO_Boomerang = "19";
    public const string BOOMERANG_X2 = "boox2";
    public const string RocketBoomerang = "r_boo";
    public const string TNTBoomerang = "t_boo";

    public const string BLOCK_WOOD_DEFAULT_CODE = "ot";
    public const string BLOCK_TOASTER_DEFAULT_CODE = "oto";
    public const string BLOCK_CUSHION = "ocu";
    public const string BLOCK_BRICK_RED_DEFAULT_CODE = "obr";
    public const string BLOCK_BRICK_GRAY_DEFAULT_CODE = "obg";
    public const string BLOCK_ACRYLIC_DEFAULT_CODE = "oac";
    public const string BLOCK_ROPE_DEFAULT_CODE = "oro";
    public const string BLOCK_POPCORN = "opo";
    public const string BLOCK_PUDDING_DEFAULT_CODE = "opu";
    public const string BLOCK_FLAMINGO = "brf";

    public const string TILE_SPLASH_CODE = "tsp";
    public const string TILE_WATER = "tw";
    public const string TILE_HIDE_COVER_CODE = "th";
    public const string TILE_HIDE_SOFA_CODE1 = "tsf1", TILE_HIDE_SOFA_CODE2 = "tsf2";

    /// <summary>In a level's blocks: a cell that starts empty and locked.</summary>
    public const string LOCKED_CELL = "bla";

    /// <summary>In a level's blocks: no cell at this position.</summary>
    public const string NO_CELL = "0";

    /// <summary>
    /// MapDataManager.IsGeneralBlockCode accepts exactly the codes in this list.
    /// </summary>
    public static IReadOnlyList<string> COLOUR_CODES { get; } = ["b1", "b2", "b3", "b4", "b5", "b6", "b7"];
    public static IReadOnlyList<string> UFO_CODES { get; } = ["u1", "u2", "u3", "u4", "u5", "u6", "u7"];

    public static SortingLayer BLOCK_COLLECT_MOVE_LAYER => SortingLayers.Effect4;

    /// <summary>
    /// An unknown mode gives an empty string instead of an exception.
    /// </summary>
    public static string GetGameModeString(int mode) => mode switch
    {
        COLLECT_MODE => "COLLECT_MODE",
        BRING_DOWN_MODE => "BRING_DOWN_MODE",
        TILE_MODE => "COLLECTTILE_MODE_MODE",
        SPLASH_MODE => "SPLASH_MODE",
        _ => "",
    };
}
