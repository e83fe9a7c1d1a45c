/*
 * Lays out the jewel store window and the card used for each product in it. Popup makes an empty
 * shelf and passes it, with Card as a template, to PopUpJewelStore. NoMoneyNote is shared with the
 * offer windows.
 */
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Shops;

/// <summary>The jewel store: six cards in a row, low enough to leave the top bar clear.</summary>
public static class JewelStoreLayout
{
    /// <summary>
    /// The shelf is sized from these, with a gap between cards but none after the last: 6 * (256 +
    /// 14) - 14 = 1606 wide. A change to the width or the number of cards carries through.
    /// </summary>
    const float CardWidth = 256, CardHeight = 470, CardGap = 14;
    const int Cards = 6;

    public static Node Popup() => Kit.Dialog("Jewel store", out var close,
            Kit.Row(CardGap).Sized(Cards * (CardWidth + CardGap) - CardGap, CardHeight).As(out var shelf),
            NoMoneyNote())
        .With(new PopUpJewelStore { btnClose = close, productsGroup = shelf, prefJewelItem = new(nameof(JewelItem), Card) });

    /// <summary>The line for every window that shows a price.</summary>
    public static Node NoMoneyNote() => Kit.Caption("Prices are only for show: no money changes hands.");

    /// <summary>
    /// Texts start empty and both tags are attached, for JewelItem to work on through the fields
    /// set below.
    /// </summary>
    static Node Card()
    {
        // Both tags take the same spot at the top, so they would overlap if shown together.
        var best = Kit.Tag("BEST VALUE", Tone.Danger).Anchored(Anchors.Top, 0, -4).Scaled(0.9f);
        var most = Kit.Tag("POPULAR", Tone.Plum).Anchored(Anchors.Top, 0, -4).Scaled(0.9f);
        return new Node("JewelItem",
                new Node("Backing").Filling().With(new Image("kit_card")),
                Kit.Rays(250).Tinted(Palette.Sun).At(0, 62),
                Kit.TextBox("", TextStyles.Caption with { Size = 25, LetterSpacing = 0 }, CardWidth - 30, 40)
                    .At(0, 182)
                    .Having(out Label name),
                Kit.Picture("icon_jam_1", 216).At(0, 58).Having(out Image icon),
                Kit.Text("", TextStyles.Display(58, Tone.Plum)).At(0, -70).Having(out Label count),
                Kit.Button("", Tone.Go, out var buy, ButtonSize.Small).At(0, -162).Having(out Label price),
                best, most)
            .Sized(CardWidth, CardHeight)
            .With(new JewelItem
            {
                itemName = name,
                itemCount = count,
                itemIcon = icon,
                price = price,
                goBestTag = best,
                goMostTag = most,
                onPurchase = buy,
            });
    }
}
