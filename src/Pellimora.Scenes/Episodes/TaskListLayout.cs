/*
 * Builds the task popup: a shade that closes it, a portrait window for the neighbour, a list with
 * room for three rows, and the progress bar with the gift. Canvas collects the parts that change
 * and hands them to EpisodeTaskPopup, along with Row as the template for the list's items. Row
 * stacks two versions of a task, one current and one finished, both made by Card. ShownWhileEmpty
 * watches the list by itself, so the popup need not switch the sign for an empty list.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Scenes.Lobby;

namespace Pellimora.Scenes.Episodes;

/// <summary>The task list: the neighbour who is being helped, up to three tasks, and the way to the episode's gift.</summary>
public static class TaskListLayout
{
    /// <summary>
    /// Three rows of 160 make a list area of 480; a fourth row would run over into the progress
    /// bar.
    /// </summary>
    const float RowWidth = 860, RowHeight = 160, ListHeight = 3 * RowHeight;
    const float IconSize = 116, PriceWidth = 220;

    static readonly EnumCharacter[] Neighbours =
    [
        EnumCharacter.Hellen_default_eyeclosed, EnumCharacter.Peter_default_smile,
        EnumCharacter.Olivia_default_smile, EnumCharacter.Principal_L_default,
    ];

    public static Node Canvas(StarNotEnoughPopup notEnoughCoins, out EpisodeTaskPopup popup)
    {
        // Pivoted and anchored at the top, so the list grows downwards and a single row stands in
        // the first place.
        var list = Kit.Column(0).Pivoted(Anchors.Top).Anchored(Anchors.Top);
        // The offset of -220 / 2 - 30 = -140 is the same as that of the price plate in a row, so
        // the arrow stands in line with the first row's price.
        var arrow = LobbyBars.HintArrow().Anchored(Anchors.TopRight, -PriceWidth / 2 - 30, 20);
        var allDone = Kit.Column(8, Kit.Picture("icon_star", 170), Kit.Body("Everything here is done!"));
        var dialog = Kit.Dialog("Tasks", out var close, Kit.Row(36,
            Neighbour(out var portraits, out var name),
            Kit.Column(
                new Node("Tasks", allDone, list, arrow).Sized(RowWidth, ListHeight)
                    .With(new ShownWhileEmpty { List = list, Sign = allDone }),
                EpisodeProgressBar.Build(RowWidth - 60, out var progress, out var percent, out var gift))));
        // The shade comes before the dialog and so lies behind it; a click that reaches the shade
        // closes the popup just as the close button does.
        var shade = new Node("Shade").Filling().With(new Box(Color.Black.WithAlpha(0.6f))).With(new Button(), out var outside);
        return Engine.Canvas.Overlay("TaskList", OverlayOrder.Windows, shade, Motions.PoppingIn(dialog).At(0, -44))
            .Hidden()
            .With(new EpisodeTaskPopup
            {
                mainCharImgs = portraits,
                mainCharName = name,
                listItemTemplate = new("Task", Row),
                listLayout = list,
                sliderProgress = progress,
                textProgress = percent,
                objGift = gift,
                tutoArrow = arrow,
                starNotEnoughPopup = notEnoughCoins,
            }, out popup)
            .OnClick(close, popup.Close)
            .OnClick(outside, popup.Close);
    }

    static Node Neighbour(out List<Image> portraits, out Label name)
    {
        const float Width = 380, Height = 540, Corner = 40, Rim = 6;
        // Looked up once, while the canvas is built. If the bundle isn't there, the images are
        // still made, but without a sprite.
        var atlas = AssetBundleDataManager.Instance.GetLoaded(AssetBundleDataManager.CharacterAtlasBundle)?.Atlas;
        // One image for each entry of Neighbours, in the same order, with the enum member's name
        // as the sprite's name. Renaming a member therefore loses its picture.
        portraits = [.. Neighbours.Select(portrait => new Image(atlas?.Find($"{portrait}")))];
        // All the portraits are stacked in the same place, in front of the garden and clipped by
        // the mask; the popup gets the list, to choose among them.
        var window = new Node("Window", new Node("Garden").With(new Image("backdrop_garden")).Scaled(0.5f).At(280, 0))
            .Filling()
            .With(new Mask { CornerRadius = Corner })
            .Holding(portraits.Select(image => new Node("Portrait").With(image).Scaled(0.95f).At(0, -70)));
        return new Node("Neighbour",
                new Node("Rim").Filling(-Rim).With(new Box(Palette.Bark) { CornerRadius = Corner + Rim }),
                window,
                Kit.Tag("", Tone.Teal).Scaled(1.35f).Anchored(Anchors.Bottom).Having(out name))
            .Sized(Width, Height);
    }

    static Node Row()
    {
        var price = Kit.Plate("0", Tone.Go, ButtonSize.Small, PriceWidth, icon: "icon_coin").Having(out Label amount);
        // The current card starts one row height lower, outside the face's mask, so at first only
        // the finished card can be seen. Both are handed to the list item, which can then move
        // them through the masked row.
        var current = Card("kit_card", price, out var icon, out var name).At(0, -RowHeight);
        var finished = Card("kit_inset_done", Kit.Picture("icon_tick", 110), out var finishedIcon, out var finishedName);
        return Kit.Pressable(new Node("Face", current, finished).Sized(RowWidth, RowHeight).With(new Mask()), out var button)
            .With(new UIEpisodeTaskListItem
            {
                currentObj = current,
                imageTask = icon,
                txtName = name,
                txtPrice = amount,
                prevObj = finished,
                prevImageTask = finishedIcon,
                prevTxtName = finishedName,
            }, out var row)
            .OnClick(button, row.ClickBtn);
    }

    static Node Card(string backing, Node ending, out Image icon, out Label name)
    {
        // The broom is only the icon's first picture; the row's component gets the image and can
        // put another in its place.
        var broom = AssetBundleDataManager.Instance.GetLoaded(AssetBundleDataManager.SlotAtlasBundle)?.Atlas
            .Find(GlobalFunctions.GetSlotTypeImageName(DecorationItemSlotInfo.DemolitionCategory));
        // The parts just fit the 860 of a row: the icon ends at 92 + 58 = 150, the name runs from
        // 176 to 596, and the price plate starts at 860 - 250 = 610. A wider name box would run
        // under the price.
        var card = new Node("Card",
                new Node("Icon").Sized(IconSize, IconSize).With(new Image(broom) { KeepAspect = true }, out icon)
                    .Anchored(Anchors.Left, 92, 4),
                Kit.TextBox("", TextStyles.Strong, 420, 110).Pivoted(Anchors.Left).Anchored(Anchors.Left, 176, 6).Having(out name),
                ending.Anchored(Anchors.Right, -PriceWidth / 2 - 30, 2))
            .Sized(RowWidth, RowHeight - 6)
            .With(new Image(backing));
        name.Alignment = Anchors.Left;
        return card;
    }

    sealed class ShownWhileEmpty : Component
    {
        public required Node List { get; init; }
        public required Node Sign { get; init; }

        /// <summary>
        /// Runs after the frame's updates, so rows added or removed in them already count. It sits
        /// on the list's parent and not on the sign, which it switches off.
        /// </summary>
        protected override void LateUpdate() => Sign.Active = List.Children.Count == 0;
    }
}
