namespace Pellimora.Scenes;

// Frames. Each stacks its content in a column and sizes itself around it.
public static partial class Kit
{
    const float FrameShadow = 24;
    const float RibbonOverhang = 84;
    const float RibbonHeight = 200;
    const float RibbonTails = 260;
    const float NarrowestRibbon = 680;
    const float WidestRibbon = 1300;

    /// <summary>A framed panel under a ribbon, whose label is named "Title", with a close button named "Close".</summary>
    public static Node Dialog(string title, out Button close, params IEnumerable<Node> content) => Dialog(title, content)
        .Holding(RoundButton("icon_close", Tone.Danger, out close).Named("Close").Anchored(Anchors.TopRight, -16, -RibbonOverhang - 24));

    /// <summary>A dialog without a close button.</summary>
    public static Node Dialog(string title, params IEnumerable<Node> content)
    {
        var ribbon = Ribbon(title).Anchored(Anchors.Top, 0, -RibbonHeight / 2);
        return new Node("Dialog", Frame(RibbonOverhang))
            .Holding(content)
            .Holding(ribbon,
                Picture("kit_sprig", 150).Anchored(Anchors.BottomLeft, 20, 32).Rotated(70),
                Picture("kit_sprig", 150).Anchored(Anchors.BottomRight, -20, 32).Rotated(-70).Scaled(-1, 1))
            .With(new Layout(1, new Vector2(Spacing))
            {
                Padding = new Insets(80, RibbonHeight + 8, 80, 72),
                MinSize = new Vector2(ribbon.Size.X + 160, 0),
            });
    }

    /// <summary>The dialog's wooden frame alone.</summary>
    public static Node Panel(params IEnumerable<Node> content) => Boxed("Panel", Frame(0), new Insets(60, 64, 60, 68), content);

    /// <summary>A title on an arched ribbon that is as wide as the title needs. A title that is set later shrinks to fit.</summary>
    public static Node Ribbon(string title)
    {
        var style = TextStyles.Display(68, Tone.Danger);
        var width = Math.Clamp(new Label(title, style).Measure().X + RibbonTails + Spacing, NarrowestRibbon, WidestRibbon);
        return new Node("Ribbon", OneLine(title, style, width - RibbonTails).Named("Title").At(0, 28))
            .Sized(width, RibbonHeight)
            .With(new Image("kit_ribbon"));
    }

    /// <summary>A sunken, sandy area.</summary>
    public static Node Inset(params IEnumerable<Node> content) => Boxed("Inset", Backing("kit_inset"), new Insets(36, 30), content);

    /// <summary>An inset with a wooden tab on its top edge.</summary>
    public static Node Inset(string heading, params IEnumerable<Node> content) =>
        Boxed("Inset", Backing("kit_inset", new Insets(0, 24, 0, 0)), new Insets(36, 68, 36, 28), content)
            .Holding(Tag(heading).Anchored(Anchors.Top, 0, -28));

    /// <summary>One raised item among several. Set the sprite of its "Backing" to kit_card_chosen to pick it out.</summary>
    public static Node Card(params IEnumerable<Node> content) => Boxed("Card", Backing("kit_card"), new Insets(30, 26, 30, 42), content);

    /// <summary>A speech bubble whose "Tail" hangs below its middle.</summary>
    public static Node Bubble(params IEnumerable<Node> content) =>
        Boxed("Bubble", Backing("kit_bubble"), new Insets(40, 28, 40, 38), content)
            .Holding(new Node("Tail").With(new Image("kit_bubble_tail")).Anchored(Anchors.Bottom, 0, 14));

    /// <summary>A ring with an "Icon" in it. Its "Backing" can also be kit_socket_chosen or kit_socket_locked.</summary>
    public static Node Socket(string icon, float size = 176) =>
        new Node("Socket", Backing("kit_socket", -size / 16), Picture(icon, 0.64f * size).Named("Icon").At(0, 0.02f * size))
            .Sized(size, size);

    static Node Frame(float top) =>
        Backing("kit_dialog", new Insets(-FrameShadow, top - FrameShadow, -FrameShadow, -FrameShadow)).With(new Hotspot());

    static Node Boxed(string name, Node backing, Insets padding, IEnumerable<Node> content) =>
        new Node(name, backing).Holding(content).With(new Layout(1, new Vector2(Spacing / 2)) { Padding = padding });
}
