/*
 * Defines the hammer, bomb, vacuum and drill effects, each a script that lays out timed sprites,
 * groups and particles on a stage. Booster wraps a script in an effect that is sorted in the
 * flight layer. The vacuum and the drill share Tool for their growing and shrinking and Exhaust
 * for their puffs. The public times are used by the scripts themselves, so the picture and the
 * rules strike together only while both read the same constants.
 */
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The four boosters at work. Each starts by itself, and the booster's rules are given the times at which it strikes.</summary>
public static class BoosterEffects
{
    public const float HammerStrike = 0.55f, HammerEnd = 1;
    /// <summary>
    /// The bomb lands at 0.35, swells until the strike at 0.95, and the rest up to 1.5 is left for
    /// the explosion.
    /// </summary>
    public const float BombStrike = 0.95f, BombEnd = 1.5f;

    /// <summary>When the vacuum and the drill reach their first cell. They pass one more every tenth of a second.</summary>
    public const float SweepStart = 0.55f;

    const float SweepEnd = 1.633f;
    /// <summary>
    /// Eight steps of a tenth of a second after the first cell, so the ninth cell is reached at
    /// 0.55 + 0.8 = 1.35. It must stay below SweepEnd.
    /// </summary>
    const float LastCell = SweepStart + 0.8f;

    public static Effect Hammer { get; } = Booster("FX_Item_Hammer", HammerEnd, Strike);
    public static Effect Bomb { get; } = Booster("FX_Item_Bomb", BombEnd, Lob);

    /// <summary>Stands in the middle of its row.</summary>
    public static Effect Vacuum { get; } = Booster("FX_Item_Vacuum", SweepEnd, Sweep);

    /// <summary>Stands in its column, three and a half cells above the bottom one.</summary>
    public static Effect Drill { get; } = Booster("FX_Item_Drill", SweepEnd, Bore);

    static Effect Booster(string name, float length, Action<Actor> script) =>
        new Effect(name) { Sorting = EffectLayers.Flight }.Always(length, script);

    // The arm turns about the end of the handle.
    static void Strike(Actor stage)
    {
        const float Hit = HammerStrike;
        stage.Sprite("fx_select").During(0, Hit).Scale((0, 1.5f), (0.2f, 1.05f, OutBack));
        stage.Knock(Hit, 2.2f, Hue.Gold);
        stage.Dust(Hit, 7, 1.9f, Color.White);
        // The group's origin is the pivot and the sprite sits off it, so turning the group swings
        // the head in an arc. The blow takes 0.12 seconds, from 45 degrees at 0.43 to -48 at the
        // strike.
        stage.Group().At(-1.35f, 0.5f)
            .Scale((0, 0), (0.2f, 1, OutBack), (HammerEnd - 0.2f, 1), (HammerEnd, 0, InBack))
            .Rotate((0, 0), (Hit - 0.12f, 45, OutQuad), (Hit, -48, InCubic), (Hit + 0.08f, -46), (Hit + 0.25f, -15, OutQuad))
            .Sprite("booster_hammer").At(0.7f, 0.7f).Sized(2);
    }

    static void Lob(Actor stage)
    {
        const float Landed = 0.35f;
        // The group ends at the strike, just as the explosion starts. The fuse is its child and so
        // falls, swells and goes with it.
        var bomb = stage.Group().During(0, BombStrike)
            .MoveY((0, 3), (Landed, 0, OutBounce))
            .Scale((0, 0.6f), (Landed, 1.4f), (0.5f, 1.8f, OutQuad), (0.65f, 1.55f), (BombStrike, 2.5f, InQuad))
            .Shiver(5);
        bomb.Sprite("booster_bomb");
        bomb.Fuse().At(0.33f, 0.36f);
        stage.Inhale(Landed, BombStrike, 5.4f, Hue.Ember);
        stage.Gather(Landed, BombStrike, 5.4f, Hue.Gold, Color.White);
        stage.Explosion(BombStrike, 5.2f, Hue.Gold);
    }

    static void Sweep(Actor stage)
    {
        // After a short pull back it goes from 4.8 to -3.2 in 0.8 seconds, which is one cell per
        // tenth of a second. Change the distance or LastCell alone and it drifts from the cells
        // being hit.
        var vacuum = Tool(stage)
            .MoveX((0, 5.2f), (SweepStart - 0.1f, 5.6f, OutQuad), (SweepStart, 4.8f), (LastCell, -3.2f), (SweepEnd, -4.6f, OutQuad));
        vacuum.Throw(0.2f, new Particles("fx_streak")
        {
            Count = 10,
            Duration = 0.25f,
            Loops = true,
            Lifetime = 0.2f,
            Direction = (150, 200),
            Radius = 1.5f,
            Speed = -7,
            Size = (0.5f, 0.8f),
            FacesDirection = true,
            Rotation = 180,
            FadeIn = 0.3f,
        }).At(-0.6f, -0.15f);
        vacuum.Throw(SweepStart, Exhaust("fx_puff", (-20, 40))).At(0.8f, 0);
        vacuum.Shiver(2).Sprite("booster_vacuum").At(0, 0.3f).Sized(1.9f);
    }

    static void Bore(Actor stage)
    {
        // The same pace as the vacuum, downwards. The effect stands 3.5 cells above the bottom
        // cell, so -3.5 puts the drill on that cell at LastCell.
        var drill = Tool(stage)
            .MoveY((0, 4.6f), (SweepStart - 0.1f, 5.1f, OutQuad), (SweepStart, 4.5f), (LastCell, -3.5f), (SweepEnd, -4.2f, OutQuad));
        drill.Throw(SweepStart, Exhaust("fx_puff", (30, 150)));
        drill.Shiver(2.5f).Sprite("booster_drill").At(0.28f, 0.55f).Sized(1.9f);
        drill.Fuse().At(0, -0.3f).Sized(2);
    }

    /// <summary>
    /// Shrinking starts at 1.633 - 0.18 = 1.453, after LastCell, so the tool has its full size over
    /// all the cells.
    /// </summary>
    static Actor Tool(Actor stage) => stage.Group().Scale((0, 0), (0.25f, 1, OutBack), (SweepEnd - 0.18f, 1), (SweepEnd, 0, InBack));

    static Particles Exhaust(string sprite, Between direction) => new(sprite)
    {
        Count = 8,
        Duration = 0.3f,
        Loops = true,
        Lifetime = 0.3f,
        Direction = direction,
        Speed = (3, 6),
        Size = (0.4f, 0.7f),
        Growth = 0.4f,
        Rotation = (0, 360),
    };
}
