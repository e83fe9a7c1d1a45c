namespace Pellimora.Scenes;

/// <summary>The pieces that every screen is built from. Each is a node that knows its size, so it goes in any layout.</summary>
public static partial class Kit
{
    const float Spacing = 28;
    const float RaysTurnTime = 24;

    public static Node Row(params IEnumerable<Node> children) => Row(Spacing, children);

    public static Node Row(float spacing, params IEnumerable<Node> children) => new Node("Row").Holding(children).With(Layout.Row(spacing));

    public static Node Column(params IEnumerable<Node> children) => Column(Spacing, children);

    public static Node Column(float spacing, params IEnumerable<Node> children) =>
        new Node("Column").Holding(children).With(Layout.Column(spacing));

    public static Node Grid(int perRow, params IEnumerable<Node> children) =>
        new Node("Grid").Holding(children).With(new Layout(perRow, new Vector2(Spacing)));

    /// <summary>Empty room in a row or a column. It also keeps a dialog, an inset or a card from being any narrower.</summary>
    public static Node Gap(float width, float height = 0) => new Node("Gap").Sized(width, height);

    /// <summary>A sprite fitted into a square.</summary>
    public static Node Picture(string sprite, float size = 200) =>
        new Node(sprite).Sized(size, size).With(new Image(sprite) { KeepAspect = true });

    /// <summary>White sun rays that turn.</summary>
    public static Node Rays(float size) => Picture("kit_rays", size).As(out var rays)
        .With(Animator.Playing(new Clip("Turn", RaysTurnTime, loops: true).Rotate(rays, (0, 0), (RaysTurnTime, -360))));

    /// <summary>A picture that sways in front of turning sun rays: a reward, or what a dialog is about.</summary>
    public static Node Showcase(string sprite, float size = 220)
    {
        var picture = Picture(sprite, size).Named("Picture");
        const float Sway = RaysTurnTime / 8;
        return new Node("Showcase",
                Rays(1.9f * size).Tinted(Palette.Sun),
                picture.With(Animator.Playing(new Clip("Sway", Sway, loops: true)
                    .Rotate(picture, (0, -2.5f), (Sway / 2, 2.5f, Ease.InOutSine), (Sway, -2.5f, Ease.InOutSine)))))
            .Sized(1.15f * size, 1.15f * size);
    }

    /// <summary>Hands out a component from inside a piece: the first of its type, or the one on the node of that name.</summary>
    public static Node Having<T>(this Node piece, out T part, string? name = null) where T : Component
    {
        part = piece.GetAllWithin<T>().Find(found => name is null || found.Node.Name == name)
            ?? throw new InvalidOperationException($"{piece.Name} has no {typeof(T).Name} {name}.");
        return piece;
    }

    /// <summary>A nine-slice sprite behind its siblings.</summary>
    static Node Backing(string sprite, Insets margins = default, float borderScale = 1) =>
        new Node("Backing").Filling(margins).With(new Image(sprite) { BorderScale = borderScale });

    static string Toned(string shape, Tone tone) => $"kit_{shape}_{tone.ToString().ToLowerInvariant()}";
}
