namespace Pellimora.Scenes;

/// <summary>The game's colours, for whatever is not a sprite.</summary>
public static class Palette
{
    public static Color Ink => Color.Hex(0x4a2c1a);
    public static Color Bark => Color.Hex(0x6b3c1a);
    public static Color Cocoa => Color.Hex(0x8a5226);
    public static Color Cream => Color.Hex(0xfff4dc);
    public static Color Sun => Color.Hex(0xffc93c);

    /// <summary>The dark shade that outlines things of a tone.</summary>
    public static Color Outline(Tone tone) => Color.Hex(tone switch
    {
        Tone.Go => 0x24701c,
        Tone.Sun => 0x94500a,
        Tone.Teal => 0x0f5c68,
        Tone.Plum => 0x4a1f82,
        Tone.Danger => 0x7d1c22,
        _ => 0x5c4c3a,
    });
}
