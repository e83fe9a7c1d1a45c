/*
 * Builds the overlay in which two controllers, one for the town map and one for the special
 * episodes, open their windows under a shared parent. A broker holds both controllers and both
 * toggles, and is told whenever a toggle changes. Tab builds a toggle with its look and mark,
 * OpenWith ties a lobby button to the broker, and Window is the common frame that the two window
 * layouts fill with their own content.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Episodes;

/// <summary>The canvas on which the town map and the special episodes open, with the toggles between the two.</summary>
public static class EpisodeSelection
{
    const float TabWidth = 400;

    public static Node Canvas(SwitchEpisodeHandler loadCareer, SwitchEpisodeHandler loadSpecial, out UIEpisodeWindowBroker broker)
    {
        var windows = new Node("Windows").Filling();
        // The window is given as a name and a method that builds it, not as a finished node, so
        // nothing of the map is built on this line.
        var career = new UICareerEpisodeCoverFlowController
        {
            prefEpisodeSelectWindow = new("TownMap", TownMap.Window),
            windowParent = windows,
            loadEpisode = loadCareer,
        };
        var special = new UISpecialEpisodeCoverFlowController
        {
            prefEpisodeSelectWindow = new("SpecialEpisodes", SpecialEpisodes.Window),
            windowParent = windows,
            loadEpisode = loadSpecial,
        };
        var tabs = Kit.Row(16,
                Tab("Town", "icon_map", EPISODE_TYPE.CAREER, out var careerToggle),
                Tab("Special", "icon_star", EPISODE_TYPE.SPECIAL, out var specialToggle))
            .Anchored(Anchors.Top, 0, -84);
        // A lambda can't capture an out parameter, so the broker is also kept in a local for the
        // handlers below.
        var made = broker = new UIEpisodeWindowBroker
        {
            careerEpisodeWindowController = career,
            careerToggle = careerToggle,
            specialEpisodeWindowController = special,
            specialToggle = specialToggle,
            toggleGroup = tabs,
        };
        // Tab has already added its own handler, so the click sound and the type's OnClick come
        // before the broker's call. The new value is dropped here: the broker is told which toggle
        // changed, not which way.
        foreach (var toggle in (Toggle[])[careerToggle, specialToggle]) toggle.Changed += _ => made.OnToggleSelet(toggle);
        // The tabs come after the windows and so lie in front, which keeps them within reach while
        // a window covers the screen.
        return Engine.Canvas.Overlay("EpisodeSelection", OverlayOrder.Windows, windows, tabs).With(career).With(special).With(broker);
    }

    /// <summary>Gives the lobby's map button its mark and makes it open the selection.</summary>
    public static void OpenWith(Button button, UIEpisodeWindowBroker broker) => button.Node
        .Holding(NewMark().As(out var mark))
        .With(new UIButtonOpenEpisodeWidnow { iconNew = mark }, out var marked)
        .OnClick(button, marked.OnClick)
        .OnClick(button, broker.OnEpisodeWindowOpen);

    /// <summary>What both windows are: something that covers the lobby, and a button that closes it.</summary>
    internal static Node Window(UIEpisodeSelectWindow window, params IEnumerable<Node> content) => new Node()
        .Filling()
        .With(new Hotspot())
        .Holding(content)
        .Holding(Kit.RoundButton("icon_close", Tone.Danger, out var close).Named("Close").Anchored(Anchors.TopRight, -90, -84))
        .With(window)
        .OnClick(close, window.OnClose);

    /// <summary>
    /// Hidden until the component that receives it as iconNew shows it.
    /// </summary>
    static Node NewMark() =>
        Motions.Breathing(Kit.Picture("kit_alert", 48), 1.15f, seconds: 1).Anchored(Anchors.TopRight, -18, -14).Hidden();

    static Node Tab(string caption, string icon, EPISODE_TYPE track, out Toggle toggle)
    {
        // Two plates share one place: a smaller teal one for off and a full-size yellow one for
        // on. The toggle starts with the off look.
        var look = new Node("Face", Face(Tone.Teal).Scaled(0.88f).As(out var off), Face(Tone.Sun).Hidden().As(out var on));
        var tab = new Node($"{caption}Toggle", look, NewMark().At(-44, -20).As(out var mark))
            .Sized(TabWidth, on.Size.Y)
            .With(new Toggle(), out toggle)
            .With(new PressLook { Face = look })
            .With(new UIToggleEpisodeType { episodeType = track, iconNew = mark }, out var type);
        // The look hangs on Shown and the sound and action on Changed, so that merely showing a
        // state does not act like a click.
        toggle.Shown += isOn => (on.Active, off.Active) = (isOn, !isOn);
        toggle.Changed += _ =>
        {
            App.Audio.Play(DefineValues.SFX_Click);
            type.OnClick();
        };
        return tab;

        Node Face(Tone tone) => Kit.Plate(caption, tone, width: TabWidth, icon: icon);
    }
}
