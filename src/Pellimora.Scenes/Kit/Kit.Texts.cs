namespace Pellimora.Scenes;

// Texts, and the small things that carry a word or a number.
public static partial class Kit
{
    const float BodyWidth = 680;

    /// <summary>Text whose node follows its size, also when the text changes. Given a width, it wraps there.</summary>
    public static Node Text(string text, TextStyle style, float width = 0) =>
        new Node("Text").With(new Label(text, style) { Wraps = width > 0 }).With(new FitToText { Width = width });

    /// <summary>Text in a box of a fixed size. It wraps, then shrinks, to fit.</summary>
    public static Node TextBox(string text, TextStyle style, float width, float height) =>
        new Node("Text").Sized(width, height).With(new Label(text, style));

    public static Node Body(string text, float width = BodyWidth) => Text(text, TextStyles.Body, width);

    public static Node Caption(string text) => Text(text, TextStyles.Caption);

    public static Node Display(string text, float size = 56) => Text(text, TextStyles.Display(size));

    /// <summary>A count on a disc. Anchor it to a corner of what it counts.</summary>
    public static Node Badge(string text, Tone tone = Tone.Danger, float size = 72) =>
        Picture(Toned("round", tone), size).Named("Badge")
            .Holding(OneLine(text, TextStyles.Display(0.52f * size, tone), 0.66f * size).At(0, 0.06f * size));

    /// <summary>A word on a small capsule: wooden, unless it is given a tone.</summary>
    public static Node Tag(string text, Tone? tone = null) => new Node("Tag",
            Backing(tone is { } toned ? Toned("tag", toned) : "kit_tab"),
            Text(text, TextStyles.Display(29, tone)))
        .With(new Layout(1, default) { Padding = new Insets(28, 0, 28, 6), MinSize = new Vector2(96, 56) });

    /// <summary>A counter with its icon on the left end. Given a plus button, that sits on the right end.</summary>
    public static Node Pill(string icon, string text, float width = 320, Node? plus = null)
    {
        const float Height = 92, IconSize = 100;
        var right = plus?.Size.X ?? 24;
        return new Node("Pill",
                Backing("kit_pill", new Insets(IconSize / 3, 4, 0, -4)),
                OneLine(text, TextStyles.Strong, width - IconSize - right - 16).At((IconSize - right) / 2, 4),
                Picture(icon, IconSize).Named("Icon").Anchored(Anchors.Left, IconSize / 2, 2))
            .Sized(width, Height)
            .Holding(plus is null ? [] : [plus.Anchored(Anchors.Right, -right / 2 - 6, 1)]);
    }

    static Node OneLine(string text, TextStyle style, float width) =>
        new Node("Text").Sized(width, style.Size * style.LineHeight).With(new Label(text, style) { Wraps = false });
}
