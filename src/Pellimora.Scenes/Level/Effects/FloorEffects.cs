/*
 * Defines the effects for broken ice and painted floor, and the pictures of pipes, chutes and
 * water. Ice, paint and water run timed scripts, while the pipe and the chute are still pictures.
 * The pipe entrances have no script, only nodes added by a fitting. The four paint strokes share
 * one script that is given a direction.
 */
using Pellimora.Game.Blocks;
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>Ice and paint, and the fixtures of a board: pipes, chutes and water.</summary>
static class FloorEffects
{
    /// <summary>
    /// Length of a stroke's state and of the roller's move, so the roller is still moving when the
    /// state ends.
    /// </summary>
    const float StrokeTime = 0.15f;

    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_IceTile").Always(0.8f, Ice),
        new Effect("FX_FloorTile")
            .On("FloorTile_R", StrokeTime, stage => Paint(stage, Vector2.UnitX, isFirstCoat: true))
            .On("FloorTile_L", StrokeTime, stage => Paint(stage, -Vector2.UnitX))
            .On("FloorTile_U", StrokeTime, stage => Paint(stage, Vector2.UnitY))
            .On("FloorTile_D", StrokeTime, stage => Paint(stage, -Vector2.UnitY)),
        new Effect("FX_Pipe") { Sorting = EffectLayers.Fixture }.Always(0, stage => stage.Sprite("pipe")),
        new Effect("FX_PipeB") { Fitting = WithEntrances },
        new Effect("FX_Generator") { Sorting = EffectLayers.Fixture }.Always(0, Chute),
        new Effect("FX_BringdownWater") { Sorting = EffectLayers.Fixture }.Always(0.5f, Water),
    ];

    /// <summary>
    /// Both entrances are built with the root and handed to PipeEntranceOnOff, which holds them by
    /// reference, so neither has to be looked up by name.
    /// </summary>
    static Node WithEntrances(Node root) => root
        .Holding(new Node("Top").With(new SpriteView("pipe_top")).As(out var top),
            new Node("Bottom").With(new SpriteView("pipe_bottom")).As(out var bottom))
        .With(new PipeEntranceOnOff { topEntrance = top, botEntrance = bottom });

    static void Ice(Actor stage)
    {
        stage.Sprite("th1").During(0, 0.2f).Scale((0, 1), (0.2f, 1.35f, OutQuad)).Fade((0, 1), (0.2f, 0));
        stage.Dust(0, 5, 1.4f, Color.Hex(0xdff6ff));
        stage.Debris(0, 8, 0.7f, "debris_ice");
    }

    // The tile's own picture is hidden until the last stroke is over, so every stroke leaves paint behind.
    static void Paint(Actor stage, Vector2 way, bool isFirstCoat = false)
    {
        var coat = stage.Sprite("tsp").Sorted(EffectLayers.Floor);
        // Width and centre grow with the same easing, which holds the left edge still: at half
        // width the centre is at -0.25 and the edge at -0.5. This fits a stroke to the right only,
        // as the first one is.
        if (isFirstCoat) coat.MoveX((0, -0.5f), (StrokeTime, 0, OutQuad)).ScaleX((0, 0), (StrokeTime, 1, OutQuad));

        // The 90 degrees are taken off because the unturned roller stands for an upward stroke: up
        // gives 90 - 90 = 0, right gives 0 - 90 = -90.
        stage.Sprite("paint_roller").Sized(0.75f).During(0, StrokeTime)
            .Turned(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90)
            .Move((0, way * -0.5f), (StrokeTime, way * 0.25f, OutQuad));
        stage.Throw(0,
            new Particles("debris_paint") { Count = 3, Lifetime = 0.2f, Radius = 0.3f, Speed = (1.5f, 3), Size = (0.2f, 0.32f) });
    }

    static void Chute(Actor stage)
    {
        var chute = stage.Group().At(0, -0.16f);
        chute.Sprite("spawner");
        chute.Sprite("brf").Sized(0.33f);
    }

    static void Water(Actor stage)
    {
        var strip = stage.Root;
        // The waves are children of this masked node, so its vertical scale raises them from
        // nothing in half a second. They are given the effect's root, not this node.
        var pool = stage.Hold(new Node().Sized(Waves.FullWidth, 2).With(new Mask())).ScaleY((0, 0), (0.5f, 1, OutBack));
        pool.Group().Sorted(EffectLayers.Behind).With(new Waves(strip, 0.7f, -0.2f));
        pool.Group().At(0, -0.05f).With(new Waves(strip, 0.3f, 0.3f) { Color = Color.White.WithAlpha(0.85f) });
    }
}
