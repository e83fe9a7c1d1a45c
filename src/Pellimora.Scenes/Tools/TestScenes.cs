/*
 * Builds the scenes that developer mode puts in place of the usual ones, nearly all on the same
 * garden backdrop. Intro, Loading and AutoPlay each lay out a dialog and bind its buttons to a
 * component from the game's tools. OnTo shows the bare garden with an entry component that names
 * the next scene. SkippingTitle differs in that it changes a login scene already built.
 */
using Pellimora.Game.Services;
using Pellimora.Game.Tools;
using Pellimora.Scenes.Episodes;
using static Pellimora.Scenes.Tools.ToolKit;

namespace Pellimora.Scenes.Tools;

/// <summary>The level test scene, the automatic player's lobby, and the scenes on the way to the board test.</summary>
static class TestScenes
{
    /// <summary>
    /// Takes a finished login scene, adds the skipper and returns the same root. The skipper goes
    /// on the node that holds LoginScene, which is the title canvas below the root. A tree without
    /// a LoginScene makes the index throw.
    /// </summary>
    public static Node SkippingTitle(Node login)
    {
        login.GetAllWithin<LoginScene>()[0].Node.Add(new TitleSkipper());
        return login;
    }

    public static Node OnTo(EnumSceneNames next) => Garden().With(new TestSceneEntry { Next = next });

    public static Node Intro()
    {
        var status = Kit.Body("", 760).Having(out Label statusText);
        var level = Field("Level number", out var levelField, width: 400);
        // Created before the dialog because two of its keys bind to this object's methods while
        // the tree is being built. Go is given out by the dialog, so its click can be bound at the
        // end.
        var intro = new TestIntro { txtLoading = statusText, inputLevel = levelField };
        return Garden(
                Kit.Dialog("Level test", level, status,
                    Kit.Button("Go", Tone.Go, out var go),
                    Kit.Row(Key("Review", intro.ShowReviewPopUp), Key("Starter pack", intro.ShowStaterPackPopUp))),
                LevelTools.CaptureButton())
            .With(new TestSceneEntry())
            .With(intro)
            .OnClick(go, intro.GoLevel);
    }

    /// <summary>
    /// Unlike the other garden scenes here, it carries no TestSceneEntry.
    /// </summary>
    public static Node Loading() => Garden(Kit.Dialog("Loading", Kit.Row(
            Kit.Button("Lobby", Tone.Teal, out var lobby),
            Kit.Button("Level", Tone.Go, out var level))))
        .With(new LoadingSceneManager(), out var loading)
        .OnClick(lobby, loading.ToLobby)
        .OnClick(level, loading.ToIngame);

    /// <summary>
    /// Two components share this scene. AutoTestPanel takes the four fields and the results text
    /// and answers Start; LobbySceneAutoTest takes the level label and answers Map and Play level.
    /// The town map is passed as a template.
    /// </summary>
    public static Node AutoPlay() => Garden(
            Kit.Dialog("Automatic player", Kit.Row(48,
                Kit.Column(
                    Kit.Grid(2,
                        Field("Start level", out var start), Field("End level", out var end),
                        Field("Repeats", out var repeats), Field("Speed", out var speed)),
                    Kit.Button("Start", Tone.Go, out var play)),
                Kit.Inset("RESULTS", Kit.TextBox("Nothing has been played yet.", TextStyles.Body, 560, 400).Having(out Label results))))
                .At(0, 20),
            Kit.Button("Map", Tone.Sun, out var map, ButtonSize.Small, icon: "icon_map").Anchored(Anchors.BottomLeft, 190, 70),
            Kit.Row(Kit.Display("").Having(out Label level), Kit.Button("Play level", Tone.Teal, out var one, ButtonSize.Small))
                .Anchored(Anchors.BottomRight, -270, 70))
        .With(new TestSceneEntry())
        .With(
            new AutoTestPanel
            {
                txtStartLevel = start,
                txtEndLevel = end,
                txtRepeatCount = repeats,
                inputTimeScale = speed,
                txtResults = results,
            },
            out var panel)
        .With(new LobbySceneAutoTest { prefEpisodeSelectWindow = new("TownMap", TownMap.Window), playLevelNo = level }, out var lobby)
        .OnClick(play, panel.StartAutoPlay)
        .OnClick(map, lobby.OnOpenEpisodeSelect)
        .OnClick(one, lobby.OnLevelStart);

    /// <summary>
    /// With no content, as in OnTo, the backdrop stands alone.
    /// </summary>
    static Node Garden(params IEnumerable<Node> content) =>
        Canvas.Overlay("TestScene", OverlayOrder.Scene, new Node("Backdrop").Filling().With(new Image("backdrop_garden"))).Holding(content);
}
