/*
 * Builds a full-screen advert with three promise cards, a progress bar, a countdown and a close
 * button. One clip, as long as the advert, fills the bar and pops the cards in. The countdown does
 * not run by itself: the caller gets an action back and reports the seconds left through it.
 */
using Pellimora.Scenes.Framework;

namespace Pellimora.Scenes.Platform;

/// <summary>The game's advert for itself, which stands in for an advert network's.</summary>
public static class HouseAdvertLayout
{
    /// <summary>
    /// Card n grows from 0.5 + 0.9n to 1 + 0.9n seconds, so the three are complete at 1, 1.9 and
    /// 2.8.
    /// </summary>
    const float PopTime = 0.5f;
    const float PopLag = 0.9f;

    static readonly (string Sprite, string Line)[] Promises =
        [("booster_rocket", "Match and blast"), ("icon_coin", "Earn coins"), ("icon_gift", "Mend the town")];

    public static Node Screen(int seconds, bool isRewarded, out Action<int> showSecondsLeft, Action onClose)
    {
        var countdown = Kit.Display("", 40).Having(out Label status);
        // Zero and below count as finished, with a wording of its own for a rewarded advert.
        showSecondsLeft = left => status.Text = (isRewarded, left) switch
        {
            (true, > 0) => $"Reward in {left}",
            (true, _) => "Reward earned!",
            (false, > 0) => $"Advert ends in {left}",
            _ => "Thanks for watching!",
        };
        // Called once at the start so that the label is not empty before the first report.
        showSecondsLeft(seconds);

        // The list keeps one set of cards, so the clip scales the same nodes that the row shows.
        var cards = Promises
            .Select(each => Kit.Card(Kit.Gap(340, 30), Kit.Showcase(each.Sprite, 190), Kit.Text(each.Line, TextStyles.Strong))).ToList();
        var progress = Kit.ProgressBar(out var bar, 620, Tone.Sun);
        // The bar follows the clip's time and not the reported seconds.
        var clip = new Clip("Play", seconds).Drive(() => bar.Value, share => bar.Value = share, (0, 0), (seconds, 1));
        foreach (var (index, card) in cards.Index())
            clip.Scale(card, (PopTime + index * PopLag, 0), (2 * PopTime + index * PopLag, 1, Ease.OutBack));

        return PlatformWindow.Over("HouseAdvert", onClose, out var window,
                new Node("Sky").Filling().With(new Image("loading_sky")),
                new Node("Logo").With(new Image("title_logo")).At(0, 335).Scaled(0.8f),
                Kit.Row(48, cards).At(0, -30),
                BlockerLayout.Hops(84).At(0, -300),
                Kit.Column(8, countdown, progress).Anchored(Anchors.Bottom, 0, 100),
                Kit.Tag("ADVERT", Tone.Plum).Anchored(Anchors.TopLeft, 130, -70),
                Kit.RoundButton("icon_close", Tone.Danger, out var close).Named("CloseAdvert").Anchored(Anchors.TopRight, -80, -80))
            .With(Animator.Playing(clip))
            .OnClick(close, window.Close);
    }
}
