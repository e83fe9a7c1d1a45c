using SkiaSharp;

namespace Pellimora.Content.Episodes;

/// <summary>A place in an episode's scene that the player pays to change.</summary>
public sealed record EpisodeSlot
{
    public required long Line { get; init; }
    public required int Number { get; init; }
    public required string Id { get; init; }
    public required string Name { get; init; }
    public required SlotKind Kind { get; init; }
    public required int Price { get; init; }
    public required int Priority { get; init; }
    public required int Step { get; init; }
    public required int Layer { get; init; }
    public required bool IsShownBefore { get; init; }
    public required SKPoint? At { get; init; }
    public required SKRect? IconBox { get; init; }
    public required IReadOnlyList<CutsceneLine> Cutscene { get; init; }

    public string OldSymbol => $"{Id}-old";

    /// <summary>Each listed option's picture. A single option sits in the window's second place, so it is listed twice.</summary>
    public IReadOnlyList<string> OptionSymbols => Kind switch
    {
        SlotKind.Demolition => [],
        SlotKind.Fixed => [$"{Id}-1"],
        SlotKind.Single => [$"{Id}-1", $"{Id}-1"],
        _ => [$"{Id}-1", $"{Id}-2", $"{Id}-3"],
    };
}

/// <summary>A slot's category. The game has rules for three of them; the others only pick the task icon.</summary>
public enum SlotKind
{
    Demolition = 1,
    Single = 2,
    Building = 3,
    Plant = 4,
    Furniture = 5,
    Water = 6,
    Fixed = 7,
    Path = 8,
    Fence = 9,
    Animal = 10,
    Light = 11,
    Play = 12,
    Ornament = 13,
}
