namespace Pellimora.Scenes;

/// <summary>The game's lettering. Any style can be resized: <c>TextStyles.Body with { Size = 30 }</c>.</summary>
public static class TextStyles
{
    /// <summary>Sentences on cream.</summary>
    public static TextStyle Body { get; } = new(40, Palette.Ink) { Weight = FontWeight.SemiBold, LineHeight = 1.3f };

    /// <summary>A small line that says what the things below it are.</summary>
    public static TextStyle Caption { get; } = new(31, Palette.Cocoa) { Thicken = 0.035f, LetterSpacing = 0.045f };

    /// <summary>Names and amounts on cream.</summary>
    public static TextStyle Strong { get; } = new(42, Palette.Ink) { Thicken = 0.02f, LetterSpacing = 0.02f };

    /// <summary>Chunky white letters that read on anything, outlined in brown or in the shade of the tone they lie on.</summary>
    public static TextStyle Display(float size, Tone? on = null) => new(size, Color.White)
    {
        Outline = on is { } tone ? Palette.Outline(tone) : Palette.Bark,
        OutlineWidth = 0.24f,
        OutlineDrop = Math.Min(3 / size, 0.07f),
        Thicken = size < 36 ? 0.025f : 0.04f,
        LetterSpacing = 0.05f,
    };
}
