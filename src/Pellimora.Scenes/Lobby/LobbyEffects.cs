/*
 * Supplies the effects of coins and jewels reaching their bars, and the burst that marks a
 * finished object. Each property pairs a name with the method that builds the nodes, so a template
 * can make its effect afresh. The coin and the jewel share FlyPiece and differ only in sprite,
 * sparkle colour and the behaviour that their callback creates. The celebration carries no
 * behaviour, just three sets of particles.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>The effects of the lobby's bars.</summary>
public static class LobbyEffects
{
    public static Template CoinCollect { get; } = new("FX_UICoinCollect",
        () => FlyPiece("icon_coin", Palette.Sun, (icon, arrival) => new UICoinCollectEffect { icon = icon, animator = arrival }));

    public static Template JewelCollect { get; } = new("FX_UIJewelCollect",
        () => FlyPiece("icon_jewel", Color.Hex(0xe2b8ff), (icon, arrival) => new UIJewelCollectEffect { icon = icon, animator = arrival }));

    public static Template ObjectComplete { get; } = new("FX_EpisodeObjectComplete", Celebration);

    /// <summary>
    /// The behaviour is made by a callback because it needs the icon node and the arrival animator,
    /// which exist only once this method has built them.
    /// </summary>
    static Node FlyPiece(string sprite, Color sparkle, Func<Node, Animator, UICollectEffect> behaviour)
    {
        const float VanishTime = 0.25f;
        var picture = Kit.Picture(sprite, 104);
        var icon = Motions.PoppingIn(new Node("Glow", Kit.Picture("kit_glow", 220).Tinted(sparkle), picture).As(out var look)).Hidden();
        var sparks = new Node("Sparks").With(new Particles("kit_spark")
        {
            Count = 8,
            Speed = (260, 420),
            Drag = 4,
            Size = (30, 54),
            Growth = 0.3f,
            Lifetime = 0.5f,
            Colors = [sparkle, Color.White],
        }).Hidden();
        // Within a quarter of a second the picture swells to one and a half times its size while
        // the Glow node that holds it fades out, and the sparks appear.
        var arrival = Animator.Playing(new Clip("Arrive", VanishTime)
            .Scale(picture, (0, 1), (VanishTime, 1.5f, Ease.OutQuad))
            .Fade(look, (0, 1), (VanishTime, 0))
            .Show(sparks));
        // Icon and sparks start hidden and the clip is held back, so the arrival cannot run before
        // the animator is enabled.
        arrival.Enabled = false;
        return new Node("", icon, sparks).With(arrival).With(behaviour(icon, arrival));
    }

    /// <summary>Confetti from both lower corners, and stars over the whole town.</summary>
    static Node Celebration() => new("", Confetti(-1), Confetti(1), new Node("Stars").With(new Particles("kit_spark")
    {
        Count = 36,
        Duration = 1.3f,
        Area = Screen.Size * 0.85f,
        Size = (50, 120),
        Spin = (-90, 90),
        Lifetime = 0.8f,
        FadeIn = 0.3f,
        FadeOut = 0.5f,
        Colors = [Color.White, Palette.Sun, Palette.Cream],
    }));

    /// <summary>
    /// The side is -1 for the left corner and 1 for the right, and it also tilts the spray inwards:
    /// the right one spans 105 to 150 degrees, the left one 75 to 30, with the larger angle first.
    /// </summary>
    static Node Confetti(int side) => new Node("Confetti")
        .At(side * Screen.Width / 2, -Screen.Height / 2)
        .With(new Particles("kit_plate", "kit_disc")
        {
            Count = 70,
            Duration = 0.35f,
            Direction = (90 + side * 15, 90 + side * 60),
            Speed = (1500, 3800),
            Drag = 2.6f,
            Gravity = new(0, -420),
            Sway = 26,
            Size = (18, 32),
            Rotation = (0, 360),
            Spin = (-360, 360),
            Lifetime = (1.4f, 1.8f),
            Colors = [Palette.Sun, Color.Hex(0xff6b5e), Color.Hex(0x2fb5b0), Color.Hex(0x9a5fd0), Color.White],
        });
}
