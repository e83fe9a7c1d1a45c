/*
 * Defines the effects for hits on bricks, crates, cushions and popcorn tubs. Bricks choose a state
 * by block code, cushions and tubs by the step in the state's name. The scripts put together dust,
 * flashes and debris, with Feathers shared by both cushion steps. State lengths are chosen with
 * the particles' lives in mind, so a change to one calls for a look at the other.
 */
using Pellimora.Game.Board;
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>Hits on bricks, crates, cushions and popcorn.</summary>
static class ObstacleEffects
{
    /// <summary>A tub that bursts hits the obstacles around it this much later.</summary>
    const float BurstTime = 0.5f;

    static readonly Color Mortar = Color.Hex(0xe8d2bc), Sawdust = Color.Hex(0xf3d9a4);

    /// <summary>
    /// The tub's states 2 to 5 throw 9 minus the number: 4 kernels at 5 and 7 at 2, so more fly as
    /// it nears bursting. State 1 is the burst itself.
    /// </summary>
    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_BrickA").OnEach(BrickDebris, kind => kind.Code, 0.8f, (stage, kind) => Crumble(stage, kind.Sprite, 6, 1.3f)),
        new Effect("FX_BrickB").OnEach(BrickDebris, kind => kind.Code, 0.8f, (stage, kind) => Crumble(stage, kind.Sprite, 10, 1.9f)),
        new Effect("FX_WoodB").Always(0.9f, Splinter),
        new Effect("FX_Cushion").On("Cushion2", 0.8f, Untie).On("Cushion1", 1, Rip),
        new Effect("FX_Popcorn")
            .On("popcorn_lv1", BurstTime + 0.6f, Burst)
            .OnEach(Enumerable.Range(2, 4), points => $"popcorn_lv{points}", 0.55f, (stage, points) => Pop(stage, 9 - points)),
    ];

    static IEnumerable<(string Code, string Sprite)> BrickDebris =>
        [(GameDefine.BLOCK_BRICK_RED_DEFAULT_CODE, "debris_red_brick"), (GameDefine.BLOCK_BRICK_GRAY_DEFAULT_CODE, "debris_gray_brick")];

    /// <summary>
    /// One count serves both dust and debris. The debris lives 0.75 seconds, inside the 0.8 of the
    /// brick states.
    /// </summary>
    static void Crumble(Actor stage, string debris, int pieces, float size)
    {
        stage.Dust(0, pieces, size, Mortar);
        stage.Debris(0, pieces, 0.75f, debris).Sized(1.15f);
    }

    static void Splinter(Actor stage)
    {
        stage.Dust(0, 6, 1.4f, Sawdust);
        stage.Flash(0, 1.5f, Sawdust, 0.15f);
        stage.Debris(0, 4, 0.6f, "debris_wood").Sized(1.6f);
        stage.Debris(0, 7, 0.8f, "debris_wood");
    }

    static void Untie(Actor stage)
    {
        // The plain cushion is drawn first, with the tied picture swelling and fading over it, so
        // the hit seems to take the tie off.
        stage.Jiggle(0, 0.22f).During(0, 0.4f).Sprite("ocu").Scale((0, 1.2f), (0.4f, 1));
        stage.Sprite("ocu2").During(0, 0.18f).Scale((0, 1), (0.18f, 1.4f, OutQuad)).Fade((0, 1), (0.18f, 0));
        Feathers(stage, 0, 4, 0.8f);
    }

    static void Rip(Actor stage)
    {
        stage.Group().During(0, 0.2f).Scale((0.08f, 1), (0.2f, 1.45f, InQuad))
            .Sprite("ocu").Squash((0, 0), (0.08f, 0.28f, OutQuad), (0.2f, -0.1f));
        stage.Dust(0.18f, 8, 1.7f, Color.White);
        // Starts just before the cushion's picture ends at 0.2, which leaves no empty moment. The
        // longest feather ends at 0.18 + 0.82 = 1, the length of the state.
        Feathers(stage, 0.18f, 11, 0.82f);
    }

    /// <summary>
    /// Each feather lives between 70 and 100 percent of the given life, so 0.8 gives 0.56 to 0.8
    /// seconds. Start time plus life should stay within the state.
    /// </summary>
    static void Feathers(Actor stage, float time, int count, float life) => stage.Throw(time, new Particles("debris_feather")
    {
        Count = count,
        Lifetime = (life * 0.7f, life),
        Speed = (2.5f, 5),
        Drag = 4.5f,
        Gravity = new Vector2(0, -1.6f),
        Sway = 0.15f,
        Size = (0.35f, 0.55f),
        Rotation = (0, 360),
        Spin = (-140, 140),
    });

    static void Pop(Actor stage, int kernels)
    {
        stage.Flash(0, 1.5f, Hue.Gold, 0.2f);
        stage.Debris(0, kernels, 0.55f, "debris_popcorn").At(0, 0.25f);
    }

    static void Burst(Actor stage)
    {
        // The tub swells and shakes until BurstTime, when the ring and the dust take its place.
        stage.Group().During(0, BurstTime).Scale((0, 1), (BurstTime, 1.6f, InQuad)).Shiver(8).Sprite("opo1");
        stage.Debris(0.1f, 4, 0.5f, "debris_popcorn").At(0, 0.3f);
        stage.Ring(BurstTime, 3.6f, Hue.Gold);
        stage.Dust(BurstTime, 8, 2.4f, Color.Hex(0xfff4dc));
        // Thrown at 0.45 and living 0.65 at most, the last kernel ends at 1.1, which is the
        // state's BurstTime + 0.6.
        stage.Throw(BurstTime - 0.05f, new Particles("debris_popcorn")
        {
            Count = 24,
            Lifetime = (0.45f, 0.65f),
            Speed = (4, 10),
            Drag = 5,
            Gravity = new Vector2(0, -5),
            Size = (0.35f, 0.6f),
            Rotation = (0, 360),
            Spin = (-300, 300),
        });
    }
}
