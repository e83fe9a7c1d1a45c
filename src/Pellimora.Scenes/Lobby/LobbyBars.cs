/*
 * Builds the lobby's buttons and gives them to UILobbyMain, which holds the groups, the button
 * list and the effects. The constructor does all the work, and the finished buttons are exposed as
 * properties so that the scene can wire their clicks; a few clicks, such as the blueprint's and
 * the sale's, are wired here. The top, bottom and side groups start at UILobbyMain's hidden
 * offsets, so the bars are out of place until those groups are moved in.
 */
using Pellimora.Game.Lobby;
using Pellimora.Scenes.Shops;

namespace Pellimora.Scenes.Lobby;

/// <summary>The lobby's bottom bar and its column of offers, with the parts that the scene wires up.</summary>
public sealed class LobbyBars
{
    const float Margin = 28;
    const float RoundSize = 136, TopScale = 0.82f;

    public LobbyBars(UIBluePrintEffect blueprintPage, TownDressing dressing)
    {
        // In the sky, since every town has decorations all along its lower edge.
        var top = new Node("TopButtons",
                RoundButton("icon_map", "Map", out var map).Named("Episodes")
                    .Scaled(TopScale).Anchored(Anchors.TopRight, -344, -68),
                RoundButton("lobby_blueprint", "Plan", out var blueprint).Named("Blueprint")
                    .Scaled(TopScale).Anchored(Anchors.TopRight, -214, -68))
            .Filling()
            .At(0, -UILobbyMain.BottomHiddenY);
        // Each group fills the screen, so the anchors of its buttons refer to the screen's edges
        // and one move of the group shifts them all. The top group uses the same offset with the
        // opposite sign.
        var bottom = new Node("BottomObjects",
                TaskButtonLayout.Button(out var tasks, out var taskButton).Anchored(Anchors.BottomLeft, 236, 96),
                Kit.Button("Extra level", Tone.Plum, out var extra, icon: "icon_star").Hidden().Anchored(Anchors.BottomRight, -800, 96),
                StartButton(out var start, out var levelNo).Pivoted(Anchors.BottomRight).Anchored(Anchors.BottomRight, -Margin, Margin))
            .Filling()
            .At(0, UILobbyMain.BottomHiddenY);
        Offers = Kit.Column(36,
                OfferButtons.StarterPack(out var starter), PiggyButton(out var piggy), SaleButton(out var sale),
                OfferButtons.CrossPromotion(out var promotion))
            .Pivoted(Anchors.Top).Anchored(Anchors.TopRight, -96, -170);
        var side = new Node("Contents", Offers).Filling().At(UILobbyMain.ContentsHiddenX, 0);
        // Sorted one step above the top bar, while the touch cover is two steps above it and so
        // lies over this as well.
        var coinTarget = new Node("CoinCollectEffectTarget").Anchored(Anchors.TopLeft).At(TopBarLayout.CoinIcon)
            .Sorted(OverlayOrder.TopBar + 1);
        var cover = new Node("TouchCover").Filling().Sorted(OverlayOrder.TopBar + 2).With(new Hotspot()).Hidden();

        Root = Canvas.Overlay("Bars", OverlayOrder.Bars, top, bottom, side, coinTarget, cover)
            .With(new UILobbyMain
            {
                topButtons = top,
                bottomObjects = bottom,
                lobbyContentsButtons = side,
                buttons = [start, extra, tasks, map, blueprint, starter, piggy, sale, promotion],
                btnMaxLevel = extra,
                touchCover = cover,
                bluePrintEffect = blueprintPage,
                dressing = dressing,
                coinCollectEffectTarget = coinTarget,
                FX_UICoinCollect = LobbyEffects.CoinCollect,
                FX_EpisodeObjectComplete = LobbyEffects.ObjectComplete,
            }, out var main)
            .OnClick(blueprint, main.OnShowBluePrint);
        (Start, ExtraLevel, Tasks, Episodes, PiggyBank, LevelNo, TaskButton) = (start, extra, tasks, map, piggy, levelNo, taskButton);
    }

    public Node Root { get; }

    /// <summary>The column at the right edge. It closes up around hidden buttons, and has room for four.</summary>
    public Node Offers { get; }

    public Button Start { get; }
    public Button ExtraLevel { get; }
    public Button Tasks { get; }
    public Button Episodes { get; }
    public Button PiggyBank { get; }
    public Label LevelNo { get; }
    public UILobbyTaskButton TaskButton { get; }

    /// <summary>A picture in a ring, with a word under it.</summary>
    public static Node RoundButton(string icon, string word, out Button button, Tone? tone = null)
    {
        var ring = Kit.Socket(icon, RoundSize).Having(out Image picture, "Icon");
        // The icon is enlarged and raised a little, as the word's tag covers the bottom of the
        // ring.
        picture.Node.Scaled(1.15f).At(0, 8);
        return Kit.Pressable(ring.Holding(Kit.Tag(word, tone).Anchored(Anchors.Bottom, 0, 2).Scaled(0.9f)), out button);
    }

    /// <summary>The bouncing arrow of a hint, above the button that it is put on.</summary>
    public static Node HintArrow() =>
        Motions.PoppingIn(Motions.Bobbing(Kit.Picture("icon_hint_arrow", 128), 30, seconds: 0.8f)).Anchored(Anchors.Top, 0, 66).Hidden();

    /// <summary>
    /// Shows the word and the level number as two labels, so that the number can change by itself
    /// through levelNo. A click also hides the hint arrow, apart from whatever the scene adds to
    /// the button.
    /// </summary>
    static Node StartButton(out Button button, out Label levelNo)
    {
        var start = Kit.Button("Level", Tone.Go, out button, ButtonSize.Large, width: 480).Named("StartLevel").Having(out Label word);
        word.Style = TextStyles.Display(76, Tone.Go);
        // The number goes into the node that holds the word, so the label must already have a
        // parent here.
        word.Node.Parent!.Holding(Kit.Gap(0), Kit.Text("1", word.Style).Having(out levelNo));
        return start
            .Holding(HintArrow().As(out var arrow))
            .With(new UILobbyStartButton { fxArrow = arrow }, out var hint)
            .OnClick(button, hint.HideStartButtonArrow);
    }

    /// <summary>
    /// Puts three pictures in one place, ordered from empty to full in pigIcons, with the component
    /// given all of them and the count.
    /// </summary>
    static Node PiggyButton(out Button button)
    {
        var node = RoundButton("lobby_piggy_empty", "0", out button, Tone.Plum).Named("PiggyBank")
            .Having(out Label count).Having(out Image empty, "Icon");
        // Copies the size and scale of the empty pig, so the picture does not jump when one
        // replaces another.
        Node Like(string sprite) => Kit.Picture(sprite, empty.Node.Size.X).Scaled(empty.Node.Scale.X);
        // The full pig has a node of its own around it, which keeps the copied scale apart from
        // the breathing.
        Node[] fuller = [Like("lobby_piggy_saving"), Motions.Breathing(new Node("Full", Like("lobby_piggy_full")), 1.12f, seconds: 0.8f)];
        foreach (var icon in fuller)
        {
            icon.At(empty.Node.Position).SetParent(empty.Node.Parent);
            // SetParent alone would leave the icon last, over the count's tag. Taking the empty
            // pig's index puts it back among the pictures, under the tag.
            icon.SiblingIndex = empty.Node.SiblingIndex;
        }

        return node.With(new UILobbyBtnPiggyBank { pigIcons = [empty.Node, .. fuller], txtCount = count });
    }

    static Node SaleButton(out Button button) => RoundButton("lobby_sale", "SALE", out button, Tone.Danger).Named("Sale")
        .With(new UILobbyBtnBlackFriday(), out var sale)
        .OnClick(button, sale.OnClick);
}
