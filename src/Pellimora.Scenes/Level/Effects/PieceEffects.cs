/*
 * Defines the effects that pieces share: breaking, being selected, swapping, a refused swap and
 * hints. Breaking has one effect per hue, while hints have one effect with a state per picture.
 * Each script places its sprites and particles on a stage with times counted from the start of the
 * state.
 */
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>What happens to any piece: it is picked, swapped, hinted at and broken.</summary>
static class PieceEffects
{
    const float SwapTime = 0.2f;

    /// <summary>
    /// BlockCatalog writes names of the form FX_Break_ and a colour code into its plain specs, so
    /// the names made here from the hues have to agree with those.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        .. Hue.All.Select(hue => new Effect($"FX_Break_{hue}").Always(0.6f, stage => Burst(stage, hue))),
        new Effect("FX_BlockTouch") { Sorting = EffectLayers.Flight }.Always(0.15f, Select),
        new Effect("FX_BlockSwap").Always(SwapTime, Swap),
        new Effect("FX_BlockSwapmis").Always(SwapTime, Bump),
        new Effect("FX_Hint") { Sorting = null }
            .OnEach(Pictures, picture => $"Hint_{picture}", 1.5f, Hint)
            .On("Hint_W_b", 1.5f, stage => Hint(stage, "UFO")),
    ];

    /// <summary>
    /// Five prefixes by every hue. The empty prefix gives the plain piece, whose picture name is
    /// the hue alone. The UFO has no hue and gets its own hint state.
    /// </summary>
    static IEnumerable<string> Pictures => from kind in new[] { "", "R0_", "R1_", "T_", "B_" } from hue in Hue.All select kind + hue;

    // Dozens of these play at once, so nothing in it is tinted: untinted sprites are drawn in one batch.
    static void Burst(Actor stage, Hue hue)
    {
        // The layers overlap: the piece is gone by 0.14, the splash by 0.32, and the bits start at
        // 0.06 and last 0.54, up to the effect's full 0.6.
        stage.Sprite(hue.Code).During(0, 0.14f).Scale((0, 1), (0.05f, 1.22f, OutQuad), (0.14f, 0.2f, InQuad));
        stage.Sprite($"fx_splash_{hue}").During(0.04f, 0.32f)
            .Scale((0.04f, 0.6f), (0.32f, 1.6f, OutCubic))
            .Fade((0.17f, 1), (0.32f, 0));
        stage.Sprite("fx_spark").During(0.04f, 0.22f).Scale((0.04f, 0.4f), (0.1f, 1.15f), (0.22f, 0));
        stage.Debris(0.06f, 5, 0.54f, $"fx_bit_{hue}");
    }

    static void Select(Actor stage)
    {
        stage.Light("fx_glow", Hue.Gold).Sized(1.7f).Sorted(EffectLayers.Behind);
        // The outer group plays the opening once and the inner one pulses for as long as the piece
        // is selected. The pulse begins and ends at 1.08, so the loop has no jump.
        stage.Group().Scale((0, 1.4f), (0.15f, 1, OutBack))
            .Loop(0.7f).Scale((0, 1.08f), (0.35f, 1.17f, InOutSine), (0.7f, 1.08f, InOutSine))
            .Sprite("fx_select");
    }

    static void Swap(Actor stage)
    {
        stage.Group().Sorted(EffectLayers.Behind).With(new Trail(0.9f) { Color = Hue.Sky }).Fade((0.12f, 0.8f), (SwapTime, 0));
        stage.Group().Fade((0.1f, 1), (SwapTime, 0)).Sparks(0, 5, 1.6f);
    }

    static void Bump(Actor stage)
    {
        stage.Ring(0, 1.4f, Color.Hex(0xff6b5e), SwapTime);
        stage.Group().Fade((0.1f, 1), (SwapTime, 0)).Dust(0, 4, 1, Color.White).Sorted(EffectLayers.Behind);
    }

    // The block itself stays where it is, so its double is never smaller than it.
    static void Hint(Actor stage, string picture)
    {
        stage.Light("fx_glow", Hue.Gold).Sized(1.9f).Sorted(EffectLayers.Behind).Fade((0, 0), (0.25f, 1), (1.2f, 1), (1.5f, 0));
        // Two beats, at 0.3 and at 1, each with a tilt of 6 degrees to either side. Scale and
        // angle end where they began, so the double lies exactly on the block when it goes.
        stage.Sprite(picture)
            .Scale((0, 1), (0.3f, 1.25f, OutBack), (0.7f, 1.04f, InOutSine), (1, 1.25f, OutBack), (1.5f, 1, InOutSine))
            .Rotate((0.2f, 0), (0.3f, 6), (0.42f, -6), (0.54f, 0), (0.9f, 0), (1, 6), (1.12f, -6), (1.24f, 0));
        stage.Twinkle(1.1f).Fade((1.2f, 1), (1.5f, 0));
    }
}
