/*
 * Builds the dialogs for the starter pack, the seasonal sale, the piggy bank and the cross
 * promotion. Each method makes its dialog first and collects buttons, labels and nodes through out
 * variables, then attaches a game component that holds them, and last binds clicks to that
 * component's methods. That order is needed, since the initializer reads the collected parts and
 * the handlers need the component. The two pack windows share Contents, and the three windows with
 * a price share BuyButton and the jewel store's note.
 */
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Shops;

/// <summary>The windows of the offers.</summary>
public static class OfferPopups
{
    const float ButtonWidth = 440;
    /// <summary>
    /// In seconds. As an int it drops a part hour when it divides whole seconds: 7200 gives 2h, and
    /// 5400 gives 1h.
    /// </summary>
    const int Hour = 3600;

    /// <summary>
    /// The clock pill's text and the price start empty, and their labels go to the popup component.
    /// The amounts of the pack, in contrast, are written into the dialog as it is built.
    /// </summary>
    public static Node StarterPack() => Kit.Dialog("Starter pack", out var close,
            Contents("shop_starter", PopUpStaterPack.Pack, "icon_jam_2", "ONCE ONLY"),
            Kit.Row(56, Kit.Pill("icon_clock", "", 260).Having(out Label time), BuyButton(out var buy, out var price)),
            JewelStoreLayout.NoMoneyNote())
        .With(new PopUpStaterPack { btnClose = close, txtTime = time, txtPrice = price }, out var popup)
        .OnClick(buy, popup.Buy);

    public static Node SeasonalSale() => Kit.Dialog("Seasonal sale", out var close,
            Contents("shop_sale", PopUpBlackFriday.Pack, "icon_jam_3", "WHILE THE SALE LASTS"),
            BuyButton(out var buy, out var price),
            JewelStoreLayout.NoMoneyNote())
        .With(new PopUpBlackFriday { btnClose = close, txtPrice = price }, out var popup)
        .OnClick(buy, popup.Buy);

    public static Node PiggyBank()
    {
        // The same three nodes go into the picture and into pigIcons, so the order empty, filling,
        // full is what the component sees by index. The last entry is whatever Breathing returns,
        // so the component handles the full pig together with its motion.
        Node[] pigs = [Pig("piggy_empty"), Pig("piggy_filling"), Motions.Breathing(Pig("piggy_full"), seconds: 0.9f)];
        var saving = Kit.Picture("kit_round_danger", 170).Rotated(-12).Anchored(Anchors.BottomLeft, 70, 76).Holding(
            Kit.TextBox("", TextStyles.Display(44, Tone.Danger), 130, 56).At(0, 28).Having(out Label rate),
            Kit.Text("OFF", TextStyles.Display(32, Tone.Danger)).At(0, -18));
        var bar = Kit.ProgressBar(out var fill, 560, Tone.Plum, height: 76).Holding(
            Kit.Display("", 42).Anchored(Anchors.Centre, 0, 2).Having(out Label count),
            Kit.Picture("icon_jewel", 104).Anchored(Anchors.Left, 4, 0));
        // The dialog holds two buttons, one to buy and one with a lock, each with a price label of
        // its own. The component gets both nodes and both labels. This one cannot be pressed and
        // has no click handler.
        var locked = Kit.Button("", Tone.Go, out var notYet, width: ButtonWidth, icon: "icon_lock").Having(out Label lockedPrice);
        notYet.Interactable = false;

        // The info button and the help panel are held by the dialog itself and not by its column,
        // so they are placed by anchor and take no room in the layout. The help starts hidden; the
        // info button calls ShowInfoPanel and its own button HideInfoPanel.
        return Kit.Dialog("Piggy bank", out var close,
                Kit.Row(56,
                    new Node("Pig", Kit.Rays(540).Tinted(Palette.Sun)).Sized(460, 460).Holding(pigs).Holding(saving),
                    Kit.Column(36,
                        Kit.Body("Win levels to fill it with jewels.\nBreak it open once it is full!", 640),
                        bar,
                        BuyButton(out var buy, out var price).As(out var unlocked),
                        locked)),
                JewelStoreLayout.NoMoneyNote())
            .Holding(
                Kit.RoundButton("icon_info", Tone.Teal, out var info).Named("Info").Anchored(Anchors.TopLeft, 16, -108),
                PiggyHelp(out var understood).As(out var help))
            .With(new PopUpPiggyBank
            {
                btnClose = close,
                btnBuyActive = unlocked,
                btnBuyDeActive = locked,
                infoPanel = help,
                pigIcons = pigs,
                fillBar = fill,
                txtCount = count,
                txtActivePrice = price,
                txtDeActivePrice = lockedPrice,
                txtSaleRate = rate,
            }, out var popup)
            .OnClick(buy, popup.Buy)
            .OnClick(info, popup.ShowInfoPanel)
            .OnClick(understood, popup.HideInfoPanel);
    }

    public static Node CrossPromotion()
    {
        // The banner has no picture yet; the component receives the image. KeepAspect keeps a
        // picture of other proportions from being stretched to the 2:1 frame.
        var picture = new Node("Banner").Sized(960, 480).With(new Image { KeepAspect = true }, out var banner);
        return Kit.Dialog("More to play", out var close,
                Kit.Pressable(Kit.Column(picture, Kit.Plate("Take a look", Tone.Go, width: ButtonWidth)), out var open))
            .With(new Ov_CrossPromotionPopup { btnClose = close, bannerImage = banner }, out var popup)
            .OnClick(open, popup.OnOpen);
    }

    /// <summary>
    /// Gives out the label inside the button, so that a component can write the price on it.
    /// </summary>
    static Node BuyButton(out Button button, out Label price) =>
        Kit.Button("", Tone.Go, out button, width: ButtonWidth).Named("Buy").Having(out price);

    /// <summary>
    /// Reads the pack once, while the window is being built, so a later change to the pack would
    /// not reach the texts.
    /// </summary>
    static Node Contents(string picture, Pack pack, string jewels, string heading) => Kit.Row(40,
        Kit.Showcase(picture, 340),
        Kit.Inset(heading, Kit.Row(16,
            Item(jewels, $"{pack.Jewels}", "Jewels"),
            Item("booster_hammer", $"x{pack.Hammers}", "Hammers"),
            Item("icon_heart_infinite", $"{pack.UnlimitedLifeSeconds / Hour}h", "Lives"))));

    static Node Item(string sprite, string amount, string name) =>
        Kit.Card(Kit.Column(0, Kit.Picture(sprite, 164), Kit.Display(amount), Kit.Caption(name)));

    static Node Pig(string sprite) => Kit.Picture(sprite, 440);

    /// <summary>Pops up over the whole of the dialog's body, the pig's rays and its sale badge included.</summary>
    static Node PiggyHelp(out Button understood) => Motions.PoppingIn(Kit.Card(
                Kit.Row(20,
                    Step("icon_star", "Every level you win adds jewels."),
                    Step("piggy_full", "When it is full, break it open."),
                    Step("icon_jam_3", "All the jewels inside are yours!")),
                Kit.Button("Got it", Tone.Teal, out understood)))
        .With(new Hotspot())
        .Anchored(Anchors.Centre, 0, -78)
        .Hidden();

    static Node Step(string sprite, string text) =>
        Kit.Inset(Kit.Picture(sprite, 180), Kit.TextBox(text, TextStyles.Body with { Size = 32 }, 300, 100));
}
