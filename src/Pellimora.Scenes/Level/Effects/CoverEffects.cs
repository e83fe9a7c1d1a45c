/*
 * Defines the effects for hits on acrylic, rope, bubbles and pudding. An effect holds several
 * named states, and the number in most names is the step that was hit, from which the script picks
 * its picture and debris. Rope and bubble also show the block beneath, through the icon that
 * WithIcon adds to the effect's root and that Icon finds again.
 */
using Pellimora.Game.Blocks;
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>Hits on acrylic, rope, bubbles and pudding.</summary>
static class CoverEffects
{
    const float PuddingTime = 0.5f;

    /// <summary>
    /// Range takes a start and a count, so the ropes run from Tick1 to Tick4 and the wobbling
    /// puddings from Pudding2 to Pudding6. Pudding1 is the last hit and has a script of its own.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_Acrylic").On("Acrylic2", 0.5f, Crack).On("Acrylic1", 0.5f, Shatter),
        new Effect("FX_Tick") { Fitting = WithIcon }.OnEach(Enumerable.Range(1, 4), cords => $"Tick{cords}", 0.65f, Snap),
        new Effect("FX_Bubble") { Sorting = null, Fitting = WithIcon }
            .Always(0, stage => Bubble(stage))
            .On("BubbleDrop", 0.2f, stage => Bubble(stage).Squash((0, 0), (0.2f, -0.08f, OutQuad)))
            .On("BubbleDropEnd", 0.45f, stage => Bubble(stage.Jiggle(0, 0.16f, 0.45f)))
            .On("BubblePop_A", 1, PopBubble),
        new Effect("FX_Pudding")
            .OnEach(Enumerable.Range(2, 5), points => $"Pudding{points}", PuddingTime, (stage, points) => Wobble(stage, points, ""))
            .OnEach([2, 3], points => $"Pudding{points}_1", PuddingTime, (stage, points) => Wobble(stage, points, "_1"))
            .On("Pudding1", PuddingTime, Splat),
    ];

    /// <summary>
    /// The icon starts hidden and is handed to a BlockIconChanger on the root. Icon requires that
    /// component, so a script that calls it needs an effect with this fitting.
    /// </summary>
    static Node WithIcon(Node root) =>
        root.Holding(new Node("Icon").Hidden().With(new SpriteView(), out var icon)).With(new BlockIconChanger { icon = icon });

    /// <summary>The picture of the block under the cover.</summary>
    static Actor Icon(Actor stage) => stage.Direct(stage.Root.Require<BlockIconChanger>().icon.Node);

    static void Crack(Actor stage)
    {
        stage.Flash(0, 1.5f, Hue.Sky, 0.18f);
        stage.Debris(0, 5, 0.5f, "debris_acrylic").Sized(0.85f);
        stage.Sparks(0, 3, 1.2f);
    }

    static void Shatter(Actor stage)
    {
        // The last layer swells to 1.3 and is gone in 0.14 seconds, while the ring and the shards
        // start at once and carry the rest of the state.
        stage.Sprite("oac1").During(0, 0.14f).Scale((0, 1), (0.14f, 1.3f, OutQuad)).Fade((0.04f, 1), (0.14f, 0));
        stage.Ring(0, 1.9f, Hue.Sky, 0.25f);
        stage.Debris(0, 11, 0.5f, "debris_acrylic").Sized(1.2f);
        stage.Sparks(0, 5, 1.6f);
    }

    /// <summary>
    /// The count picks the cord picture that flies off: Tick3 shows "oro3" and throws 6 bits. The
    /// last cord, Tick1, throws 9.
    /// </summary>
    static void Snap(Actor stage, int cords)
    {
        Icon(stage).During(0, 0.22f).Scale((0, 1), (0.08f, 1.2f, OutQuad), (0.22f, 1, InQuad));
        stage.Sprite($"oro{cords}").During(0, 0.24f).Scale((0, 1), (0.24f, 1.45f, OutQuad)).Fade((0.08f, 1), (0.24f, 0));
        stage.Sprite("fx_spark").During(0, 0.2f).Scale((0, 0.4f), (0.07f, 1), (0.2f, 0));
        stage.Debris(0.04f, cords == 1 ? 9 : 6, 0.6f, "debris_rope");
    }

    static Actor Bubble(Actor stage) => stage.Hold(new Node().With(new SpriteView("bubble") { HiddenByMasks = true }));

    static void PopBubble(Actor stage)
    {
        // No end is given, so the icon stays after the bubble has burst. It is back at scale 1 by
        // 0.6, which matches a block at its normal size.
        Icon(stage).During(0).Scale((0, 1), (0.1f, 0.85f), (0.25f, 1.2f, OutQuad), (0.6f, 1, OutBounce));
        var burst = stage.Group().Sorted(EffectLayers.Over);
        burst.Sprite("bubble").During(0, 0.12f).Scale((0, 1), (0.12f, 1.4f, InQuad));
        burst.Ring(0.1f, 2, Hue.Sky, 0.25f);
        burst.Throw(0.1f, new Particles("bubble")
        {
            Count = 9,
            Lifetime = (0.4f, 0.8f),
            Radius = 0.45f,
            Speed = (1, 2.6f),
            Drag = 4,
            Gravity = new Vector2(0, 1.6f),
            Size = (0.16f, 0.36f),
        });
    }

    // The pudding itself is hidden meanwhile, so this shows the step that it has come down to.
    static void Wobble(Actor stage, int pointsBefore, string variant)
    {
        // The count before the hit chooses the debris. With 5 it is "fx_bit_b7" over picture
        // "opu4", with 4 it is "debris_acrylic" over "opu3", and with 3 it is "debris_pudding"
        // over "opu2".
        const int Unboxed = 4;
        stage.Jiggle(0, 0.16f, PuddingTime).Sorted(EffectLayers.Fixture).Sprite($"opu{pointsBefore - 1}{variant}")
            .Scale((0, 1.15f), (PuddingTime, 1));
        stage.Debris(0, 6, PuddingTime,
            pointsBefore > Unboxed ? "fx_bit_b7" : pointsBefore == Unboxed ? "debris_acrylic" : "debris_pudding");
    }

    static void Splat(Actor stage)
    {
        stage.Sprite("opu1_1").During(0, 0.18f).Squash((0, 0), (0.18f, 0.5f, OutQuad)).Fade((0.08f, 1), (0.18f, 0));
        stage.Dust(0.05f, 6, 1.5f, Color.Hex(0xffe9a8));
        // Starts 0.03 late and lives that much shorter, so it ends with the state at 0.5.
        stage.Debris(0.03f, 10, PuddingTime - 0.03f, "debris_pudding");
    }
}
