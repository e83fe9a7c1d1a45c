/*
 * Builds three dialogs, each in a method that lays out the nodes, attaches the popup component
 * that acts on them and wires the buttons to its methods. The parts that a popup works on are
 * caught through out parameters during the layout and put into its fields, so those fields must be
 * set where the component is made. What happens on a click is up to the popup components.
 */
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Episodes;

/// <summary>The popups after a finished episode: the reward, the request for a review, the picture to share.</summary>
public static class EndingPopups
{
    public static Node Reward()
    {
        // Both figures are read from EpisodeReward, so the text follows when the reward there is
        // changed.
        var dialog = Kit.Dialog("A thank-you gift",
            Kit.Row(40,
                Present("icon_heart_infinite", $"{EpisodeReward.UnlimitedLifeSeconds / TimeSpan.SecondsPerMinute} min", "Unlimited lives"),
                Present("icon_jewel", $"+{EpisodeReward.Jewels}", "Jewels")),
            Motions.Breathing(Kit.Button("Claim", Tone.Go, out var claim, ButtonSize.Large, width: 480), 1.02f));
        var sparks = new Node("Sparks").With(new Particles("kit_spark")
        {
            Count = 20,
            Duration = 1.5f,
            Loops = true,
            Radius = (420, 520),
            Speed = (140, 300),
            Size = (40, 90),
            Spin = (-90, 90),
            Lifetime = 1.5f,
            FadeIn = 0.2f,
            Colors = [Color.White, Palette.Sun],
        });
        // Later children lie in front, so glow, rays and sparks stay behind the dialog. Claim is
        // the only button wired here, as this dialog asks for no close button.
        return new Node("", Kit.Picture("kit_glow", 2000).Tinted(Palette.Sun), Kit.Rays(1900).Tinted(Palette.Cream), sparks, dialog)
            .With(new EpisodeRewardPopup(), out var popup)
            .OnClick(claim, popup.OnClaimButton);
    }

    public static Node Review()
    {
        // The stars pop in one after another, 0.06 s apart: the first after 0.1 s, the fifth after
        // 0.34 s.
        var stars = Enumerable.Range(0, 5).Select(index => Motions.PoppingIn(Kit.Picture("icon_star", 124), delay: 0.1f + 0.06f * index));
        var question = Kit.Column(
            Kit.Inset(Kit.Row(8, stars)),
            Kit.Body("A few kind words help new\nneighbours find their way here."),
            Kit.Button("Rate us", Tone.Go, out var rate, ButtonSize.Large, width: 480));
        var thanks = Motions.PoppingIn(Kit.Column(Kit.Showcase("icon_heart", 260), Kit.Display("Thank you!", 84))).Hidden();
        // Question and thanks share one page, with thanks hidden at first. The page is given the
        // question's size, so that the dialog leaves the same room whichever of the two shows.
        return Kit.Dialog("Enjoying Pellimora?", out var close, new Node("Page", question, thanks) { Size = question.Size })
            .With(new ReviewPopup { question = question, thanks = thanks }, out var popup)
            .OnClick(rate, popup.OnRateButton)
            .OnClick(close, popup.Close);
    }

    public static Node Share()
    {
        // The paper comes to 784 + 2 * 16 = 816 wide and 441 + 16 + 80 = 537 high, so the insets
        // leave exactly 784 by 441, a 16:9 picture, with the foot free for the title.
        const float Width = 784, Height = 441, Border = 16, Foot = 80;
        var photo = new Node("Photo",
                new Node("Shadow").Filling().At(4, -8).With(new Box(Palette.Bark.WithAlpha(0.3f)) { CornerRadius = 14 }),
                new Node("Paper").Filling().With(new Box(Color.White) { CornerRadius = 10 }),
                new Node("Picture").Filling(new Insets(Border, Border, Border, Foot)).With(new Image(), out var picture),
                Kit.TextBox("", TextStyles.Strong, Width, Foot - Border).Anchored(Anchors.Bottom, 0, Foot / 2).Having(out Label title),
                new Node("Tape").With(new Image("photo_tape")).Anchored(Anchors.TopLeft, 26, -22).Rotated(38),
                new Node("Tape").With(new Image("photo_tape")).Anchored(Anchors.TopRight, -26, -22).Rotated(-38))
            .Sized(Width + 2 * Border, Height + Border + Foot)
            .Rotated(1.5f);
        // Picture and title are still empty here; the popup gets both, to fill them.
        return Kit.Dialog("Look what you made!", out var close,
                photo,
                Kit.Button("Share", Tone.Go, out var share, width: 420, icon: "icon_share"))
            .With(new PopUpEpisodeShare { imgScreenShot = picture, txtTitle = title }, out var popup)
            .OnClick(share, popup.Share)
            .OnClick(close, popup.Close);
    }

    static Node Present(string icon, string amount, string caption) =>
        Kit.Card(Kit.Gap(330, 10), Kit.Showcase(icon, 190), Kit.Display(amount, 64), Kit.Caption(caption));
}
