/*
 * Defines the boomerang's arrival on the board and its spin in flight. The arrival comes in two
 * states per hue, rising and dropping, both built on Placement. The flight effect has a
 * BezierMoveTween on its root, so Whirl only turns and scales the picture in place.
 */
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The boomerang: its arrival, and its whirl to a target. The rules fly it there.</summary>
static class BoomerangEffects
{
    /// <summary>
    /// The body ends here and the knock starts here. The state runs 0.3 longer so that the trail,
    /// which fades until 0.85, and the knock can finish.
    /// </summary>
    const float FlightTime = 0.7f;
    const float Landing = 0.516f;

    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_Block_B")
            .OnEach(Hue.All, hue => $"Block_B_{hue}a", Placement.RiseTime,
                (stage, hue) => Placement.Hover(stage, $"B_{hue}", hue.Light).Rotate((0, 0), (1, -360, InOutCubic)))
            .OnEach(Hue.All, hue => $"Block_B_{hue}b", Placement.DropLength,
                (stage, hue) => Placement.Drop(stage, $"B_{hue}", hue.Light, Landing)),
        new Effect("FX_Block_BAction") { Sorting = EffectLayers.Star, Fitting = root => root.With(new BezierMoveTween()) }
            .OnEach(Hue.All, hue => $"Block_BAction_{hue}", FlightTime + 0.3f, Whirl),
    ];

    static void Whirl(Actor stage, Hue hue)
    {
        stage.Group().With(new Trail(0.5f) { Color = hue.Light }).Fade((FlightTime, 1), (FlightTime + 0.15f, 0));
        // It is largest halfway, at 0.35 seconds. The turn of -1260 degrees is three and a half
        // rounds.
        var body = stage.Group().During(0, FlightTime)
            .Scale((0, 1), (FlightTime / 2, 1.6f, OutQuad), (FlightTime, 1, InQuad))
            .Rotate((0, 0), (FlightTime, -1260));
        body.Sprite("fx_swirl").Sized(1.35f).Fade((0, 0), (0.2f, 0.6f));
        body.Sprite($"B_{hue}");
        stage.Knock(FlightTime, 1.5f, hue.Light);
    }
}
