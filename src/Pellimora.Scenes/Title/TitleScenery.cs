/*
 * Draws the animated title picture in two independent halves. Town stacks the sky, the drifting
 * things and three layers of land, and plays a single rise, while the sails, clouds, birds and
 * butterflies run on looping clips of their own. Logo drops the word, squashes it on landing and
 * sets off the particles. Where motions combine, they act on different nodes or on different
 * properties of one node, so that one clip does not overwrite another.
 */
namespace Pellimora.Scenes.Title;

/// <summary>The title's picture: the town rises into view, the logo drops in, and then everything drifts and turns.</summary>
public static class TitleScenery
{
    const float RiseTime = 1.5f;
    const float SailsTurnTime = 14;

    /// <summary>Far enough from the middle to hide the widest cloud.</summary>
    const float OffStage = 1220;

    public static Node Town()
    {
        // The sails belong to the land layer, so they rise with it. A full turn of 360 degrees
        // ends at the angle it began with, which hides the join of the loop.
        var sails = Part("title_sails").At(640, 24);
        sails.With(Animator.Playing(new Clip("Turn", SailsTurnTime, loops: true).Rotate(sails, (0, 0), (SailsTurnTime, -360))));
        // The nearer a layer, the lower it starts: 110, 220 and 340 below its place. They arrive
        // together after 1.5 seconds, so the nearer ones move faster, which gives depth.
        var far = new Node("Far", Part("title_far"));
        var land = new Node("Land", Part("title_land"), sails, Butterfly(-520, -250, 5), Butterfly(600, -300, 6.5f));
        var front = new Node("Front", Part("title_foreground"));
        return new Node("Town",
                Part("title_sky"),
                Drifting(Part("title_cloud_small").Faded(0.8f), -330, 130, seconds: 190),
                Drifting(Part("title_cloud_small"), 480, 460, seconds: 150),
                Drifting(Part("title_cloud_large"), -760, 390, seconds: 110),
                Drifting(Part("title_cloud_large").Scaled(0.8f), 800, 250, seconds: 130),
                Drifting(Motions.Bobbing(Part("title_balloon"), 18, seconds: 5), -770, 190, seconds: 240),
                Drifting(new Node("Birds", Bird(0, 0, 0.7f), Bird(-70, 30, 0.6f), Bird(-120, -14, 0.8f)), 720, 420, seconds: 40),
                far, land, front)
            .With(Animator.Playing(new Clip("Rise", RiseTime)
                .MoveY(far, (0, -110), (RiseTime, 0, Ease.OutCubic))
                .MoveY(land, (0, -220), (RiseTime, 0, Ease.OutCubic))
                .MoveY(front, (0, -340), (RiseTime, 0, Ease.OutCubic))));
    }

    public static Node Logo()
    {
        // Seconds from the start of the clip. The word falls 460 units between 0.7 and 1.15, is
        // squashed flat by 1.23, and springs back to its true size by 2. Both particle nodes stay
        // hidden until it lands.
        const float Drops = 0.7f, Lands = 1.15f, Rests = 2;
        var word = Part("title_logo");
        var burst = new Node("Burst").With(new Particles("b1", "b2", "b3", "b4", "b5")
        {
            Count = 22,
            Area = new(760, 60),
            Direction = (20, 160),
            Speed = (420, 820),
            Gravity = new(0, -1300),
            Size = (56, 84),
            Spin = (-220, 220),
            Lifetime = (1, 1.4f),
        }).Hidden();
        var twinkles = new Node("Twinkles").With(new Particles("kit_spark")
        {
            Count = 6,
            Duration = 2.4f,
            Loops = true,
            Area = new(1000, 200),
            Size = (36, 72),
            Spin = 60,
            FadeIn = 0.4f,
            FadeOut = 0.5f,
        }).Hidden();
        // The clip moves the word inside the node, and the bobbing is applied around that node, so
        // the two do not fight over one position.
        return Motions.Bobbing(new Node("Logo", burst, word, twinkles).With(Animator.Playing(new Clip("Drop", Rests)
                .MoveY(word, (Drops, 460), (Lands, 0, Ease.InQuad))
                .Stretch(word, (Drops, new Vector2(0.9f, 1.15f)), (Lands, new Vector2(0.9f, 1.15f)),
                    (Lands + 0.08f, new Vector2(1.12f, 0.8f)),
                    (Rests, Vector2.One, Ease.OutElastic))
                .Show(burst, Lands)
                .Show(twinkles, Lands))), 8, seconds: 4)
            .At(0, 290);
    }

    static Node Part(string sprite) => new Node(sprite).With(new Image(sprite));

    /// <summary>Crosses the sky again and again, beginning part of the way over.</summary>
    static Node Drifting(Node thing, float x, float y, float seconds)
    {
        // The moment when the thing reaches the right edge, chosen so that its speed is the same
        // before and after the jump. With x = 480 and 150 seconds, it covers 740 units in about
        // 45.5 seconds, jumps to -1220 in a thousandth of a second, and covers the other 1700 in
        // the remaining 104.5. Keep x between -OffStage and OffStage, or the keys fall out of
        // order.
        var leaves = seconds * (OffStage - x) / (2 * OffStage);
        return new Node("Drift", thing).At(0, y).With(Animator.Playing(new Clip("Drift", seconds, loops: true)
            .MoveX(thing, (0, x), (leaves, OffStage), (leaves + 0.001f, -OffStage), (seconds, x))));
    }

    /// <summary>
    /// The negative height turns the wings upside down at mid-beat, after passing through flat.
    /// </summary>
    static Node Bird(float x, float y, float beat) => Flapping(Part("title_bird"), new Vector2(1, -0.4f), beat).At(x, y);

    static Node Butterfly(float x, float y, float seconds)
    {
        // Flapping stretches the body and the flight below moves it, so both clips can run on one
        // node. The flight ends where it began, at (-90, 0), and so loops without a jump.
        var body = Flapping(Part("title_butterfly"), new Vector2(0.3f, 1), 0.3f);
        return new Node("Butterfly", body).At(x, y).With(Animator.Playing(new Clip("Flutter", seconds, loops: true)
            .MoveX(body, (0, -90), (seconds / 2, 90, Ease.InOutSine), (seconds, -90, Ease.InOutSine))
            .MoveY(body, (0, 0), (seconds * 0.2f, 50, Ease.InOutSine), (seconds * 0.45f, -10, Ease.InOutSine),
                (seconds * 0.7f, 70, Ease.InOutSine), (seconds, 0, Ease.InOutSine))));
    }

    static Node Flapping(Node wings, Vector2 folded, float beat) => wings.With(Animator.Playing(new Clip("Flap", beat, loops: true)
        .Stretch(wings, (0, Vector2.One), (beat / 2, folded, Ease.InOutSine), (beat, Vector2.One, Ease.InOutSine))));
}
