namespace Pellimora.Game.Lobby;

/// <summary>How a decoration that is known by name is shown as an animated prop: where in its slot, and whether over its still.</summary>
public sealed record SlotProp(Vector2 Position = default, bool KeepsStill = false)
{
    /// <summary>The windmill's sails, which log the option they are given.</summary>
    public const string Wings = "Wings";

    public static SlotProp? Named(string itemName) => itemName switch
    {
        Wings => new(new Vector2(-64.9f, 371.6f)),
        "Chicks" or "Hen" or "Horse" or "Water fountain" or "Water Fountain" or "Balloons" => new(),
        "Flag" => new(KeepsStill: true),
        _ => null,
    };
}
