namespace Pellimora.Scenes.Level;

/// <summary>How a host feels about what the popup says.</summary>
public enum Mood
{
    Welcoming,
    Cheering,
    Worried,
}

/// <summary>Taylor and Ben, who stand beside the popups around a level. A host's origin is between its feet.</summary>
public static class Hosts
{
    /// <summary>Where Ben stands beside a dialog. Taylor stands opposite.</summary>
    public static readonly Vector2 Spot = new(720, -380);

    const float Stature = 2.6f;
    const float LawnScale = 0.84f;

    public static Node Taylor(Mood mood) => OnLawn(Figure("taylor", shoulder: 18, mood, beat: 1));

    public static Node Ben(Mood mood) => OnLawn(Figure("ben", shoulder: 23, mood, beat: 1.13f));

    /// <summary>Puts one on each side of a dialog.</summary>
    public static Node Flanking(Node dialog, Mood mood) =>
        new("Flanked", Taylor(mood).At(-Spot.X, Spot.Y), Ben(mood).At(Spot), dialog);

    static Node OnLawn(Node figure) => new("Host",
        new Node().With(new Image("celebration_lawn")).Scaled(LawnScale),
        new Node().With(new Image("figure_shadow")).Scaled(0.8f * Stature),
        new Node("Stature", figure).Scaled(Stature));

    static Node Figure(string who, float shoulder, Mood mood, float beat)
    {
        var face = mood switch { Mood.Cheering => "head_cheer", Mood.Worried => "head_worried", _ => "head" };
        var figure = new Node("Figure",
            Part("legs", 0, 0),
            new Node("Trunk",
                Part("body", 0, 0),
                Part("arm_left", -shoulder, 44).As(out var left),
                Part("arm_right", shoulder, 44).As(out var right),
                Part(face, 0, 63).As(out var head)).At(0, 68).As(out var trunk));

        var length = beat * (mood == Mood.Cheering ? 0.9f : 3.2f);
        var clip = new Clip(mood.ToString(), length, loops: true);
        if (mood == Mood.Cheering)
        {
            clip.MoveY(figure, (0.15f * length, 0), (0.45f * length, 20, Ease.OutQuad), (0.75f * length, 0, Ease.InQuad))
                .Stretch(figure, (0, Vector2.One), (0.12f * length, new Vector2(1.04f, 0.94f)), (0.3f * length, new Vector2(0.98f, 1.03f)),
                    (0.75f * length, Vector2.One), (0.85f * length, new Vector2(1.04f, 0.95f)), (length, Vector2.One));
            Swing(left, -100, -128);
            Swing(right, 84, 110);
            Swing(head, -4, 4);
        }
        else
        {
            Swing(trunk, -1.2f, 1.2f);
            Swing(head, mood == Mood.Worried ? 3 : 2, mood == Mood.Worried ? 7 : -3);
            Swing(right, 0, 4);
        }

        if (mood == Mood.Welcoming)
        {
            var eyes = head.Require<Image>();
            clip.Rotate(left, (0.1f, 0), (0.45f, -124, Ease.OutBack), (0.7f, -100, Ease.InOutSine), (0.95f, -126, Ease.InOutSine),
                    (1.2f, -100, Ease.InOutSine), (1.45f, -124, Ease.InOutSine), (2, 0, Ease.InOutSine))
                .Drive(() => eyes.Sprite, sprite => eyes.Sprite = sprite, null,
                    (0, eyes.Sprite), (2.5f, Sprite.Named($"{who}_head_blink")), (2.62f, eyes.Sprite));
        }

        return figure.With(Animator.Playing(clip));

        Node Part(string name, float x, float y) => new Node(name).With(new Image($"{who}_{name}")).At(x, y);

        void Swing(Node part, float from, float to) =>
            clip.Rotate(part, (0, from), (length / 2, to, Ease.InOutSine), (length, from, Ease.InOutSine));
    }
}
