/*
 * Builds the node tree of the success popup and hands its parts to a PopUpLevelSuccess component,
 * which the buttons then call. The hosts, the light and the banner all go through Staged, which
 * wraps a part in a hidden node with an entrance clip that plays by itself and an exit clip named
 * after one of the popup's constants. Each exit ends at DownTime, so the whole scene clears at the
 * same moment. The coin and its count have no exit of their own and leave with the light.
 */
using Pellimora.Game.Flow;

namespace Pellimora.Scenes.Level;

/// <summary>The end of a won level: a coin, bunting, confetti, and Taylor and Ben jumping for joy.</summary>
public static class SuccessLayout
{
    const float CoinY = 40;
    const float DownTime = 0.7f;

    public static Node Popup()
    {
        var count = Kit.Row(6, Kit.Display("+", 96), Kit.Display("0", 120).Having(out Label coins)).At(0, CoinY - 225).Hidden();
        var coin = Motions.PoppingIn(Motions.Bobbing(Kit.Picture("icon_coin", 290), 14, 2)).At(0, CoinY).Hidden();
        // The coin and the count share this parent so that the light's exit can shrink both by
        // scaling one node. It must exist before BackLight is called, but it is listed after the
        // light among the children.
        var prize = new Node("Prize", coin, count);
        var root = new Node("Success",
            new Node("Shield").Sized(Screen.Width, Screen.Height).With(new Hotspot()),
            BackLight(prize, out var backLight),
            Host(Hosts.Taylor(Mood.Cheering), -710, PopUpLevelSuccess.WomanDown, delay: 0, out var taylor),
            Host(Hosts.Ben(Mood.Cheering), 710, PopUpLevelSuccess.ManDown, delay: 0.1f, out var ben),
            Great(out var great),
            Boom().Hidden().As(out var boom),
            prize,
            PiggyLayout.Pig(out var piggy),
            Buttons(out var ok, out var advert, out var greyed, out var jewels).Hidden().As(out var panel));

        // The component is attached before the clicks are wired, because the handlers are methods
        // of the popup that With hands out.
        return root
            .With(new PopUpLevelSuccess
            {
                autoCoinCountEffect = count.Add(new NumberAutoCountEffect { targetText = coins }),
                coinIcon = coin,
                womanAni = taylor,
                manAni = ben,
                txtGreat = great,
                coinBackLight = backLight,
                coinBoomParticle = boom,
                buttonPanel = panel,
                goADButton = advert,
                goDisabledADButton = greyed.Node,
                piggy = piggy,
            }, out var popup)
            .OnClick(ok, popup.PlayCloseAnimation)
            .OnClick(advert, popup.OnShowADFor2XCoin)
            .OnClick(jewels, popup.AddCoinByJewel);
    }

    /// <summary>
    /// Lays out the doubling offer by advert, the OK button and the doubling offer by jewels, and
    /// gives out each button for Popup to wire. The greyed one gets no click handler.
    /// </summary>
    static Node Buttons(out Button ok, out Button advert, out Button greyed, out Button jewels)
    {
        var doubling = Kit.Button("x2", Tone.Plum, out advert, icon: "icon_advert");
        var offline = Kit.Button("x2", Tone.Plum, out greyed, icon: "icon_advert").Hidden();
        greyed.Interactable = false;
        // The live and the greyed advert buttons lie on top of each other in one node. It takes
        // the size of the live one, so the row keeps its spacing whichever of the two is visible.
        return Kit.Row(20,
                Offer(new Node("Advert", doubling, offline) { Size = doubling.Size }),
                Motions.PoppingIn(Motions.Breathing(Kit.Button("OK", Tone.Go, out ok, ButtonSize.Large), 1.03f)),
                Offer(Kit.PriceButton("", "icon_jewel", $"{DefineValues.ADD_COIN_LEVEL_SUCCESS_JEWEL_PRICE}", Tone.Teal, out jewels)))
            .At(0, -410);

        static Node Offer(Node button) =>
            Motions.PoppingIn(button.Holding(Kit.Tag("Double coins", Tone.Sun).Anchored(Anchors.Top, 0, 18)), delay: 0.1f);
    }

    /// <summary>
    /// The clips move the inner host while At places the wrapper that Staged returns, so height 0
    /// in the clips means the resting place. The delay shortens the exit instead of pushing it
    /// back: Ben starts down at 0.1 s and still arrives at 0.7 s, in step with Taylor. The name is
    /// passed twice, since Staged uses it only for the node and the clip needs it as its own.
    /// </summary>
    static Node Host(Node host, float x, string down, float delay, out Effector effector) => Staged(host, down, out effector,
            new Clip("Up", delay + 0.5f).MoveY(host, (delay, -Screen.Height), (delay + 0.5f, 0, Ease.OutBack)),
            new Clip(down, DownTime).MoveY(host, (delay, 0), (DownTime, -Screen.Height, Ease.InBack)))
        .At(x, -290);

    /// <summary>The light behind the coin. When it goes down it takes the coin and its count with it.</summary>
    static Node BackLight(Node prize, out Effector effector)
    {
        var rays = Kit.Picture("kit_rays", 1150).Tinted(Palette.Sun);
        // One full turn in 20 s, so the loop starts again at the same angle without a jump.
        var light = new Node("Light",
            Kit.Picture("kit_glow", 900).Tinted(Palette.Sun),
            rays.With(Animator.Playing(new Clip("Turn", 20, loops: true).Rotate(rays, (0, 0), (20, -360)))),
            Confetti.Twinkles(440, count: 9));
        const string Down = PopUpLevelSuccess.BackLightDown;
        return Staged(light, Down, out effector,
                new Clip("Shine", 0.4f).Scale(light, (0, 0), (0.4f, 1, Ease.OutBack)),
                new Clip(Down, DownTime)
                    .Scale(light, (0, 1), (DownTime, 0, Ease.InBack))
                    .Scale(prize, (0, 1), (DownTime, 0, Ease.InBack)))
            .At(0, CoinY);
    }

    /// <summary>The letters land one by one on a ribbon under the bunting, and then go on rippling.</summary>
    static Node Great(out Effector effector)
    {
        var style = TextStyles.Display(138, Tone.Danger) with { Fill = Color.Hex(0xffe36a) };
        var letters = "GREAT!".Select((letter, index) =>
        {
            // The crest is when a letter is highest within the 2 s loop. The G peaks at 0.3 s and
            // the exclamation mark at 0.8 s, and as each rise and fall takes 0.25 s, the wave runs
            // from 0.05 s to 1.05 s and then rests.
            var (glyph, crest) = (Kit.Text($"{letter}", style), 0.3f + 0.1f * index);
            glyph.Add(Animator.Playing(new Clip("Ripple", 2, loops: true)
                .MoveY(glyph, (crest - 0.25f, 0), (crest, 16, Ease.InOutSine), (crest + 0.25f, 0, Ease.InOutSine))));
            // The last letter's delay is 0.15 + 5 * 0.06 = 0.45 s, just when the banner has
            // finished dropping.
            return Motions.PoppingIn(glyph, 0.15f + 0.06f * index);
        });

        var banner = new Node("Banner",
            Bunting(side: -1),
            Bunting(side: 1),
            new Node("Ribbon").Sized(760, 200).With(new Image("kit_ribbon")).Scaled(1.5f).At(0, 350),
            Kit.Row(8, letters).At(0, 386));
        const string Down = PopUpLevelSuccess.GreatDown;
        return Staged(banner, Down, out effector,
            new Clip("Drop", 0.45f).MoveY(banner, (0, 400), (0.45f, 0, Ease.OutCubic)),
            new Clip(Down, DownTime).MoveY(banner, (0, 0), (DownTime, 420, Ease.InCubic)).Show(banner, until: DownTime));
    }

    static Node Bunting(int side)
    {
        // Side is -1 for the left and 1 for the right. The left one keeps the picture as drawn and
        // the right one is mirrored by a scale of -1, and the sway takes its sign from the side
        // too, so the pair moves symmetrically.
        var line = new Node("Bunting").With(new Image("celebration_bunting")).At(side * 980, 590).Scaled(-side, 1);
        return line.With(Animator.Playing(new Clip("Sway", 3, loops: true)
            .Rotate(line, (0, 0), (1.5f, side, Ease.InOutSine), (3, 0, Ease.InOutSine))));
    }

    /// <summary>
    /// The burst and the coins both start at CoinY so that they spring from the coin; the falling
    /// confetti is not tied to it.
    /// </summary>
    static Node Boom() => new("Boom",
        Confetti.Falling(),
        Confetti.Burst().At(0, CoinY),
        new Node("Coins").At(0, CoinY).With(new Particles("icon_coin")
        {
            Count = 26,
            Lifetime = (1, 1.5f),
            Direction = (25, 155),
            Speed = (600, 1250),
            Gravity = new Vector2(0, -2100),
            Size = (56, 100),
            Spin = (-300, 300),
            FadeOut = 0.2f,
        }));

    /// <summary>A hidden part that plays its entrance when shown, and its exit on a trigger.</summary>
    static Node Staged(Node part, string trigger, out Effector effector, Clip entrance, Clip exit) => new Node(trigger, part)
        .Hidden()
        .With(new Animator(entrance, exit) { AutoPlay = entrance.Name })
        .With(new Effector(), out effector);
}
