/*
 * Builds the effects that accompany the placing of a decoration, and the pool manager that hands
 * out the shared ones. Pools gives the manager named templates for the drop highlight, the coin
 * notice, the selection glow and the characters, along with the builder of moving pictures.
 * SlotOpen and SlotClose are not pooled here, as each slot builds its own pair. Nearly all go
 * through Player, which puts a UIEffectPlayer beside the main particles.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>The effects of placing a decoration.</summary>
public static class TownEffects
{
    static readonly Color[] Gold = [Color.White, Palette.Sun, Palette.Cream];

    /// <summary>
    /// The templates receive methods and not finished nodes, so nothing is built for them until one
    /// is asked for.
    /// </summary>
    public static Node Pools() => new Node("ParticlePoolManager").With(new ParticlePoolManager
    {
        Particle_SlotLoop = new("Particle_SlotLoop", DropHighlight),
        Particle_NotEnoughCoin = new("Particle_NotEnoughCoin", NotEnoughCoin),
        FX_SlotIconSelect = new("FX_SlotIconSelect", () => new Node("", Kit.Picture("kit_glow", 330).Tinted(Palette.Sun), Kit.Rays(340))),
        CharacterFx = TownCharacters.Templates,
        MovingPicture = MovingPictures.Build,
    });

    /// <summary>A few sparks, for a tap or a preview.</summary>
    public static Node SlotOpen() => Player(new Particles("kit_spark")
    {
        Count = 12,
        Radius = (30, 90),
        Speed = (180, 420),
        Drag = 4,
        Size = (26, 54),
        Growth = 0.3f,
        Spin = (-120, 120),
        Lifetime = (0.4f, 0.6f),
        Colors = Gold,
        PlaysOnEnable = false,
    });

    /// <summary>Dust and stars, as the chosen decoration settles.</summary>
    public static Node SlotClose() => Player(
        new Particles("slot_puff")
        {
            Count = 14,
            Radius = (70, 110),
            Speed = (320, 560),
            Drag = 4.5f,
            Size = (54, 92),
            Growth = 0.35f,
            Spin = (-50, 50),
            Lifetime = (0.55f, 0.85f),
            PlaysOnEnable = false,
        },
        new Particles("icon_star", "kit_spark")
        {
            Count = 18,
            Direction = (25, 155),
            Speed = (480, 900),
            Drag = 1.6f,
            Gravity = new(0, -900),
            Size = (30, 56),
            Spin = (-240, 240),
            Lifetime = (0.8f, 1.2f),
            PlaysOnEnable = false,
        });

    /// <summary>
    /// Unlike the slot's own effects, this one leaves PlaysOnEnable alone and loops. Being
    /// prewarmed, it has its full ring of sparks from the first frame.
    /// </summary>
    static Node DropHighlight() => Player(new Particles("kit_spark")
    {
        Count = 22,
        Duration = 1,
        Loops = true,
        Prewarmed = true,
        Radius = (110, 130),
        Speed = (30, 90),
        Size = (30, 58),
        Growth = 0.3f,
        Lifetime = 0.7f,
        FadeIn = 0.2f,
        Colors = Gold,
    }).Holding(Motions.PoppingIn(Kit.Picture("kit_glow", 440).Tinted(Color.Hex(0xd8ff8a))));

    /// <summary>
    /// The notice pops up in 0.25 seconds, shakes until 0.65, holds, and fades from 1.5 to 1.8.
    /// </summary>
    static Node NotEnoughCoin()
    {
        const float ShownTime = 1.8f;
        var notice = Kit.Bubble(Kit.Row(12, Kit.Picture("icon_coin", 60),
            Kit.Text("Win a level for more coins!", TextStyles.Strong with { Size = 34 })));
        var rise = new Clip("Rise", ShownTime)
            .Scale(notice, (0, 0.3f), (0.25f, 1, Ease.OutBack))
            .Rotate(notice, (0.25f, 0), (0.33f, 4), (0.45f, -4), (0.57f, 2), (0.65f, 0))
            .Fade(notice, (ShownTime - 0.3f, 1), (ShownTime, 0));
        var holder = new Node("Notice", notice).Sorted(OverlayOrder.Windows).With(Animator.Playing(rise));
        // Placed when the clip starts because the holder has no parent until the return statement,
        // and the parent's position counts at the moment of showing. The notice aims 90 above that
        // point, and the check receives its size of 660 by 180 along with it.
        rise.At(0, () => holder.ScreenPosition =
            GlobalFunctions.CheckObjectOutOScreen(holder.Parent!.ScreenPosition + new Vector2(0, 90), new(660, 180)));
        // The puffs live as long as the notice is shown, so the two end together.
        return Player(new Particles("slot_puff")
        {
            Count = 8,
            Radius = 60,
            Speed = (200, 320),
            Drag = 4,
            Size = (40, 64),
            Growth = 0.3f,
            Lifetime = ShownTime,
            FadeOut = 0.9f,
        }).Holding(holder);
    }

    /// <summary>
    /// The first set of particles sits on the effect's root and is the one that the player
    /// component refers to; further sets become children. The root is returned so that callers can
    /// hang more nodes on it.
    /// </summary>
    static Node Player(Particles main, params Particles[] more) => new Node("Effect")
        .With(main)
        .Holding(more.Select(particles => new Node("More").With(particles)))
        .With(new UIEffectPlayer { particle = main });
}
