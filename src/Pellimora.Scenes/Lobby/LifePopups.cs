/*
 * Builds two dialogs about lives, one that gives a full set and one that sells it for jewels. Each
 * makes its controls first, then attaches its popup component, and last wires the buttons to that
 * component's methods. Prices and amounts come from DefineValues, so the texts follow the rules.
 */
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Lobby;

/// <summary>The two refills.</summary>
public static class LifePopups
{
    const float ButtonWidth = 500;

    public static Node Bonus() => Kit.Dialog("A gift for you!", out var close,
            Heart($"+{DefineValues.MAX_LIFE}", out _),
            Kit.Body("Out of lives? Have a full set on us,\nor watch an advert and keep the gift for later.", width: 960),
            Kit.Row(AdvertButton(out var advert), Kit.Button("Claim", Tone.Go, out var claim, width: ButtonWidth)))
        .With(new BonusLifePopup { claimButton = claim.Node }, out var popup)
        .OnClick(claim, popup.OnClaimButton)
        .OnClick(advert, popup.OnADRewardButton)
        .OnClick(close, popup.Close);

    /// <summary>
    /// The heart's "0" and the empty clock text are only starting values, and both labels go to the
    /// popup. The second advert button starts hidden and has no click handler.
    /// </summary>
    public static Node Buy() => Kit.Dialog("Out of lives", out var close,
            Kit.Row(48,
                Heart("0", out var count),
                Kit.Inset("NEXT LIFE", Kit.Row(16,
                    Kit.Picture("icon_clock", 92),
                    Kit.TextBox("", TextStyles.Strong with { Size = 52 }, 330, 80).Having(out Label time)))),
            Kit.Body($"Get {DefineValues.MAX_LIFE} lives and play on!"),
            Kit.Row(AdvertButton(out var advert), AdvertButton(out var noAdvert).Hidden(),
                Kit.PriceButton("Refill", "icon_jewel", $"{DefineValues.MAX_LIFE_PRICE}", Tone.Go, out var buy, width: ButtonWidth)))
        .With(new BuyLifePopup { lifeCount = count, remainTimeToGetNextLife = time, btnAdActive = advert, btnAdDisable = noAdvert },
            out var popup)
        .OnClick(buy, popup.OnBuyButton)
        .OnClick(advert, popup.ShowRewardAD)
        .OnClick(close, popup.OnCloseButton);

    static Node AdvertButton(out Button button) => Kit.Button("Watch", Tone.Plum, out button, width: ButtonWidth, icon: "icon_advert");

    /// <summary>
    /// The text is a child of the heart picture, not of the showcase, so it stays centred on the
    /// heart.
    /// </summary>
    static Node Heart(string text, out Label label)
    {
        var showcase = Kit.Showcase("icon_heart", 240).Having(out Image heart, "Picture");
        heart.Node.Holding(Kit.Text(text, TextStyles.Display(96, Tone.Danger)).At(0, 10).Having(out label));
        return showcase;
    }
}
