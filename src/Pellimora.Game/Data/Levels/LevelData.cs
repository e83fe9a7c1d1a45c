namespace Pellimora.Game.Data;

/// <summary>One level as the server sends it. The cache, the lobby and the level in play share the one object.</summary>
public sealed class LevelData
{
    const int LastGameMode = 3;
    const string RandomBlock = "br";

    public int gid;
    public string tile = "";
    public string tile_cover_data = "";
    public string block_data = "";
    public string block_cover_data = "";
    public string drop_block_data = "";
    public string drop_rate = "";
    public string goal_data = "";
    public string block_generator_data = "";
    public string general_generator = "";
    public int bringdown_max_count;
    public int game_mode;
    public int star_point_1;
    public int star_point_2;
    public int star_point_3;
    public int move;
    public int moves_crystal;

    /// <summary>Seconds since the program started, written when the level begins.</summary>
    public float startTimeStamp;

    public int difficulty;

    /// <summary>For each column that has any, the codes that its spawner drops before it draws by weight.</summary>
    public Dictionary<int, List<string>> ReadDropQueues() => drop_block_data.Split('_').Index()
        .Where(column => column.Item != "")
        .Select(column => (column.Index, Codes: column.Item.Split('/').Where(code => code != RandomBlock).ToList()))
        .Where(column => column.Codes.Count > 0)
        .ToDictionary();

    /// <summary>For each column, the codes that its spawner draws from, with their weights.</summary>
    public List<List<(string Code, int Weight)>> ReadDropRates() =>
    [
        .. drop_rate.Split('|').Select(column => column.Split('/')
            .Select(entry => entry.Split('_'))
            .Where(parts => parts is [_, not "", ..])
            .Select(parts => CodeAndNumber(parts, nameof(drop_rate)))
            .ToList()),
    ];

    /// <summary>The goals with their codes as written. An empty entry ends the list.</summary>
    public List<(string Code, int Count)> ReadGoals() =>
    [
        .. goal_data.Split('/').TakeWhile(entry => entry != "")
            .Select(entry => entry.Split('_'))
            .Where(parts => parts.Length >= 2)
            .Select(parts => CodeAndNumber(parts, nameof(goal_data))),
    ];

    /// <summary>Whether the record can be played. If not, the level and the field are logged.</summary>
    public bool CheckPlayable()
    {
        try
        {
            Validate();
            return true;
        }
        catch (MalformedLevelException e)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    public override string ToString() => $"level {gid}: mode {game_mode}, {move} moves, goals {goal_data}";

    void Validate()
    {
        Require(gid >= 1, nameof(gid));
        Require(block_data != "", nameof(block_data));
        Require(game_mode is >= 0 and <= LastGameMode, nameof(game_mode));
        Require(move >= 1, nameof(move));
        ReadDropRates();
        ReadGoals();
    }

    void Require(bool holds, string field)
    {
        if (!holds) throw new MalformedLevelException(gid, field, "is missing or out of range");
    }

    /// <summary>A code may hold one underscore itself: "b1_20" and "oro_1_5" are both a code and a number.</summary>
    (string, int) CodeAndNumber(string[] parts, string field)
    {
        var (code, number) = parts.Length == 2 ? (parts[0], parts[1]) : ($"{parts[0]}_{parts[1]}", parts[2]);
        return int.TryParse(number, out var value) && value >= 0
            ? (code, value)
            : throw new MalformedLevelException(gid, field, $"has \"{number}\" where the number for \"{code}\" belongs");
    }
}

/// <summary>A level record that cannot be played.</summary>
public sealed class MalformedLevelException(int gid, string field, string problem)
    : Exception($"Level {gid} is malformed: {field} {problem}");
