/*
 * Builds the canvas with the lives, coins and jewels on the left and the capture and option
 * buttons on the right. Bar makes the pills, sets them in a row through Place and passes their
 * labels, icons and buttons to a UITopUIGroupInfo, whose methods answer the clicks. Lives builds
 * its own pill with a UILifeTimer, and it has to run before that component is filled, since the
 * count of lives is read from the timer.
 */
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Lobby;

/// <summary>The bar of lives, coins and jewels.</summary>
public static class TopBarLayout
{
    /// <summary>
    /// Measured from the screen's top edge, so a negative value lies below it.
    /// </summary>
    const float RowY = -70;
    const float LivesX = 34, CoinsX = 424, JewelsX = 734;
    /// <summary>
    /// The distance from a pill's left edge to the middle of its icon, which puts the coin at 424 +
    /// 50 = 474. Moving the coins' pill moves CoinIcon with it.
    /// </summary>
    const float IconMiddle = 50;

    /// <summary>Where the coin lies, from the screen's top left corner.</summary>
    public static Vector2 CoinIcon => new(CoinsX + IconMiddle, RowY);

    public static Node Bar()
    {
        var coins = Kit.Pill("icon_coin", "0", 280).Named("Coins").Having(out Label coinText);
        var jewels = Kit.Pill("icon_jewel", "0", 330, Plus("AddJewels", out var addJewels)).Named("Jewels")
            .Having(out Label jewelText)
            .Having(out Image jewelIcon, "Icon");
        var corner = new Node("Corner",
            Kit.RoundButton("icon_share", Tone.Teal, out var capture, 108).Named("Capture").At(-124, 0).Hidden(),
            Kit.RoundButton("icon_gear", Tone.Teal, out var options, 108).Named("Options"));
        var sliding = new Node("TopObjects",
                Place(Lives(out var lifeTimer, out var addLife), LivesX),
                Place(coins, CoinsX),
                Place(jewels, JewelsX),
                corner.Anchored(Anchors.TopRight, -80, RowY - 4))
            .Filling()
            .Sorted(OverlayOrder.TopBar);

        // Coins and jewels are given as counting effects added to their labels' nodes, whereas the
        // lives are given as the plain label.
        return Canvas.Overlay("TopBar", OverlayOrder.TopBar, sliding)
            .With(new DoNotDestroyObjects())
            .With(new UITopUIGroupInfo
            {
                heartCount = lifeTimer.textLifeCount,
                coinCount = coinText.Node.Add(new NumberAutoCountEffect { targetText = coinText }),
                cashCount = jewelText.Node.Add(new NumberAutoCountEffect { targetText = jewelText }),
                cashIcon = jewelIcon.Node,
                lifeTimer = lifeTimer,
                btnCapture = capture,
                buttons = [addLife, addJewels, capture, options],
                goOptionButton = [corner],
                topObjects = sliding,
                FX_UIJewelCollect = LobbyEffects.JewelCollect,
            }, out var bar)
            .OnClick(addJewels, bar.OnOpenJewelShop)
            .OnClick(capture, bar.OnScreenShot)
            .OnClick(options, bar.OnOptionButton);
    }

    /// <summary>
    /// The constants name a pill's left edge but a node is placed by its middle, so half the width
    /// is added: a pill 280 wide at 424 gets x = 564.
    /// </summary>
    static Node Place(Node pill, float left) => pill.Anchored(Anchors.TopLeft, left + pill.Size.X / 2, RowY);

    static Node Plus(string name, out Button button) => Kit.RoundButton("icon_plus", Tone.Go, out button, 68).Named(name);

    static Node Lives(out UILifeTimer timer, out Button add)
    {
        var pill = Kit.Pill("icon_heart", "FULL", 360, Plus("AddLives", out add)).Named("Lives")
            .Having(out Label time)
            .Having(out Image heart, "Icon");
        // The plus is seldom there, so the time sits nearer to the middle than beside a plus that always is.
        time.Node.Position += new Vector2(12, 0);
        // Both are children of the heart and move with it. The infinite icon comes second and has
        // the heart's width, so it covers the number when it is shown.
        heart.Node.Holding(
            Kit.Text("5", TextStyles.Display(46, Tone.Danger)).At(0, 4).Having(out Label count),
            Kit.Picture("icon_heart_infinite", heart.Node.Size.X).Hidden().As(out var unlimited));
        return pill
            .With(new UILifeTimer { textLifeCount = count, textTime = time, addLifeButtonObject = add.Node, unlimitedIcon = unlimited },
                out timer)
            .OnClick(add, timer.OnAddLifeButton);
    }
}
