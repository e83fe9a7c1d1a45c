namespace Pellimora.Content.Episodes;

/// <summary>Someone who speaks in cutscenes.</summary>
/// <param name="Name">As episode.yaml spells it.</param>
/// <param name="Stem">How the names of their portraits begin; the game lights a portrait by finding the speaker's key in its name.</param>
/// <param name="Shown">As the player reads it.</param>
/// <param name="Place">Which of the dialogue's portrait places is theirs.</param>
/// <param name="Moods">Those they have a portrait for; the empty one is a face at rest.</param>
public sealed record Speaker(string Name, string Stem, string Shown, int Place, IReadOnlyList<string> Moods)
{
    public const int Places = 3;

    public static IReadOnlyList<Speaker> All { get; } =
    [
        new("Taylor", "Taylor", "Taylor", 0, ["smile", "laugh", "surprised", "worried", "angry"]),
        new("Ben", "Ben", "Ben", 1, ["smile", "laugh", "surprised", "worried"]),
        new("Helen", "Hellen", "Helen", 2, ["eyeclosed", "laugh", "sad", "surprised", "worried"]),
        new("Peter", "Peter", "Peter", 2, ["smile", "sad", "surprised"]),
        new("Olivia", "Olivia", "Olivia", 2, ["", "smile", "laugh", "sad"]),
        new("Principal", "Principal_L", "Principal L.", 2, ["", "laugh", "sad"]),
    ];

    public string NameKey => $"Key_Character_{Stem}";

    public string Portrait(string mood) => mood == "" ? $"{Stem}_default" : $"{Stem}_default_{mood}";
}
