using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellimora.Content.Levels;

/// <summary>A level as the server sends it and the game stores it. It has the wire's keys under any serializer options.</summary>
public sealed record LevelRecord
{
    [JsonPropertyName("gid")] public int Gid { get; init; }
    [JsonPropertyName("tile")] public string Tile { get; init; } = "";
    [JsonPropertyName("tile_cover_data")] public string TileCoverData { get; init; } = "";
    [JsonPropertyName("block_data")] public string BlockData { get; init; } = "";
    [JsonPropertyName("block_cover_data")] public string BlockCoverData { get; init; } = "";
    [JsonPropertyName("drop_block_data")] public string DropBlockData { get; init; } = "";
    [JsonPropertyName("drop_rate")] public string DropRate { get; init; } = "";
    [JsonPropertyName("goal_data")] public string GoalData { get; init; } = "";
    [JsonPropertyName("block_generator_data")] public string BlockGeneratorData { get; init; } = "";
    [JsonPropertyName("general_generator")] public string GeneralGenerator { get; init; } = "";
    [JsonPropertyName("bringdown_max_count")] public int BringdownMaxCount { get; init; }
    [JsonPropertyName("game_mode")] public int GameMode { get; init; }
    [JsonPropertyName("star_point_1")] public int StarPoint1 { get; init; } = 1000;
    [JsonPropertyName("star_point_2")] public int StarPoint2 { get; init; } = 2000;
    [JsonPropertyName("star_point_3")] public int StarPoint3 { get; init; } = 3000;
    [JsonPropertyName("move")] public int Move { get; init; }
    [JsonPropertyName("moves_crystal")] public int MovesCrystal { get; init; }
    [JsonPropertyName("startTimeStamp")] public float StartTimeStamp { get; init; }

    /// <summary>Indexes the table of clear coins, which has one entry: every level pays the same.</summary>
    [JsonPropertyName("difficulty")] public int Difficulty { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this);
}
