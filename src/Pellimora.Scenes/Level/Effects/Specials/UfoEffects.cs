/*
 * Shows a UFO from its arrival over its hum to its departure, and the beam and the trembling of
 * what it aims at. These are three effects: one for the UFO itself, one for the beam, which starts
 * by itself and has a Follower on its root, and one that has a trigger for each kind and colour of
 * target. Hum and Leave share HumSize, so the departure picks up at the size where the hum
 * settles.
 */
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The UFO: it hums over its cell, holds each of its targets in a beam, and zips away.</summary>
static class UfoEffects
{
    const float Landing = 0.2f;
    const float LeaveTime = 0.4f;
    const float HumSize = 1.5f;

    // Without a target the rules ask for the hum just after the leaving, and wait for whichever completes.
    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_Block_W") { Sorting = EffectLayers.Star }
            .On("Block_Wa", LeaveTime, Hum)
            .On("Block_Wc", LeaveTime, Leave)
            .OnEach(Hue.All, hue => $"Block_Wc_{hue}", Placement.RiseTime, (stage, hue) => Placement.Hover(stage, "UFO", hue.Light))
            .OnEach(Hue.All, hue => $"Block_W_{hue}b", Placement.DropLength,
                (stage, hue) => Placement.Drop(stage, "UFO", hue.Light, Landing)),
        new Effect("FX_Block_WActionTail") { Fitting = root => root.With(new Follower()) }.Always(0.5f, Beam),
        new Effect("FX_Block_WActionBIlde_sandoviel")
            .OnEach(Targets, target => $"Block_WActionBIlde{target.Kind}{target.Hue}", 0.3f,
                (stage, target) => Seize(stage, target.Kind == "" ? target.Hue.Code : $"{target.Kind}_{target.Hue}", target.Hue)),
    ];

    /// <summary>
    /// An empty kind stands for an ordinary block: its trigger is then only the colour, and its
    /// picture is the hue's code instead of a name such as R0 with a colour.
    /// </summary>
    static IEnumerable<(string Kind, Hue Hue)> Targets =>
        from kind in new[] { "", "B", "R0", "R1", "T" } from hue in Hue.All select (kind, hue);

    /// <summary>
    /// A full turn in each period, so the loop has no seam. The result is the picture inside the
    /// turning group, and the size is set on it.
    /// </summary>
    public static Actor Halo(Actor stage, float size) => stage.Loop(0.6f).Rotate((0, 0), (0.6f, -360)).Sprite("fx_rainbow").Sized(size);

    static void Hum(Actor stage)
    {
        var body = stage.Group().Scale((0, 1), (0.25f, HumSize, OutBack));
        body.Rays(2, Hue.Sky);
        Halo(body, 1.25f);
        // Starts and ends at -7 degrees, which lets the swing repeat smoothly while the hum is
        // held.
        body.Loop(0.3f).Rotate((0, -7), (0.15f, 7, InOutSine), (0.3f, -7, InOutSine)).Sprite("UFO");
        body.Twinkle(1.5f, Hue.Rainbow);
    }

    static void Leave(Actor stage)
    {
        stage.Sprite("fx_rainbow").Scale((0, 1.9f), (LeaveTime, 3.6f, OutCubic)).Fade((0.1f, 1), (LeaveTime, 0));
        // Stretching and shrinking both drive the scale, so they need a group each. The inner one
        // goes from 1.25 wide and 0.75 high at 0.15 s to 0.5 wide and 1.5 high, while InBack lets
        // the UFO dip before it shoots up.
        stage.Group().Scale((0, HumSize), (LeaveTime, 0.3f, InQuad)).MoveY((0, 0), (LeaveTime, 3, InBack)).Fade((0.3f, 1), (LeaveTime, 0))
            .Group().Squash((0, 0), (0.15f, 0.25f), (LeaveTime, -0.5f))
            .Sprite("UFO");
        stage.Sparks(0, 12, 3, Hue.Rainbow);
    }

    static void Beam(Actor stage)
    {
        // The thinning of the beam and its pulse both drive the Y scale, so the pulse gets a loop
        // below this group and the two multiply: at 0.08 s the beam is 1.35 times as thick.
        var beam = stage.Group().With(new Tether(stage.Root)).ScaleY((0.15f, 1), (0.5f, 0.65f));
        var pulse = beam.Loop(0.16f).ScaleY((0, 1), (0.08f, 1.35f), (0.16f, 1));
        pulse.Sprite("fx_beam", Color.Hex(0x4fd8ff)).Sized(1, 0.6f);
        pulse.Sprite("fx_beam").Sized(1, 0.24f);
        stage.Sprite("fx_spark").During(0, 0.35f).Scale((0.15f, 0.9f), (0.35f, 0)).Rotate((0, 0), (0.35f, 180));
        stage.Ring(0.16f, 1.5f, Color.White, 0.3f);
    }

    static void Seize(Actor stage, string picture, Hue hue)
    {
        // Sorted behind the blocks, so that the glow frames the target and does not wash over it.
        stage.Light("fx_glow", hue.Light).Sized(1.8f).Sorted(EffectLayers.Behind);
        stage.Group().Scale((0, 1), (0.1f, 1.4f, OutQuad), (0.3f, 1.18f, InOutSine)).Shiver(7).Sprite(picture);
    }
}
