using System.Text.Json.Serialization;

namespace Pellimora.Content.Levels;

/// <summary>A tutorial step as the game tables hold it. It has the wire's keys under any serializer options.</summary>
public sealed record TutorialRow
{
    const int RowsPerLevel = 100;

    [JsonPropertyName("tid")] public int Tid => Gid * RowsPerLevel + Order;
    [JsonPropertyName("gid")] public int Gid { get; init; }
    [JsonPropertyName("order")] public int Order { get; init; }
    [JsonPropertyName("text_key")] public string TextKey => $"Tutorial_Level{Gid}_{Order}";
    [JsonPropertyName("blocker_position")] public string BlockerPosition { get; init; } = "";
    [JsonPropertyName("is_action")] public int IsAction { get; init; }
    [JsonPropertyName("text_location")] public int TextLocation { get; init; }
    [JsonPropertyName("text_location_y")] public string TextLocationY { get; init; } = "";
    [JsonPropertyName("finger_position")] public string FingerPosition { get; init; } = "";
    [JsonPropertyName("arrow_position")] public string ArrowPosition { get; init; } = "";
    [JsonPropertyName("item_index")] public int ItemIndex { get; init; }
    [JsonPropertyName("app_event_num")] public int AppEventNum { get; init; }

    /// <summary>The message, which goes into the text table under <see cref="TextKey"/>.</summary>
    [JsonIgnore] public string English { get; init; } = "";
}
