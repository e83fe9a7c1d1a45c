/*
 * Describes the characters' proportions and builds a jointed figure from their sprites, with
 * looping and one-off clips to move it. FigureRig's constructor makes the node tree once, and the
 * clip methods then add tracks for its trunk, arms, head and root. Idle, Wave and Worry are built
 * on Breathing, and both forms of Cheer on Hopping. Faces swaps the head's sprite in all of them.
 */
namespace Pellimora.Scenes;

/// <summary>Where a character's joints are, and how slowly it moves, so that no two keep time.</summary>
/// <param name="Leans">On a stick in the right hand, which stays on the ground.</param>
public sealed record Physique(string Name, float Shoulder, float Beat, float Hips = 68, bool Leans = false)
{
    public static Physique Taylor { get; } = new("taylor", Shoulder: 18, Beat: 1);
    public static Physique Ben { get; } = new("ben", Shoulder: 23, Beat: 1.13f);

    /// <summary>
    /// Static initialisers run from top to bottom, so Taylor and Ben have to stand above this list,
    /// or it would hold nulls in their place.
    /// </summary>
    public static IReadOnlyList<Physique> All { get; } =
    [
        Taylor,
        Ben,
        new("helen", Shoulder: 20, Beat: 1.31f, Hips: 59, Leans: true),
        new("peter", Shoulder: 25, Beat: 1.24f),
        new("olivia", Shoulder: 18, Beat: 0.93f),
        new("principal", Shoulder: 22, Beat: 1.37f),
    ];
}

/// <summary>A cut-out figure with its origin between its feet, and the clips that move it.</summary>
public sealed class FigureRig
{
    const float BreathTime = 3.2f, HopTime = 0.9f, BlinkTime = 0.12f;
    /// <summary>
    /// Measured from the hips, since the arms and head belong to the trunk: with Hips at 68 the
    /// shoulders are 112 above the feet.
    /// </summary>
    const float ShoulderHeight = 44, NeckHeight = 63;

    readonly Physique who;
    readonly Node trunk, left, right, head;

    public FigureRig(Physique who)
    {
        this.who = who;
        // The legs stay outside the trunk, so they keep still while it sways and carries the arms
        // and head along.
        Root = new Node("Figure",
            Part("legs", 0, 0),
            new Node("Trunk",
                Part("body", 0, 0),
                Part("arm_left", -who.Shoulder, ShoulderHeight).As(out left),
                Part("arm_right", who.Shoulder, ShoulderHeight).As(out right),
                Part("head", 0, NeckHeight).As(out head)).At(0, who.Hips).As(out trunk));
    }

    public Node Root { get; }

    /// <summary>Breathes, looks about and blinks.</summary>
    public Clip Idle(string name)
    {
        var clip = Breathing(name, headFrom: 2, headTo: -3);
        var blink = 0.78f * clip.Length;
        return Faces(clip, (0, "head"), (blink, "head_blink"), (blink + BlinkTime, "head"));
    }

    /// <summary>
    /// Breathing leaves the left arm alone, so the wave can have it. Its keys end at 2 seconds,
    /// within even the shortest idle, Olivia's of about 2.98.
    /// </summary>
    public Clip Wave(string name) => Idle(name).Rotate(left,
        (0.1f, 0), (0.45f, -124, Ease.OutBack), (0.7f, -100, Ease.InOutSine), (0.95f, -126, Ease.InOutSine),
        (1.2f, -100, Ease.InOutSine), (1.45f, -124, Ease.InOutSine), (2, 0, Ease.InOutSine));

    /// <summary>Only Taylor and Ben have the face for it.</summary>
    public Clip Worry(string name) => Faces(Breathing(name, headFrom: 3, headTo: 7), (0, "head_worried"));

    /// <summary>Hops for joy without end.</summary>
    public Clip Cheer(string name) => Hopping(new Clip(name, HopTime * who.Beat, loops: true), hops: 1, windUp: 0);

    /// <summary>Throws up its arms, hops, and comes back to rest.</summary>
    public Clip Cheer(string name, float seconds, int hops) => Hopping(new Clip(name, seconds), hops, windUp: 0.25f * who.Beat);

    /// <summary>
    /// Gives keys half a swing apart that begin and end at the first angle, so a loop joins up.
    /// Swings(2, -3, 0, 3.2, 1) gives 2 at 0, -3 at 1.6 and 2 at 3.2.
    /// </summary>
    static Key<float>[] Swings(float from, float to, float start, float each, int count) =>
        [.. Enumerable.Range(0, 2 * count + 1).Select(i => new Key<float>(start + i * each / 2, i % 2 == 0 ? from : to, Ease.InOutSine))];

    Node Part(string name, float x, float y) => new Node(name).With(new Image($"{who.Name}_{name}")).At(x, y);

    /// <summary>
    /// The callers give a face at time 0, so a new clip replaces whatever face the last one left on
    /// the head.
    /// </summary>
    Clip Faces(Clip clip, params (float Time, string Name)[] faces)
    {
        var image = head.Require<Image>();
        return clip.Drive(() => image.Sprite, sprite => image.Sprite = sprite, null,
            [.. faces.Select(face => new Key<Sprite?>(face.Time, Sprite.Named($"{who.Name}_{face.Name}")))]);
    }

    /// <summary>
    /// A leaning figure's right arm turns against the trunk by the same 1.2 degrees, so the two
    /// cancel and the stick does not tilt with the body.
    /// </summary>
    Clip Breathing(string name, float headFrom, float headTo)
    {
        var length = BreathTime * who.Beat;
        return new Clip(name, length, loops: true)
            .Rotate(trunk, Swings(-1.2f, 1.2f, 0, length, 1))
            .Rotate(head, Swings(headFrom, headTo, 0, length, 1))
            .Rotate(right, who.Leans ? Swings(1.2f, -1.2f, 0, length, 1) : Swings(0, 4, 0, length, 1));
    }

    Clip Hopping(Clip clip, int hops, float windUp)
    {
        // The hops share what the wind-up leaves at both ends, so hops must be at least 1 and the
        // clip longer than two wind-ups. For Taylor, 2 seconds and 3 hops give 0.5 each, starting
        // at 0.25, 0.75 and 1.25.
        var each = (clip.Length - 2 * windUp) / hops;
        var starts = Enumerable.Range(0, hops).Select(hop => windUp + hop * each).ToList();
        var height = who.Leans ? 7 : 20;
        return Faces(clip, (0, "head_cheer"))
            .MoveY(Root, [.. starts.SelectMany(Jump)])
            .Stretch(Root, [.. starts.SelectMany(Squash)])
            .Rotate(left, Raised(-100, -128))
            .Rotate(right, who.Leans ? Raised(4, 12) : Raised(84, 110))
            .Rotate(head, Raised(-4, 4));

        Key<float>[] Jump(float at) =>
            [(at + 0.15f * each, 0), (at + 0.45f * each, height, Ease.OutQuad), (at + 0.75f * each, 0, Ease.InQuad)];

        // The last key comes at 0.99 of a hop, just before the first key of the next, so the two
        // do not fall on the same moment.
        Key<Vector2>[] Squash(float at) =>
        [
            (at, Vector2.One), (at + 0.12f * each, new Vector2(1.04f, 0.94f)), (at + 0.3f * each, new Vector2(0.98f, 1.03f)),
            (at + 0.75f * each, Vector2.One), (at + 0.85f * each, new Vector2(1.04f, 0.95f)), (at + 0.99f * each, Vector2.One),
        ];

        // Without a wind-up the clip loops, so the limb stays raised and ends where it began.
        // Otherwise it starts from rest and returns to rest at the end of the clip.
        Key<float>[] Raised(float from, float to) => windUp == 0
            ? Swings(from, to, 0, each, hops)
            : [(0, 0), .. Swings(from, to, windUp, each, hops), (clip.Length, 0, Ease.InOutSine)];
    }
}
