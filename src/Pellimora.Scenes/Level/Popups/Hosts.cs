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

    public static Node Taylor(Mood mood) => OnLawn(Figure(Physique.Taylor, mood));

    public static Node Ben(Mood mood) => OnLawn(Figure(Physique.Ben, mood));

    /// <summary>Puts one on each side of a dialog.</summary>
    public static Node Flanking(Node dialog, Mood mood) =>
        new("Flanked", Taylor(mood).At(-Spot.X, Spot.Y), Ben(mood).At(Spot), dialog);

    static Node OnLawn(Node figure) => new("Host",
        new Node().With(new Image("celebration_lawn")).Scaled(LawnScale),
        new Node().With(new Image("figure_shadow")).Scaled(0.8f * Stature),
        new Node("Stature", figure).Scaled(Stature));

    static Node Figure(Physique who, Mood mood)
    {
        var (rig, name) = (new FigureRig(who), mood.ToString());
        var clip = mood switch { Mood.Cheering => rig.Cheer(name), Mood.Worried => rig.Worry(name), _ => rig.Wave(name) };
        return rig.Root.With(Animator.Playing(clip));
    }
}
