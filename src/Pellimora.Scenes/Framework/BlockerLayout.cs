/*
 * Builds the overlay that covers the screen during loading, and the row of hopping pieces, which
 * the level intro shows as well. Blocker puts a hidden cover, the outro and the intro on one
 * canvas and gives UILoadingBlocker the nodes it works with. The outro is made first because the
 * intro switches it on when it is itself switched off.
 */
namespace Pellimora.Scenes.Framework;

/// <summary>The loading blocker: a veil with hopping fruit, and the level intro above it.</summary>
public static class BlockerLayout
{
    /// <summary>A wait that is shorter than this shows nothing.</summary>
    const float Patience = 0.15f;

    const float FadeTime = 0.25f;
    const float HopTime = 0.45f;
    const float HopLag = 0.12f;
    const float HopsTime = 1.05f;
    const float HopHeight = 56;

    static readonly string[] Hoppers = ["b1", "b2", "b3", "b4", "b5"];

    public static Node Blocker()
    {
        var loading = Kit.Column(Hops(112), Kit.Display("Loading...")).Named("Loading");
        var look = new Node("Look", new Node("Veil").Filling().With(new Image("loading_veil")), loading).Filling();
        // The look is held clear until 0.15 and is fully there at 0.4. The hotspot is on the
        // cover, outside this fade.
        look.With(Animator.Playing(new Clip("Appear", Patience + FadeTime).Fade(look, (Patience, 0), (Patience + FadeTime, 1))));
        var cover = new Node("Cover", look).Filling().With(new Hotspot()).Hidden();
        var outro = LevelIntro.Outro();
        var intro = LevelIntro.Intro(outro, out var callback);
        return Canvas.Overlay("UILoadingBlocker", OverlayOrder.Blocker, cover, outro, intro)
            .With(new UILoadingBlocker { goBlocker = cover, goFX_LoadingText = loading, goFX_Intro = intro, animationCallback = callback });
    }

    /// <summary>A row of pieces that hop one after another, for as long as it is shown.</summary>
    public static Node Hops(float size)
    {
        var clip = new Clip("Hop", HopsTime, loops: true);
        var pieces = Hoppers.Select(sprite => Kit.Picture(sprite, size).Pivoted(Anchors.Bottom).Anchored(Anchors.Bottom)).ToList();
        foreach (var (index, piece) in pieces.Index())
        {
            // The fifth piece starts at 0.48, lands at 0.93 and has settled at 1.05, which is just
            // HopsTime, so a further piece or a longer hop needs a longer clip.
            var (start, top, end) = (index * HopLag, index * HopLag + HopTime / 2, index * HopLag + HopTime);
            clip.MoveY(piece, (start, 0), (top, HopHeight, Ease.OutQuad), (end, 0, Ease.InQuad))
                .Stretch(piece, (start, Vector2.One), (top, new Vector2(0.94f, 1.08f)), (end, Vector2.One),
                    (end + HopLag / 3, new Vector2(1.14f, 0.84f)), (end + HopLag, Vector2.One));
        }

        // The pieces move inside spots of fixed size, so hopping does not disturb the row.
        return Kit.Row(0, pieces.Select(piece => new Node("Spot", piece).Sized(size, size))).With(Animator.Playing(clip));
    }
}
