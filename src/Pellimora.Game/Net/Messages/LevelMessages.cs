/*
 * Defines the requests that report a level's start and end or fetch level records, and the answers
 * they are parsed into. The two reports are must-send, so they carry an index and can be resent
 * from the backlog, while the two fetches are not. Constructor arguments are copied into public
 * fields, whose names are the JSON keys.
 */
using Pellimora.Game.Data;
using static Pellimora.Game.Net.Enum_NetMessageType;

namespace Pellimora.Game.Net;

/// <summary>Reports the start of a level, with 1 for each start booster that is spent on it.</summary>
public sealed class Net_LevelStart(Action<string>? onSuccess, Action? onFailed, int gid, int rocket, int tnt, int wild)
    : NetEvent<NetLevelStartResult>(game_play_start, "/game/start", mustSend: true, onSuccess, onFailed)
{
    public int gid = gid;
    public int special_ball_1 = rocket;
    public int special_ball_2 = tnt;
    public int special_ball_3 = wild;
}

public sealed class NetLevelStartResult : Net_ResultBase<NetLevelStartResult.Data>
{
    public sealed class Data
    {
        /// <summary>
        /// Starts empty, so an answer that leaves the key out gives no items instead of null.
        /// </summary>
        public int[] remainItems = [];
    }
}

/// <summary>Reports the end of a level. The items are the boomerangs, rockets, TNT and UFOs left on the board.</summary>
public sealed class Net_LevelEnd(
    Action<string>? onSuccess, Action? onFailed,
    int gid, int tableVersion, bool gameResult, int[]? remainItems, int earnCoins, int remainMoves, bool viewAd, bool useCash)
    : NetEvent<NetLevelEndResult>(game_play_end, "/game/end", mustSend: true, onSuccess, onFailed)
{
    public int gid = gid;
    public int table_version = tableVersion;
    public bool game_result = gameResult;
    /// <summary>
    /// Copied because the request may wait in the backlog and be written again, and a later change
    /// to the caller's array must not alter it. Null stays null.
    /// </summary>
    public int[]? remain_items = remainItems is null ? null : [.. remainItems];
    public int earn_coins = earnCoins;
    public int remain_moves = remainMoves;
    public bool view_ad = viewAd;
    public bool use_cash = useCash;
}

public sealed class NetLevelEndResult : Net_ResultBase<NetLevelEndResult.Data>
{
    public sealed class Data
    {
        public int user_earn_coins;
        public bool game_result;
        public int[] remainItems = [];
    }
}

/// <summary>Asks for one level's record.</summary>
public sealed class Net_LevelLoad(Action<string>? onSuccess, Action? onFailed, int gid)
    : NetEvent<Net_LevelLoadResult>(level_load, "/game/get_game_data", mustSend: false, onSuccess, onFailed)
{
    public int gid = gid;
}

public sealed class Net_LevelLoadResult : Net_ResultBase<LevelData>;

/// <summary>Asks for a batch of level records, both ends included.</summary>
public sealed class Net_LoadNewLevels(Action<string>? onSuccess, Action? onFailed, int fromLevel, int toLevel, int gameLevelVersion)
    : NetEvent<Net_LoadNewLevelsResult>(load_new_levels, "/game/get_new_game_data", mustSend: false, onSuccess, onFailed)
{
    public int from_level = fromLevel;
    public int to_level = toLevel;
    public int game_level_version = gameLevelVersion;
}

/// <summary>
/// The plain base reports HasData as true for any answer, so this class has to check its own array.
/// </summary>
public sealed class Net_LoadNewLevelsResult : Net_ResultBase
{
    public int game_level_version;
    public LevelData[]? data;

    /// <summary>
    /// One null record rejects the whole batch, while an empty array passes. When result is true, a
    /// rejected batch does not count as an answer in IsAnsweredBy.
    /// </summary>
    public override bool HasData => data != null && Array.TrueForAll(data, level => level != null);
}
