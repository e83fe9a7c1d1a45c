/*
 * Films effects outside a level, one strip for each trigger that is kept. Shots pairs effects with
 * triggers and picks the length and the crop; Playing lays a chequered floor, puts a copy of the
 * effect on it and starts the trigger. Before the start, StandInForTheRules gives the copy the
 * sprites, target and path that it has no level to get from.
 */
using Pellimora.Game.Blocks;
using Pellimora.Scenes.Level;

namespace Pellimora.Workbench;

/// <summary>A film strip of each effect's triggers on a bare floor, in one colour and one direction.</summary>
public sealed class EffectShots : IShotList
{
    const float ShortestFilm = 0.6f;

    /// <summary>
    /// Compared after any trailing a or b is trimmed, so a trigger ending in "b2a" counts as "b2"
    /// and is skipped, while "b1", "_Y2" and "_Y3" are kept.
    /// </summary>
    static readonly string[] SkippedEndings =
        ["b2", "b3", "b4", "b5", "b6", "b7", "_U", "_D", "_L", "_Y1", "_Y4", "_Y5", "_Y6", "_Y7", "_Y8", "_Y9", "_G0", "_G3", "_G4"];
    static readonly string[] Wide = ["Action", "Item", "Water", "x"];

    public static IEnumerable<Effect> Effects =>
        [.. EffectCatalog.Effects, BoosterEffects.Hammer, BoosterEffects.Bomb, BoosterEffects.Vacuum, BoosterEffects.Drill];

    /// <summary>
    /// An effect without listed lengths still gets one film, under Effect.Auto; its length is
    /// looked up as 0 and raised to ShortestFilm.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
        from effect in Effects
        from trigger in effect.Lengths.Keys.DefaultIfEmpty(Effect.Auto)
        where !SkippedEndings.Any(trigger.TrimEnd('a', 'b').EndsWith)
        let seconds = Math.Max(effect.Lengths.GetValueOrDefault(trigger), ShortestFilm)
        let view = Screen.Size * (Wide.Any(effect.Name.Contains) ? 0.75f : 0.4f)
        select Shot.Film($"effect-{effect.Name}-{trigger}", seconds, () => Playing(effect, trigger), Rect.Around(Screen.Centre, view));

    static Driver Playing(Effect effect, string trigger)
    {
        var game = new Driver();
        var floor = App.Stage.Add(new Node("Floor").Sorted(SortingLayers.Background).Holding(
            from col in Enumerable.Range(-8, 17)
            from row in Enumerable.Range(-5, 11)
            select new Node().At(col, row).With(new SpriteView((col + row) % 2 == 0 ? "cell_dark" : "cell_light"))));
        var copy = effect.Template.Instantiate(floor);
        StandInForTheRules(copy, floor);
        if (trigger != Effect.Auto) copy.Require<Effector>().Play(trigger);
        return game;
    }

    /// <summary>
    /// Each component is optional, and an effect without it skips that step. The icons come last
    /// because their absence ends the method.
    /// </summary>
    static void StandInForTheRules(Node copy, Node floor)
    {
        copy.Get<BlockIconChanger>()?.icon.Sprite = Sprite.Named("b3");
        copy.Get<Follower>()?.SetTarget(floor, App.Stage.Add(new Node().At(4, 2)), 0.15f, null);
        copy.Get<BezierMoveTween>()?.PlayBezier(default, new Vector2(-2.5f, 0), 1, 0.7f, null);
        if (copy.Get<MixBlockChangeIcons>() is not { } icons) return;

        // The kinds are read from the copy's name, its third character from the end and its last:
        // R gives "R1_b4", W gives "UFO", and T would give "T_b1".
        static Sprite? Special(char kind) => Sprite.Named(kind switch { 'R' => "R1_b4", 'W' => "UFO", _ => $"{kind}_b1" });
        icons.block1Icons[0].Sprite = Special(copy.Name[^3]);
        icons.block2Icons[0].Sprite = Special(copy.Name[^1]);
    }
}
