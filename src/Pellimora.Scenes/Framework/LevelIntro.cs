namespace Pellimora.Scenes.Framework;

/// <summary>The way into a level: sky and clouds close over the screen while the scene changes, then part over the board.</summary>
public static class LevelIntro
{
    const float IntroTime = 1.3f;
    const float CoverTime = 0.1f;
    const float CloudTime = 0.45f;
    const float PartTime = 0.35f;

    /// <summary>How much larger than the screen the ring of clouds is when none of it shows.</summary>
    const float CloudsAway = 2.1f;

    /// <summary>The scale that turns the bottom left heap of cloud into each corner's.</summary>
    static readonly Vector2[] Corners = [new(1, -0.7f), new(-1, -0.7f), new(1, 1), new(-1, 1)];

    /// <param name="outro">Takes over at the moment when the intro is switched off.</param>
    public static Node Intro(Node outro, out AnimationEventCallback callback)
    {
        var intro = new Node("Intro",
                Sky().As(out var sky),
                Kit.Picture("kit_rays", 1700).As(out var rays),
                Clouds().As(out var clouds),
                BlockerLayout.Hops(170).At(0, 100).As(out var pieces),
                Kit.Ribbon("Get ready!").At(0, -140).As(out var ribbon))
            .Filling()
            .Hidden()
            .With(new AnimationEventCallback(), out callback)
            .With(new HandOver { Next = outro });
        return intro.With(Animator.Playing(new Clip("Intro", IntroTime)
            .Fade(sky, (0, 0.3f), (CoverTime, 1))
            .Scale(clouds, (0, CloudsAway), (CloudTime, 1, Ease.OutCubic))
            .Fade(rays, (CoverTime, 0), (CloudTime, 0.7f), (IntroTime - 0.2f, 0.7f), (IntroTime, 0))
            .Rotate(rays, (0, 0), (IntroTime, -24))
            .Scale(pieces, (0.1f, 0), (0.4f, 1, Ease.OutBack), (IntroTime - 0.2f, 1), (IntroTime, 0, Ease.InBack))
            .Scale(ribbon, (0.18f, 0), (0.48f, 1.25f, Ease.OutBack), (IntroTime - 0.2f, 1.25f), (IntroTime, 0, Ease.InBack))
            .At(IntroTime, callback.OnAnimationFinished)));
    }

    /// <summary>The clouds parting. It catches no clicks: the level has begun by then.</summary>
    public static Node Outro()
    {
        var outro = new Node("Outro", Sky().As(out var sky), Clouds().As(out var clouds)).Filling().Hidden();
        return outro.With(Animator.Playing(new Clip("Part", PartTime)
            .Fade(sky, (0, 1), (PartTime, 0, Ease.OutQuad))
            .Scale(clouds, (0, 1), (PartTime, CloudsAway, Ease.InQuad))
            .At(PartTime, () => outro.Active = false)));
    }

    static Node Sky() => new Node("Sky").Filling().With(new Image("loading_sky"));

    static Node Clouds() => new Node("Clouds").Holding(Corners.Select(mirror => new Node("Corner")
        .With(new Image("loading_clouds"))
        .Pivoted(Anchors.BottomLeft)
        .At(Vector2.CopySign(Screen.Size / 2, -mirror))
        .Scaled(mirror.X, mirror.Y)));

    sealed class HandOver : Component
    {
        public required Node Next { get; init; }

        protected override void OnDisabled() => Next.Active = true;
    }
}
