/*
 * Builds the effects in which two special blocks wind up into one. Merge makes an Effect for a
 * pair, with a trigger for each entry of Directions, and hangs two hidden icons on the root. When
 * a trigger's script runs, it puts its stage on the pairing's cell and hands stage and icons, as a
 * Pair, to ByKinds, Crush, Cyclone, Dock or Strap. The icons hang on the root but most of the show
 * hangs on the stage, so scripts use Pair.Centre to get from one frame to the other.
 */
using Pellimora.Game.Blocks;
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>
/// The wind-ups of the pairings, each as long as its pairing's start delay. A wind-up stands on the partner's cell, and the letter
/// of its trigger says which way the pairing's cell lies.
/// </summary>
static class MergeEffects
{
    const float ShortDelay = 0.717f;
    const float TntDelay = 0.8f;
    const float BoomerangDelay = 1.05f;
    const float UfoDelay = 1.183f;
    const float RocketTntTime = 0.6f;
    /// <summary>
    /// RxR and BxB add this to their length, so rings and swirls can play on after the icons have
    /// met: RxR meets at 0.717 s and completes at 1.017 s. In each pair it is also the time that
    /// the shade takes to fade.
    /// </summary>
    const float Afterglow = 0.3f;

    /// <summary>
    /// Each way is one cell long. Orbit turns these vectors and multiplies them by its radius, so
    /// that radius stays a length in cells.
    /// </summary>
    static readonly (char Letter, Vector2 Way)[] Directions = [('U', new(0, 1)), ('D', new(0, -1)), ('L', new(-1, 0)), ('R', new(1, 0))];

    public static IEnumerable<Effect> All =>
    [
        Merge("RxR", ShortDelay + Afterglow, ByKinds),
        Merge("TxT", TntDelay, Crush),
        Merge("BxB", BoomerangDelay + Afterglow, Cyclone),
        Merge("WxW", UfoDelay, Dock),
        Merge("RxT", RocketTntTime, Strap, icons => new TntRocketMergeEffectBlockChangeIcon
        {
            block1Icons = [icons[0]], block2Icons = [icons[1]], rocketSpritesRenderes = [],
        }),
    ];

    /// <summary>
    /// A changer replaces the plain MixBlockChangeIcons, but its result must still be one and must
    /// hold a view in both arrays, because the script requires that type on the root and reads the
    /// first entry of each.
    /// </summary>
    static Effect Merge(string pair, float length, Action<Pair> script, Func<SpriteView[], MixBlockChangeIcons>? changer = null)
    {
        Node Fit(Node root)
        {
            // The same two views go to the nodes and to the component, so a sprite set through the
            // component shows on the icon that the script moves.
            SpriteView[] icons = [new(), new()];
            return root.Holding(icons.Select(icon => new Node("Icon") { Sorting = InFront }.Hidden().With(icon)))
                .With(changer?.Invoke(icons) ?? new MixBlockChangeIcons { block1Icons = [icons[0]], block2Icons = [icons[1]] });
        }

        return new Effect($"FX_Block_{pair}") { Sorting = EffectLayers.Star, Fitting = Fit }
            .OnEach(Directions, direction => $"Block_{pair}_{direction.Letter}", length, (stage, direction) =>
            {
                var icons = stage.Root.Require<MixBlockChangeIcons>();
                // The shade goes out over the last 0.3 s. For RxR it is full from 0.2 s to 0.717
                // s, and for RxT, the shortest, only from 0.2 s to 0.3 s. A length under 0.5 s
                // would put these keys out of order.
                stage.Shade(4.6f).Fade((0, 0), (0.2f, 1), (length - Afterglow, 1), (length, 0));
                // Direct binds the icons to this trigger's clip while they stay children of the
                // root, so one pair of icons serves all four directions.
                script(new Pair(stage.At(direction.Way), stage.Direct(icons.block1Icons[0].Node), stage.Direct(icons.block2Icons[0].Node)));
            });
    }

    static Sorting InFront => EffectLayers.Star with { Order = EffectLayers.Star.Order + 1 };

    // Six pairings share this effect. The two circle each other, and each brings the show of its kind.
    static void ByKinds(Pair pair)
    {
        var (stage, end) = (pair.Stage, ShortDelay);
        pair.Orbit(end, radius: 0.8f, turns: 1.5f, size: 1.5f);
        stage.Flash(end - 0.05f, 3.4f, Color.White);
        stage.Ring(end, 3.6f, Hue.Gold, Afterglow);

        // ShownFor writes the alpha of the outer group, so callers get an inner one that they can
        // scale without touching it. When both icons are of one kind, its show still appears once;
        // with two kinds, both shows lie over each other.
        Actor For(string kind) => stage.Group().During(0, end).With(new ShownFor(kind, pair.First.Node, pair.Second.Node)).Group();

        var rocket = For("R");
        // Four jets in a cross. The outer group turns and the inner one backs off to -0.5 along
        // its own axis; as the flame streams to the left, each points away from the middle.
        foreach (var degrees in new[] { 0, 90, 180, 270 })
            rocket.Group().Turned(degrees).Group().MoveX((0.2f, 0), (end, -0.5f)).Scale((0.2f, 0), (end, 1.6f, InQuad)).Jet();

        var tnt = For("T");
        tnt.Light("fx_glow", Hue.Ember).Scale((0, 1), (end, 4));
        tnt.Gather(0, end, 4, Hue.Ember, Hue.Gold);

        For("B").Sprite("fx_swirl", Hue.Sky).Scale((0, 0), (0.5f, 3.2f, OutQuad), (end, 2)).Rotate((0, 0), (end, 720, InQuad));

        var ufo = For("UFO").Scale((0, 0), (0.35f, 1, OutBack), (end, 0.65f, InQuad));
        ufo.Rays(4, Hue.Sky);
        UfoEffects.Halo(ufo, 2.8f);
    }

    static void Crush(Pair pair)
    {
        foreach (var (tnt, from, side) in pair.Both)
        {
            // The offset is taken along the line between the two cells. With the centre at (0, 1),
            // the first TNT draws back from 1 to 1.95 and the partner only moves from 0 to 0.05;
            // at 0.36 s they slam together at 1.24 and 0.76.
            var (centre, apart) = (pair.Centre, pair.Centre * side * 0.95f);
            tnt.During(0)
                .Move((0, from), (0.22f, centre + apart, OutQuad), (0.36f, centre + apart * 0.25f, InCubic),
                    (TntDelay, centre + apart * 0.4f))
                .Scale((0, 1), (0.22f, 1.4f), (0.36f, 1.3f), (0.5f, 1.9f, OutQuad), (0.6f, 1.7f), (TntDelay, 2.6f, InQuad))
                .Rotate((0, 0), (0.22f, 20 * side), (0.36f, 0), (0.45f, 8), (0.54f, -8), (0.63f, 10), (0.72f, -10), (TntDelay, 0));
        }

        pair.Stage.Light("fx_glow", Hue.Ember).Scale((0.3f, 0), (TntDelay, 5));
        // Timed to the key at 0.36 s, where the two are closest.
        pair.Stage.Knock(0.36f, 2.4f, Hue.Gold);
        pair.Stage.Inhale(0.4f, TntDelay, 5.4f, Hue.Ember);
        pair.Stage.Gather(0.3f, TntDelay, 5.4f, Hue.Gold, Color.White);
    }

    static void Cyclone(Pair pair)
    {
        const float End = BoomerangDelay;
        pair.Orbit(End, radius: 1, turns: 3, size: 1.4f);
        foreach (var (boomerang, _, _) in pair.Both) boomerang.Rotate((0, 0), (End, 1800, InQuad));
        // The swirl outlives the boomerangs, which Orbit hides at End: it shrinks to 2 as they
        // meet, then bursts to 4.5 while it fades over the afterglow.
        pair.Stage.Sprite("fx_swirl", Hue.Sky).Rotate((0, 0), (End + Afterglow, 1500, InSine))
            .Scale((0, 0), (0.6f, 3.6f, OutQuad), (End, 2, InQuad), (End + Afterglow, 4.5f, OutQuad))
            .Fade((End, 0.85f), (End + Afterglow, 0));
        pair.Stage.Gather(0.2f, End, 4.4f, Color.White, Hue.Sky);
        pair.Stage.Flash(End - 0.05f, 3.2f, Color.White);
    }

    static void Dock(Pair pair)
    {
        pair.Orbit(UfoDelay, radius: 1.25f, turns: 2.5f, size: 1.6f);
        var aura = pair.Stage.Group().Scale((0, 0), (0.5f, 1, OutBack), (UfoDelay, 0.5f, InCubic));
        aura.Rays(5, Hue.Sky);
        UfoEffects.Halo(aura, 3.8f);
        pair.Stage.Gather(0.3f, UfoDelay, 6, Hue.Rainbow);
    }

    static void Strap(Pair pair)
    {
        pair.Orbit(RocketTntTime, radius: 0.6f, turns: 1, size: 1.4f);
        // Starts at 0.45 s and lasts 0.15 s, so it ends together with the icons and the effect.
        pair.Stage.Flash(RocketTntTime - 0.15f, 3, Color.White, 0.15f);
    }

    /// <summary>The pictures of the player's block and of its partner, and a stage on the pairing's cell.</summary>
    sealed record Pair(Actor Stage, Actor First, Actor Second)
    {
        /// <summary>
        /// The stage is a child of the root, so this is the pairing's cell as seen from the
        /// partner's cell, which is the origin.
        /// </summary>
        public Vector2 Centre => Stage.Node.Position;

        /// <summary>
        /// The first icon starts on the centre and the second on the origin. The opposite sides
        /// keep the two across from each other in both Orbit and Crush.
        /// </summary>
        public (Actor Icon, Vector2 From, int Side)[] Both => [(First, Centre, 1), (Second, default, -1)];

        /// <summary>They swing out around the pairing's cell, faster and faster, and meet in it.</summary>
        public void Orbit(float end, float radius, float turns, float size)
        {
            foreach (var (icon, from, side) in Both)
            {
                Vector2 Way(float share)
                {
                    // Squaring the share makes the turning speed up: with 1.5 turns, the first
                    // half of the time covers 0.375 of a turn and the second half the other 1.125.
                    var outwards = Vector2.Transform(Centre * side, Matrix3x2.CreateRotation(turns * MathF.Tau * share * share));
                    // The blend carries the icon from its own cell onto the circle by a share of
                    // 0.25. The radius shrinks by InQuart, so it stays wide for long and reaches
                    // zero at a share of 1, which puts both icons on the centre.
                    return Vector2.Lerp(from, Centre + outwards * radius * (1 - InQuart.At(share)), OutQuad.At(share * 4));
                }

                icon.During(0, end).Follow(Way, (0, 0), (end, 1)).Scale((0, 1), (end * 0.4f, size, OutQuad));
                // The trail hangs on the stage, which already stands on the centre, so the centre
                // is taken off the path that the icon follows in the root's frame.
                Stage.Group().During(0, end).With(new Trail(0.55f) { Color = Hue.Gold })
                    .Follow(share => Way(share) - Centre, (0, 0), (end, 1));
            }
        }
    }

    /// <summary>Shows its node only while one of some icons is a special block of a kind.</summary>
    sealed class ShownFor(string kind, params Node[] icons) : Component
    {
        protected override void LateUpdate()
        {
            // Checked in every LateUpdate, so it follows a sprite that is swapped later. An icon
            // without a sprite matches no kind, and "R" takes in both R0 and R1.
            var isThere = icons.Any(icon => icon.Require<SpriteView>().Sprite?.Name.StartsWith(kind, StringComparison.Ordinal) == true);
            Node.Alpha = isThere ? 1 : 0;
        }
    }
}
