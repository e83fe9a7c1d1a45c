/*
 * Defines the effects for things won on the board: toast, cherries, flamingos, furniture and extra
 * moves. Flying fits a BezierMoveTween to the root, so the scripts animate only within the moving
 * effect. Carry gives a flying picture its trail and twinkle. Some things play in two effects or
 * states, such as the toast that pops in one and flies in the next, and the end of the first has
 * to match the start of the second.
 */
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>What is won on the board and flies to the bars: toast, cherries, flamingos, furniture and extra moves.</summary>
static class GoalEffects
{
    /// <summary>The toast's flight is aimed this far below its icon, from a start as far below the toast.</summary>
    const float ToastHeight = 1.3f;

    const float ToastTime = 1.1f;
    const float DiveTime = 0.7f;
    const float LiftTime = 0.467f;

    /// <summary>
    /// SofaB runs from G0 to G4. A depth of 0 is raised to 1, since Lift scales by the depth and
    /// would draw nothing.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_ToasterA").Always(ToastTime, Toaster),
        Flying("FX_ToasterB").Always(0.5f, stage => Carry(stage.Group().At(0, ToastHeight), "otob").Sized(0.85f)),
        new Effect("FX_PuddingCollect") { Sorting = EffectLayers.Flight }.On("PuddingCollect1", 0.5f, Cherry),
        Flying("FX_Bringdown")
            .On("Bringdown02", DiveTime, Dive)
            .On("Bringdown03", 0.5f, stage => Carry(stage, "brf").Scale((0, 1.2f), (0.5f, 0.9f))),
        new Effect("FX_Sofa_sandoviel") { Sorting = EffectLayers.Star, Fitting = root => root.With(new OvSortingGroup()) }
            .OnEach(Enumerable.Range(1, 9), size => $"SofaA_Y{size}", LiftTime + 0.3f, (stage, size) => Lift(stage, "tsf1", size))
            .OnEach(Enumerable.Range(0, 5), depth => $"SofaB_G{depth}", LiftTime + 0.3f,
                (stage, depth) => Lift(stage, "tsf2", Math.Max(depth, 1))),
        Flying("FX_IngameItem3Move").Always(0.8f, stage => Moves(stage, 3)),
        Flying("FX_IngameItem5Move").Always(0.8f, stage => Moves(stage, 5)),
    ];

    static Effect Flying(string name) => new(name) { Sorting = EffectLayers.Flight, Fitting = root => root.With(new BezierMoveTween()) };

    /// <summary>
    /// Returns the picture alone, so a caller's scaling or turning does not touch the trail or the
    /// twinkle.
    /// </summary>
    static Actor Carry(Actor stage, string picture)
    {
        stage.Group().With(new Trail(0.45f) { Color = Hue.Gold });
        var carried = stage.Sprite(picture);
        stage.Twinkle(1.2f);
        return carried;
    }

    static void Toaster(Actor stage)
    {
        const float Pop = 0.6f;
        // Rises to 1.5, then settles at ToastHeight with scale 0.85. FX_ToasterB starts its toast
        // at that height and size, so the change of effect does not show as a jump.
        stage.Sprite("otob").During(Pop, ToastTime)
            .MoveY((Pop, 0.1f), (Pop + 0.3f, ToastHeight + 0.2f, OutCubic), (ToastTime, ToastHeight, InOutSine))
            .Scale((Pop, 0.5f), (Pop + 0.3f, 0.85f))
            .Rotate((Pop, 0), (ToastTime, 360, OutCubic));
        var body = stage.Group()
            .Squash((0, 0), (Pop, 0.2f, OutQuad), (Pop + 0.08f, -0.22f), (Pop + 0.25f, 0.1f, InOutSine), (ToastTime, 0, OutBack));
        // The full toaster ends at the moment the empty one begins. Both are under the same body,
        // so the squash runs on across the change.
        body.Group().During(0, Pop).Shiver(3).Sprite("oto");
        body.Sprite("oto_empty").During(Pop);
        stage.Light("fx_glow", Hue.Ember).At(0, 0.25f).During(0, Pop).Fade((0, 0), (Pop, 0.9f));
        stage.Dust(Pop, 5, 1.1f, Color.White).At(0, 0.45f);
    }

    static void Cherry(Actor stage)
    {
        stage.Dust(0, 6, 1.5f, Color.Hex(0xffe9a8));
        stage.Debris(0, 9, 0.5f, "debris_pudding");
        Carry(stage, "cherry").Scale((0, 0.5f), (0.25f, 1.35f, OutBack), (0.5f, 1, InOutSine))
            .Rotate((0.1f, 0), (0.22f, 15), (0.36f, -12), (0.5f, 0));
    }

    static void Dive(Actor stage)
    {
        const float Splash = 0.3f;
        // A hop to 0.35, then down through the surface at 0.3 seconds, a short stay below, and up
        // again. The picture ends at scale 1.2, where Bringdown03 begins.
        stage.Group()
            .MoveY((0, 0), (0.14f, 0.35f, OutQuad), (Splash, -0.3f, InQuad), (0.45f, -0.35f), (DiveTime, 0, OutBack))
            .Scale((Splash, 1), (0.45f, 0.75f), (DiveTime, 1.2f, OutBack))
            .Jiggle(Splash, 0.22f).Sprite("brf");
        // Separate from the diver, so the ring and the drops stay at the surface while it moves.
        // The ring's group is flattened to 0.35 of its height, which makes it an ellipse.
        var surface = stage.Group().At(0, -0.35f);
        surface.Group().Sized(1, 0.35f).Ring(Splash, 2.4f, Color.White, 0.4f);
        surface.Debris(Splash, 12, DiveTime - Splash, "fx_bit_b4");
    }

    /// <param name="depth">The rows that the furniture lay under. Its picture is drawn for two.</param>
    static void Lift(Actor stage, string picture, int depth)
    {
        // Depth 2 gives scale 1, depth 1 gives 0.5 and depth 9 gives 4.5. The division has to be
        // in floats, as whole numbers would turn 1 into 0. Everything below hangs on this group
        // and grows with it.
        var body = stage.Group().With(new Proportions(stage.Root)).Group().Sized(depth / 2f);
        body.Flash(0, 4, Hue.Gold, LiftTime);
        body.Group().Scale((0, 1), (0.25f, 1.25f, OutBack), (LiftTime, 1, InOutSine)).Jiggle(0, 0.1f, LiftTime).Sprite(picture);
        body.Sparks(0, 14, 3.4f, Color.White, Hue.Gold);
    }

    static void Moves(Actor stage, int count)
    {
        var style = TextStyles.Display(64, Tone.Teal);
        stage.Group().With(new Trail(0.9f) { Color = Hue.Gold });
        var badge = stage.Group().Scale((0, 0.4f), (0.25f, 2, OutBack), (0.8f, 1.1f, InQuad));
        badge.Rays(1.9f, Hue.Gold);
        badge.Sprite("kit_round_teal");
        // Dividing by PixelsPerUnit brings the label from pixels to the units of the stage. As a
        // child of the badge it also follows the badge's scale.
        badge.Hold(new Node().At(0, 0.03f).Scaled(0.85f / SpriteView.PixelsPerUnit).With(new Label($"+{count}", style)));
    }
}
