/*
 * Builds nodes that carry a configured Particles component: a looping fall across the screen's
 * width, a burst, and a looping ring of sparks. The fall and the burst share their shapes and
 * colours, while the ring uses a single sprite and sets no colours.
 */
namespace Pellimora.Scenes.Level;

/// <summary>The paper and sparkles of a celebration.</summary>
public static class Confetti
{
    /// <summary>
    /// The slip is listed twice, so it fills two of the four entries.
    /// </summary>
    static readonly string[] Shapes = ["confetti_slip", "confetti_slip", "confetti_curl", "confetti_dot"];
    static readonly Color[] Colours =
        [.. new[] { 0xff6b5e, 0xffc93c, 0x3cc8be, 0xab62ee, 0x8be04e, 0xff92c8 }.Select(rgb => Color.Hex(rgb))];

    /// <summary>Drifts down the whole screen for as long as it is shown.</summary>
    public static Node Falling() => new Node("Confetti").At(0, Screen.Height / 2 + 40).With(new Particles(Shapes)
    {
        Count = 70,
        Duration = 5,
        Loops = true,
        Lifetime = 5,
        Area = new Vector2(Screen.Width, 0),
        Direction = (255, 285),
        Speed = (170, 290),
        Sway = 36,
        Size = (30, 48),
        Rotation = (0, 360),
        Spin = (-240, 240),
        FadeOut = 0.1f,
        Colors = Colours,
    });

    public static Node Burst() => new Node("Burst").With(new Particles(Shapes)
    {
        Count = 90,
        Lifetime = (1.4f, 2.4f),
        Speed = (700, 2600),
        Drag = 3,
        Gravity = new Vector2(0, -260),
        Sway = 20,
        Size = (32, 54),
        Rotation = (0, 360),
        Spin = (-420, 420),
        Colors = Colours,
    });

    /// <summary>
    /// The radii straddle the edge of a disc that is across wide: 190 gives 76 to 104.5 around an
    /// edge at 95.
    /// </summary>
    public static Node Twinkles(float across, int count) => new Node("Twinkles").With(new Particles("kit_spark")
    {
        Count = count,
        Duration = 1.2f,
        Loops = true,
        Lifetime = 0.8f,
        Radius = (0.4f * across, 0.55f * across),
        Size = (26, 54),
        Spin = (-60, 60),
        FadeIn = 0.4f,
        FadeOut = 0.5f,
    });
}
