/*
 * Shows a TNT from its arrival to its second blast. FX_Block_TActionA carries the blasts, drawn at
 * the Star order, and FX_Block_TActionB the burning block, so the two have to run side by side.
 * First and Swell share FirstBlast, which makes the block largest at the moment of the explosion.
 * Lit draws the block with its fuse for these scripts and for the turret in PairingEffects.
 */
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The TNT: its arrival, its two blasts, and its burning between them.</summary>
static class TntEffects
{
    const float FirstBlast = 0.9f;
    const float SecondBlast = 0.2f;
    const float BlastSize = 3.2f;
    const float Landing = 0.36f;

    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_Block_T")
            .OnEach(Hue.All, hue => $"Block_T_{hue}a", Placement.RiseTime, (stage, hue) => Placement.Hover(stage, $"T_{hue}", hue.Light))
            .OnEach(Hue.All, hue => $"Block_T_{hue}b", Placement.DropLength,
                (stage, hue) => Placement.Drop(stage, $"T_{hue}", hue.Light, Landing)),
        new Effect("FX_Block_TActionA") { Sorting = EffectLayers.Star }
            .OnEach(Hue.All, hue => $"Block_TActionA1_{hue}", FirstBlast + 0.5f, First)
            .OnEach(Hue.All, hue => $"Block_TActionA2_{hue}", SecondBlast + 0.5f, Second),
        new Effect("FX_Block_TActionB")
            .OnEach(Hue.All, hue => $"Block_TActionB1_{hue}", FirstBlast + 0.15f, Swell)
            .OnEach(Hue.All, hue => $"Block_TActionB2_{hue}", 0.4f, Smoulder),
    ];

    public static void Lit(Actor body, Hue hue)
    {
        body.Sprite($"T_{hue}");
        // The fuse is a child of the body, so it keeps to its corner while the body swells and
        // shivers.
        body.Fuse().At(0.33f, 0.4f);
    }

    static void First(Actor stage, Hue hue)
    {
        // Two rings close in one after the other, the second right at the blast. There is no
        // picture of the TNT here, because Swell draws it.
        stage.Inhale(0.05f, 0.45f, BlastSize, hue.Light);
        stage.Inhale(0.5f, FirstBlast, BlastSize, Hue.Gold);
        stage.Gather(0.3f, FirstBlast, BlastSize, Hue.Gold, Color.White);
        stage.Explosion(FirstBlast, BlastSize, hue.Light);
    }

    static void Second(Actor stage, Hue hue)
    {
        // Hidden at 0.2 s, exactly as the explosion covers it.
        Lit(stage.Group().During(0, SecondBlast).Scale((0, 1.1f), (SecondBlast, 1.8f, InQuad)).Shiver(7), hue);
        stage.Inhale(0, SecondBlast, BlastSize, Hue.Gold);
        stage.Explosion(SecondBlast, BlastSize, hue.Light);
        stage.Debris(SecondBlast, 7, 0.5f, $"fx_bit_{hue}");
    }

    static void Swell(Actor stage, Hue hue)
    {
        // Two pulses lead up to 1.8 at the blast. The last key is 1.05, the size at which Smoulder
        // starts, so the block does not jump when one follows the other.
        var body = stage.Group().Scale(
            (0, 1), (0.15f, 1.35f, OutQuad), (0.3f, 1.15f, InQuad), (0.45f, 1.5f, OutQuad), (0.6f, 1.3f, InQuad),
            (FirstBlast, 1.8f, InQuad), (FirstBlast + 0.15f, 1.05f, OutQuad));
        Lit(body.Shiver(5), hue);
        body.Light("fx_glow", Hue.Ember).Sized(1.4f).Fade((0.4f, 0), (FirstBlast, 1), (FirstBlast + 0.15f, 0));
    }

    static void Smoulder(Actor stage, Hue hue)
    {
        // The loop has a clip of its own and ends on its first size, so it goes on without a seam
        // after the trigger has completed at 0.4 s.
        var body = stage.Loop(0.4f).Scale((0, 1.05f), (0.12f, 1.22f, OutQuad), (0.4f, 1.05f, InOutSine));
        body.Light("fx_glow", Hue.Ember).Sized(1.9f);
        Lit(body.Shiver(3), hue);
    }
}
