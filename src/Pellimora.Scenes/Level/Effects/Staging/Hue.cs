namespace Pellimora.Scenes.Level;

/// <summary>One of the seven colours of the pieces: its code, and the tint of its light.</summary>
sealed record Hue(string Code, Color Light)
{
    public static readonly IReadOnlyList<Hue> All =
    [
        new("b1", Color.Hex(0xff5a48)),
        new("b2", Color.Hex(0xffdc32)),
        new("b3", Color.Hex(0x7ddc44)),
        new("b4", Color.Hex(0x4cc4ff)),
        new("b5", Color.Hex(0xb872f6)),
        new("b6", Color.Hex(0xff9e2c)),
        new("b7", Color.Hex(0xff92c8)),
    ];

    public static Color Gold => Color.Hex(0xffe27a);
    public static Color Ember => Color.Hex(0xff8a2a);
    public static Color Sky => Color.Hex(0x9fe8ff);
    public static Color[] Rainbow => [.. All.Select(hue => hue.Light)];

    public override string ToString() => Code;
}
