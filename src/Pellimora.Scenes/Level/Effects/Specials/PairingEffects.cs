/*
 * Plays what happens after two special blocks have combined: a large blast, a turret that fires
 * rockets along rows and then columns, and a mothership that sends out a wave. Each script lays
 * its whole show onto one clip when its trigger first plays, and nothing is decided later. The
 * times in the constants tie the steps together, so moving one shifts the charging before it and
 * the burst after it. Rockets, TNT and halo come from RocketEffects, TntEffects and UfoEffects.
 */
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The payoffs of the pairings that do more than fire ordinary special blocks.</summary>
static class PairingEffects
{
    /// <summary>
    /// The moments of Battery's two volleys. The turret has the 0.83 s between them to empty, turn
    /// and load again.
    /// </summary>
    const float RowsTime = 1.36f;
    const float ColumnsTime = 2.19f;
    const float WaveTime = 3.283f;

    /// <summary>The pairing may leave the board this soon after its wave has started, and takes the effect with it.</summary>
    const float ShortestWave = 0.3f;

    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_Block_TxTAction") { Sorting = EffectLayers.Star }.OnEach(Hue.All, hue => $"Block_TxTAction{hue}", 0.75f, BigBlast),
        new Effect("FX_Block_RxTAction") { Sorting = EffectLayers.Star }
            .OnEach(Hue.All, hue => $"Block_RxTAction_{hue}", ColumnsTime + 0.55f, Battery),
        new Effect("FX_Block_WxWAction") { Sorting = EffectLayers.Star }
            .On("Block_WxWAction_LR", WaveTime + ShortestWave, stage => Mothership(stage, Vector2.UnitX))
            .On("Block_WxWAction_UD", WaveTime + ShortestWave, stage => Mothership(stage, Vector2.UnitY)),
    ];

    static void BigBlast(Actor stage, Hue hue)
    {
        stage.Explosion(0, 5, hue.Light);
        // The knocks jump across the square and back, at 0.1, 0.15, 0.2 and 0.25 s, so they read
        // as a chain and not as one hit.
        foreach (var (i, corner) in new Vector2[] { new(-1, 1), new(1, -1), new(1, 1), new(-1, -1) }.Index())
            stage.Group().At(corner * 1.6f).Knock(0.1f + i * 0.05f, 2, Hue.Gold);
        stage.Debris(0, 10, 0.75f, $"fx_bit_{hue}", "fx_star").Sized(1.7f);
    }

    // A whirl swallows the square, and a bundle of rockets grows out of it: three to each side, then three up and three down.
    static void Battery(Actor stage, Hue hue)
    {
        const float Assembled = 0.55f;
        stage.Sprite("fx_swirl", hue.Light).Rotate((0, 0), (1, 700)).Scale((0, 3.8f), (1, 1.2f, InQuad))
            .Fade((0, 0), (0.1f, 0.8f), (0.7f, 0.8f), (1, 0));
        stage.Gather(0, RowsTime, 4.2f, Hue.Gold, Color.White);

        // The quarter turn runs from 1.56 s to 1.99 s, after the first volley has left and before
        // the second, so the rockets that lay along the rows then point along the columns.
        var turret = stage.Group().During(Assembled, ColumnsTime)
            .Scale((Assembled, 0.5f), (Assembled + 0.25f, 1, OutBack))
            .Rotate((RowsTime + 0.2f, 0), (ColumnsTime - 0.2f, 90, InOutBack));
        foreach (var side in new[] { 0, 180 })
        {
            for (var lane = -1; lane <= 1; lane++)
            {
                // At RowsTime the rocket drops to size zero and back to the middle within 0.01 s,
                // which looks as if it had been fired. It grows again from 1.56 s to 1.9 s, while
                // the turret turns, and is ready for the columns.
                turret.Group().Turned(side).Sprite($"R1_{hue}").At(0, lane)
                    .MoveX((Assembled, 0), (1, 1, OutBack), (RowsTime, 0.7f, InQuad),
                        (RowsTime + 0.01f, 0), (1.9f, 1, OutBack), (ColumnsTime, 0.7f))
                    .Scale((RowsTime, 1.15f), (RowsTime + 0.01f, 0), (RowsTime + 0.2f, 0), (1.9f, 1.15f, OutBack));
                // The flying rockets hang on the stage and not on the turret, whose turn would
                // bend the rows' flight and whose end at ColumnsTime would hide the second volley.
                // The lane is set inside the turned group, so at 90 degrees it becomes a column.
                RocketEffects.Fly(stage.Group().Turned(side).Group().At(0, lane), hue, RowsTime, 1.3f);
                RocketEffects.Fly(stage.Group().Turned(side + 90).Group().At(0, lane), hue, ColumnsTime, 1.3f);
            }
        }

        // The TNT swells towards each volley and recoils in between: 2 at RowsTime, 1.3 at 0.15 s
        // later, and 2.1 as it blows up.
        var core = stage.Group().During(Assembled, ColumnsTime)
            .Scale((Assembled, 1.2f), (RowsTime, 2, InQuad), (RowsTime + 0.15f, 1.3f, OutQuad), (ColumnsTime, 2.1f, InQuad));
        TntEffects.Lit(core.Shiver(5), hue);
        stage.Ring(RowsTime, 4.4f, Hue.Gold);
        stage.Flash(RowsTime, 4, Hue.Gold);
        stage.Explosion(ColumnsTime, 3.2f, hue.Light);
    }

    // The wave reaches a cell after a hundredth of a second for each unit of its squared distance, so it slows as it spreads.
    static void Mothership(Actor stage, Vector2 axis)
    {
        // At 5.5 cells the squared distance is 30.25, which gives about 0.3 s, the same as
        // ShortestWave. A longer Reach would need more time than the effect has.
        const float End = WaveTime + ShortestWave, Joined = 1.3f, Reach = 5.5f;
        stage.Shade(7.5f).Fade((0, 0), (0.5f, 1), (WaveTime - 0.1f, 1), (WaveTime, 0));
        var ship = stage.Group().During(0, WaveTime).Scale(
            (0, 1.5f), (Joined - 0.05f, 1.7f), (Joined + 0.3f, 2.6f, OutBack), (WaveTime - 0.35f, 3.3f), (WaveTime, 0.6f, InBack));
        ship.Rays(1.9f, Hue.Sky);
        UfoEffects.Halo(ship, 1.3f);
        ship.Group().During(Joined).Shiver(3).Sprite("UFO");
        ship.Light("fx_glow", Color.White).Sized(1.3f).Fade((2.2f, 0), (WaveTime, 1));

        foreach (var side in new[] { -1, 1 })
        {
            // The sine takes a scout out from the middle and back to it, and the squared share
            // turns it once on the way. Halfway, at 0.65 s, it is 2.4 cells out and a quarter turn
            // round; at 1.3 s both meet in the middle, where the ship's own picture appears.
            var scout = stage.Group().During(0, Joined).With(new Trail(0.5f) { Color = Hue.Sky }).Follow(
                share => Vector2.Transform(axis * side, Matrix3x2.CreateRotation(share * share * MathF.Tau)) * 2.4f * float.SinPi(share),
                (0, 0), (Joined, 1));
            scout.Sprite("UFO").Sized(1.6f);
        }

        stage.Flash(Joined - 0.05f, 5, Color.White);
        stage.Sparks(Joined, 16, 5, Hue.Rainbow);
        stage.Gather(Joined, WaveTime, 9, Hue.Rainbow);
        // Each ring takes 0.5 s to close; the last is shut at 3.25 s, just ahead of the wave at
        // 3.283 s.
        foreach (var start in new[] { 1.6f, 2.2f, 2.75f }) stage.Inhale(start, start + 0.5f, 6.5f, Hue.Sky);

        // It grows to 12.65 across, a little more than the 11 cells that Reach spans in both
        // directions, and fades only in the last 0.12 s.
        stage.Sprite("fx_rainbow").During(WaveTime).Scale((WaveTime, 1), (End, Reach * 2.3f, OutQuad)).Fade((End - 0.12f, 1), (End, 0));
        stage.Flash(WaveTime, 7, Color.White, ShortestWave);
    }
}
