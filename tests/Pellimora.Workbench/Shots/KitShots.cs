/*
 * Shows interface parts over a garden backdrop, without playing a level. InGarden is the base of
 * the shots here: Sheet and SampleDialog give it content, while Popup and Blocked give it an empty
 * node and then bring up a popup or the loading blocker on top. Popup is also open to other shot
 * lists.
 */
using Pellimora.Scenes;

namespace Pellimora.Workbench;

/// <summary>The interface kit, and the popups and covers that are about the program itself.</summary>
public sealed class KitShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        Shot.Of("kit", () => InGarden(Sheet).Wait(0.5f)),
        Shot.Of("kit-dialog", () => InGarden(SampleDialog).Step()),
        Popup<ErrorPopup>(nameof(PopupLibrary.ErrorPopup), library => library.ErrorPopup,
            popup => popup.SetErrorMessage("The server could not be reached. Please check your connection and try again.")),
        Popup<ExitPopup>(nameof(PopupLibrary.ExitPopup), library => library.ExitPopup),
        Popup<ForceUpdatePopup>(nameof(PopupLibrary.ForceUpdatePopup), library => library.ForceUpdatePopup,
            popup => popup.Init(isForcePopup: false, "Update_Title", "Update_Message", "")),
        Shot.Of("loading-blocker", () => Blocked(blocker => blocker.ShowLoadingBlocker()).Wait(0.5f)),
        Shot.Of("level-intro", () => Blocked(blocker => blocker.ShowGameEnterEffect()).Wait(0.7f)),
        Shot.Film("level-intro-film", 1.7f, () => Blocked(blocker =>
        {
            // The effect is shown first, since the start of the level is what takes it away;
            // nothing has to follow here, so the callback is empty.
            blocker.ShowGameEnterEffect();
            blocker.LetsLevelStart(() => { });
        })),
    ];

    /// <summary>The shot popup-NAME of a popup at rest over the garden.</summary>
    public static Shot Popup<T>(string name, Func<PopupLibrary, Template> template, Action<T>? fill = null) where T : PopupBase =>
        Shot.Of($"popup-{name}", () =>
        {
            var game = InGarden(() => new Node());
            // The template is chosen by a function so that the library is only asked once the
            // garden is up.
            var popup = PopupManager.Instance.ShowPopup<T>(template(PopupLibrary.Instance));
            // Texts are filled in before the wait, so the popup is already complete when it comes
            // to rest.
            fill?.Invoke(popup);
            game.UntilPopup<T>();
            return game;
        });

    /// <summary>
    /// The content is made by a function, called inside the one handed to the driver, because nodes
    /// are to be built for the game that shows them and not beforehand.
    /// </summary>
    static Driver InGarden(Func<Node> content) =>
        Driver.Showing(() => Canvas.Overlay("Garden", OverlayOrder.Scene, new Node().With(new Image("backdrop_garden")), content()));

    /// <summary>
    /// The blocker is reached through its shared instance, so the garden has to be showing before
    /// the action runs on it.
    /// </summary>
    static Driver Blocked(Action<UILoadingBlocker> show)
    {
        var game = InGarden(() => new Node());
        show(UILoadingBlocker.Instance);
        return game;
    }

    /// <summary>
    /// Lays out the kit's controls in rows on one panel. The first row follows the Tone values, so
    /// a new tone turns up there without a change here. The round buttons pair tones with glyphs by
    /// position and end with the shorter list, so a seventh tone would need a seventh glyph to
    /// appear.
    /// </summary>
    static Node Sheet()
    {
        var tones = Enum.GetValues<Tone>();
        string[] glyphs = ["icon_check", "icon_play", "icon_gear", "icon_music", "icon_close", "icon_back"];
        var sheet = Kit.Panel(
            Kit.Row(8, tones.Select(tone => Kit.Button($"{tone}", tone, out _, ButtonSize.Small, width: 280))),
            Kit.Row(Kit.Button("Play", Tone.Go, out _, ButtonSize.Large),
                Kit.PriceButton("Refill", "icon_jewel", "12", Tone.Sun, out _),
                Kit.Button("+3 moves", Tone.Plum, out _, icon: "icon_advert"),
                Kit.Button("Disabled", Tone.Go, out var disabled)),
            Kit.Row(Kit.Row(8, tones.Zip(glyphs, (tone, glyph) => Kit.RoundButton(glyph, tone, out _))),
                Kit.Pill("icon_heart", "FULL"),
                Kit.Pill("icon_jewel", "1,480", plus: Kit.RoundButton("icon_plus", Tone.Go, out _, 68)),
                Kit.Badge("3"), Kit.Badge("128", Tone.Teal), Kit.Picture("kit_alert", 56)),
            Kit.Row(Kit.Toggle(out var on), Kit.Toggle(out _), Kit.Slider(out var slider, 400), Kit.ProgressBar(out var bar, 400),
                Kit.TextField(out var field, 400)),
            Kit.Row(Kit.Card(Kit.Picture("icon_gift", 140), Kit.Text("Card", TextStyles.Strong), Kit.Tag("NEW", Tone.Danger)),
                Kit.Inset("INSET", Kit.Display("Display 123"), Kit.Caption("A caption"), Kit.Body("Body text wraps at its width.", 380)),
                Kit.Bubble(Kit.Row(8, Kit.Picture("icon_coin", 56), Kit.Text("250", TextStyles.Strong))),
                Kit.Ribbon("Ribbon")));
        // The out variables are the live controls within the sheet. Setting them after the panel
        // is built puts a disabled button, a switched toggle beside an untouched one, and partly
        // filled bars into the same picture.
        disabled.Interactable = false;
        on.IsOn = true;
        (slider.Value, bar.Value, field.Text) = (0.6f, 0.35f, "Taylor");
        return sheet;
    }

    /// <summary>
    /// Discards the out controls, since the dialog is only looked at. Each goal and booster picture
    /// holds its own count, anchored to its bottom right corner.
    /// </summary>
    static Node SampleDialog() => Kit.Dialog("LEVEL 12", out _,
        Kit.Inset("GOALS", Kit.Row(80, new[] { "b1", "b3", "b4" }
            .Select(piece => Kit.Picture(piece, 140).Holding(Kit.Display("30", 50).Anchored(Anchors.BottomRight, -14, 24))))),
        Kit.Caption("Start with a booster"),
        Kit.Row(new[] { "booster_rocket", "booster_tnt", "booster_ufo" }
            .Select(booster => Kit.Pressable(Kit.Socket(booster).Holding(Kit.Badge("2").Anchored(Anchors.BottomRight, -24, 28)), out _))),
        Kit.Button("Play", Tone.Go, out _, ButtonSize.Large, width: 480));
}
