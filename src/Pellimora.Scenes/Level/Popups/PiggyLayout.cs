/*
 * Builds the success popup's piggy bank and the two jewel flights that feed it. Pig assembles the
 * nodes, an animator with one clip per fill trigger, and the PiggyFeeding component that holds
 * them all; Flight and Jewel run only when one of the two effect lambdas is called. The pig's
 * squashes and the jewels' landings are separate clips that do not signal each other, and they
 * agree because both are computed from FirstDelay, FlightTime and Lag.
 */
using Pellimora.Game.Flow;
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Level;

/// <summary>The piggy bank of the success popup, and the jewels that fly to it.</summary>
public static class PiggyLayout
{
    const int JewelsPerSource = 5;
    const float FlightTime = 0.9f;
    const float FirstDelay = 0.15f;
    const float Lag = 0.11f;
    const float PigScale = 1.6f;

    /// <summary>The coin slot, from the middle of the screen.</summary>
    static readonly Vector2 Slot = PigScale * new Vector2(42, 84);

    public static Node Pig(out PiggyFeeding feeding)
    {
        var pig = new Node("Pig").With(new Image("piggy_empty"), out var picture).Scaled(PigScale);
        var animator = pig.Add(new Animator(
            Gulp(PiggyFeeding.Empty, "piggy_empty", "piggy_filling"),
            Gulp(PiggyFeeding.Filling, "piggy_filling", "piggy_filling"),
            Gulp(PiggyFeeding.NearlyFull, "piggy_nearly_full", "piggy_full"),
            Gulp(PiggyFeeding.Full, "piggy_full", "piggy_full")));

        var count = Kit.Pill("icon_jewel", "", 260).Having(out Label saved).Scaled(1.3f).At(0, -300).Hidden();
        var container = Motions.PoppingIn(new Node("Bank", Kit.Picture("kit_glow", 900).Tinted(Palette.Cream), pig, count)).Hidden();
        return new Node("Piggy", container, new Node("Slot").At(Slot).As(out var slot)).With(new PiggyFeeding
        {
            piggyJewelCollectEffectA = new("FX_PiggyJewelsIn", () => Flight(bouncesOff: false)),
            piggyJewelCollectEffectB = new("FX_PiggyJewelsOff", () => Flight(bouncesOff: true)),
            pigContainer = container,
            pigEffect = animator,
            pigJewelDest = slot,
            txtPiggyJewel = count.Add(new NumberAutoCountEffect { targetText = saved }),
        }, out feeding);

        // It squashes under the jewels as they land, and hops when they all have.
        Clip Gulp(string trigger, string before, string after)
        {
            // First is when jewel 0 lands, 0.15 + 0.9 = 1.05 s. Last is 1.05 + 10 * 0.11 = 2.15 s,
            // one lag after jewel 9 lands at 2.04 s.
            const float First = FirstDelay + FlightTime, Last = First + 2 * JewelsPerSource * Lag;
            // Odd beats squash and even beats rest, so beats 0 to 10 begin and end at rest. The
            // keys hold absolute scales, so without PigScale the pig would shrink to its bare
            // size.
            var squashes = Enumerable.Range(0, 2 * JewelsPerSource + 1).Select(beat =>
                new Key<Vector2>(First + beat * Lag, PigScale * (beat % 2 == 0 ? Vector2.One : new Vector2(1.05f, 0.93f)), Ease.InOutSine));
            return new Clip(trigger, Last + 0.8f)
                .Stretch(pig, [.. squashes])
                .MoveY(pig, (Last, 0), (Last + 0.22f, 70, Ease.OutQuad), (Last + 0.8f, 0, Ease.OutBounce))
                .Drive(() => picture.Sprite, to => picture.Sprite = to, null,
                    (0, Sprite.Named(before)), (First + Lag, Sprite.Named(after)));
        }
    }

    static Node Flight(bool bouncesOff)
    {
        // The array fixes one set of jewels, so the nodes held below and the paths in the two
        // lists belong to the same objects. Even and odd indices split them, so the two sources
        // take turns.
        TweenPathControl[] jewels = [.. Enumerable.Range(0, 2 * JewelsPerSource).Select(index => Jewel(index, bouncesOff))];
        return new Node("Flight").Holding(jewels.Select(jewel => jewel.Node)).With(new PiggyBankJewelObtainEffect
        {
            fromMovesJewel = [.. jewels.Where((_, index) => index % 2 == 0)],
            fromGoalJewel = [.. jewels.Where((_, index) => index % 2 == 1)],
        });
    }

    static TweenPathControl Jewel(int index, bool bouncesOff)
    {
        // Slot counts from the middle of the screen, so half the screen size is added to count
        // from a corner.
        var slot = Screen.Size / 2 + Slot;
        Vector2[] dive = [default, slot + new Vector2(-260 + 14 * index, 290 - 8 * index), slot];
        var side = index % 2 == 0 ? 1 : -1;
        Vector2[] bounce = [slot + new Vector2(side * (170 + 12 * index), 110), slot + new Vector2(side * (380 + 24 * index), -420)];

        // Jewel 3 leaves at 0.48 s and ends at 1.38 s, or at 1.92 s when it bounces off, since the
        // longer path gets 1.44 s.
        var (delay, duration) = (FirstDelay + index * Lag, bouncesOff ? 1.6f * FlightTime : FlightTime);
        var gem = Kit.Picture("icon_jewel", 96);
        var end = delay + duration;
        return new Node("Jewel", gem)
            .With(Animator.Playing(new Clip("Fly", end)
                .Scale(gem, (delay, 0), (delay + 0.2f, 1, Ease.OutBack), (end - 0.2f, 1), (end, 0))
                .Rotate(gem, (delay, -30 * side), (end, (bouncesOff ? 300 : 20) * side))))
            .Add(new TweenPathControl { wayPoints = bouncesOff ? [.. dive, .. bounce] : dive, duration = duration, delay = delay });
    }
}
