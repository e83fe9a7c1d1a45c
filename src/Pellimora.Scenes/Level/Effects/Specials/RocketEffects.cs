using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The rocket: its arrival, and its two halves flying apart along their line.</summary>
static class RocketEffects
{
    /// <summary>Cells a second: one cell for each hit.</summary>
    const float Speed = 20;

    const float FlightTime = 0.42f;
    const float Landing = 0.5f;

    public static IEnumerable<Effect> All =>
    [
        new Effect("FX_Block_R")
            .OnEach(Hue.All, hue => $"Block_R_{hue}a", Placement.RiseTime, Hover)
            .OnEach(Rockets, rocket => $"Block_R{rocket.Digit}_{rocket.Hue}b", Placement.DropLength,
                (stage, rocket) => Placement.Drop(stage, $"R{rocket.Digit}_{rocket.Hue}", rocket.Hue.Light, Landing)),
        new Effect("FX_Block_RAction") { Sorting = EffectLayers.Star }
            .OnEach(Rockets, rocket => $"Block_RAction{rocket.Digit}_{rocket.Hue}", 0.55f,
                (stage, rocket) => Fire(stage, rocket.Hue, rocket.Digit == 0 ? 90 : 0)),
    ];

    /// <summary>The digit is 0 for a rocket that clears a column, and 1 for one that clears a row.</summary>
    static IEnumerable<(int Digit, Hue Hue)> Rockets => from digit in new[] { 0, 1 } from hue in Hue.All select (digit, hue);

    /// <summary>A rocket that flies to the right from some cells out, with its flame and its wake.</summary>
    public static void Fly(Actor lane, Hue hue, float time, float start)
    {
        var (end, distance) = (time + FlightTime, Speed * FlightTime);
        var rocket = lane.Group().During(time, end).MoveX((time, start), (end, start + distance)).Fade((end - 0.08f, 1), (end, 0));
        rocket = rocket.Group().With(new RocketBrake());
        rocket.Sprite("fx_streak", hue.Light).Sized(1, 3.4f).ScaleX((time, 1), (time + 0.2f, 5));
        rocket.Sprite("fx_streak").Sized(1, 1.4f).ScaleX((time, 0.8f), (time + 0.2f, 4));
        rocket.Group().At(-0.42f, 0).Sized(1.15f).Jet();
        rocket.Sprite($"R1_{hue}").Sized(1.3f, 1.1f);
    }

    // Which way it will point is not known yet, so it swings between the two.
    static void Hover(Actor stage, Hue hue) =>
        Placement.Hover(stage, $"R1_{hue}", hue.Light).Rotate((0, 0), (0.5f, 90, InOutBack), (1, 0, InOutBack));

    // The effect starts as the second cell of each side is hit, so the halves are already on their way.
    static void Fire(Actor stage, Hue hue, float degrees)
    {
        stage.Dust(0, 6, 1.5f, Color.White);
        stage.Ring(0, 2, hue.Light, 0.25f);
        stage.Flash(0, 2.2f, Hue.Gold, 0.2f);
        Fly(stage.Group().Turned(degrees), hue, 0, 0.9f);
        Fly(stage.Group().Turned(degrees + 180), hue, 0, 0.9f);
    }
}
