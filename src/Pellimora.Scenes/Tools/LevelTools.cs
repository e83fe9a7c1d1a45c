/*
 * Builds the developer's overlay for a level: a hidden cheat panel, the key that opens it, and
 * extras picked by the chosen scene. The panel and the board test follow one pattern: a component
 * is created first, keys are bound to its methods, and the component is then attached to the node
 * that holds the keys. The automatic player is wired to the InputController of the level that is
 * passed in.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Tools;
using static Pellimora.Scenes.Tools.ToolKit;

namespace Pellimora.Scenes.Tools;

/// <summary>What a developer gets over a level: the cheat panel, and whatever the chosen test scene adds.</summary>
static class LevelTools
{
    /// <summary>
    /// CheatPanel has to come before the key, which binds to the cheat it gives out. The level must
    /// already be built and contain an InputController when the scene is Autoplay, because taking
    /// the first of none throws. A scene not named in the switch, such as Game, adds nothing.
    /// </summary>
    public static Node Canvas(DeveloperScene scene, Node level) => Engine.Canvas.Overlay("DeveloperTools", OverlayOrder.Bars,
            CheatPanel(out var cheat).Pivoted(Anchors.Right).Anchored(Anchors.Right, -6).Hidden(),
            Key("Cheats", cheat.ShowCheat, Tone.Plum).Anchored(Anchors.BottomLeft, 110, 42))
        .Holding(scene switch
        {
            DeveloperScene.Intro => [CaptureButton()],
            DeveloperScene.Board => [BoardTest()],
            DeveloperScene.Autoplay => AutomaticPlayer(level.GetAllWithin<InputController>()[0]),
            _ => [],
        });

    public static Node CaptureButton()
    {
        var sender = new ScreenCaptureAndSend();
        return Kit.Pressable(Kit.Picture("kit_disc", 100).Tinted(Palette.Ink), out var button)
            .Holding(Kit.TextBox("Capture", TextStyles.Display(22), 90, 40).Anchored(Anchors.Centre))
            .Anchored(Anchors.TopLeft, 350, -150)
            .With(sender)
            .OnClick(button, sender.Capture);
    }

    static Node CheatPanel(out IngameCheat cheat)
    {
        var speed = Kit.TextBox("", TextStyles.Caption, 190, 70).Having(out Label speedText);
        // The fields are made ahead of the panel because the component needs their inputs, and the
        // keys in turn need the component. They are spliced into the grid further down.
        Node[] fields = [Small(Field("Level", out var level)), Small(Field("Streak", out var streak))];
        cheat = new IngameCheat { txtCurrentTimeScale = speedText, inputLevel = level, inputContinueCount = streak };
        return Kit.Card(speed, Pairs(
            [
                Key("Slower", cheat.GameSpeedDown, Tone.Sun), Key("Faster", cheat.GameSpeedUp, Tone.Sun),
                Key("One move", cheat.MoveCountTo3, Tone.Danger), Key("Win", cheat.LevelClear, Tone.Go),
                .. fields,
                Key("If losing", cheat.SetDynamicMoveCountWhenFail, Tone.Plum),
                Key("If winning", cheat.SetDynamicMoveCountWhenSuccess, Tone.Plum),
                Key("Rockets", cheat.CreateRocket), Key("Boomerangs", cheat.CreateBoomerang),
                Key("TNT", cheat.CreateTNT), Key("UFO", cheat.CreateUFO),
                Key("Cushion", cheat.CreateCushion), Key("Bricks", cheat.CreateCement),
                Key("Rope", cheat.CreateRope), Key("Acrylic", cheat.CreateAcrylic),
                Key("Pudding", cheat.CreatePudding),
            ]))
            .With(new Hotspot())
            .With(cheat);
    }

    /// <summary>
    /// Adds a TutorialSkipper beside the test component, as the automatic player does.
    /// </summary>
    static Node BoardTest()
    {
        var test = new Test();
        return Kit.Row(8,
                Key("Put UFO", test.CreateUFO), Key("Put rocket", test.CreateRocket), Key("Put TNT", test.CreateTNT),
                Key("Reload", test.LevelStart, Tone.Sun))
            .Anchored(Anchors.Bottom, 0, 36)
            .With(test)
            .With(new TutorialSkipper());
    }

    /// <summary>
    /// An iterator, so its nodes are made when the caller goes through the sequence, not at the
    /// call.
    /// </summary>
    static IEnumerable<Node> AutomaticPlayer(InputController input)
    {
        yield return new Node("AutoPlayer")
            .With(new AutoTestInputController { inputController = input }, out var picker)
            .With(new AutoPlayer { picker = picker })
            .With(new TutorialSkipper());
        // Checked once, as the overlay is built: a level opened outside a running series gets no
        // Stop key, and does not gain one later.
        if (AutoPlaySeries.Instance.IsUnderWay)
            yield return Key("Stop", AutoPlaySeries.Instance.Stop, Tone.Danger).Anchored(Anchors.BottomLeft, 310, 42);
    }
}
