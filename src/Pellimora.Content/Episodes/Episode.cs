namespace Pellimora.Content.Episodes;

/// <summary>What one episode.yaml says: the episode's story and its decoration slots.</summary>
public sealed record Episode
{
    const int FirstSpecialCode = 20000;
    const int CareerCodeOffset = 10000;
    const int CareerSlotOffset = 1_000_000;

    public required string File { get; init; }
    public required int Code { get; init; }
    public required string Title { get; init; }
    public required string Description { get; init; }
    public required bool IsShipped { get; init; }
    public required Figures Figures { get; init; }
    public required IReadOnlyList<CutsceneLine> Prologue { get; init; }
    public required IReadOnlyList<EpisodeSlot> Slots { get; init; }
    public required IReadOnlyList<CutsceneLine> Epilogue { get; init; }

    public bool IsSpecial => Code >= FirstSpecialCode;
    public int No => NoOf(Code);
    public int SubNo => Code % 10;
    public string BundleName => BundleNameOf(Code);

    public static string BundleNameOf(int code) => $"episodedata{NoOf(code):D3}-{code % 10}";

    public int SlotId(EpisodeSlot slot) => (IsSpecial ? 0 : CareerSlotOffset) + No * 1000 + SubNo * 100 + slot.Number;

    /// <summary>The code by which game and server know an option, counted from 0.</summary>
    public int ItemId(EpisodeSlot slot, int option) => SlotId(slot) * 10 + option + 1;

    static int NoOf(int code) => (code >= FirstSpecialCode ? code : code - CareerCodeOffset) / 10;
}

/// <summary>How far below their fixed points the scene's figures stand, and how large they are.</summary>
public sealed record Figures(float Drop, float Scale);

/// <summary>One line of a cutscene, with the name of the portrait that says it.</summary>
public sealed record CutsceneLine(Speaker Speaker, string Portrait, string Text);
