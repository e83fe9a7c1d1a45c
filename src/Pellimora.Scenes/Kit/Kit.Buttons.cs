namespace Pellimora.Scenes;

public enum ButtonSize
{
    Small,
    Medium,
    Large,
}

// Buttons. Each squashes, clicks, and turns grey while it is not interactable.
public static partial class Kit
{
    /// <summary>A button that is as wide as its caption needs, and at least <paramref name="width"/>.</summary>
    /// <param name="icon">A sprite to show before the caption.</param>
    public static Node Button(string caption, Tone tone, out Button button, ButtonSize size = ButtonSize.Medium, float width = 0,
        string? icon = null) => Pressable(Plate(caption, tone, size, width, icon), out button);

    /// <summary>The look of a <see cref="Button"/> alone, for where something around it takes the click.</summary>
    public static Node Plate(string caption, Tone tone, ButtonSize size = ButtonSize.Medium, float width = 0, string? icon = null) =>
        ButtonFace(tone, size, width, [.. icon is null ? [] : new[] { ButtonIcon(icon, size) }, ButtonText(caption, tone, size)]);

    /// <summary>A button that reads caption, currency, price. The caption may be empty; the price's label is named "Price".</summary>
    public static Node PriceButton(string caption, string currencyIcon, string price, Tone tone, out Button button,
        ButtonSize size = ButtonSize.Medium, float width = 0)
    {
        Node[] cost = [ButtonIcon(currencyIcon, size), ButtonText(price, tone, size).Named("Price")];
        var content = caption == "" ? cost : [ButtonText(caption, tone, size), Gap(0), .. cost];
        return Pressable(ButtonFace(tone, size, width, content), out button);
    }

    /// <summary>A round button with an "Icon" on it. It is named after the icon until it is named otherwise.</summary>
    public static Node RoundButton(string icon, Tone tone, out Button button, float size = 116) => Pressable(
            Picture(Toned("round", tone), size).Holding(Picture(icon, 0.64f * size).Named("Icon").At(0, 0.04f * size)), out button)
        .Named(icon);

    /// <summary>Makes a button of any piece: a card, a socket, a picture.</summary>
    public static Node Pressable(Node face, out Button button) => new Node("Button", face)
        .With(Layout.Row())
        .With(new Button(), out button)
        .With(new UIClickSound())
        .With(new PressLook { Face = face });

    static Node ButtonFace(Tone tone, ButtonSize size, float width, Node[] content)
    {
        var scale = ScaleOf(size);
        return new Node("Face", Backing(Toned("button", tone), borderScale: scale))
            .Holding(content)
            .With(new Layout(int.MaxValue, new Vector2(12 * scale))
            {
                Padding = new Insets(52 * scale, 0, 52 * scale, 22 * scale),
                MinSize = new Vector2(Math.Max(width, 300 * scale), 136 * scale),
            });
    }

    static Node ButtonText(string text, Tone tone, ButtonSize size) => Text(text, TextStyles.Display(52 * ScaleOf(size), tone));

    static Node ButtonIcon(string sprite, ButtonSize size) => Picture(sprite, 76 * ScaleOf(size)).Named("Icon");

    static float ScaleOf(ButtonSize size) => size switch { ButtonSize.Small => 0.72f, ButtonSize.Large => 1.25f, _ => 1 };
}
