/*
 * Builds the tree of a demonstration scene for the cover flow, the position watch and three zoom
 * components. Build lays out the camera, the watched sprite and the overlay canvas, and calls a
 * helper for each panel. Inside an expression, parts are handed on through out variables: a piece
 * is made first and then given to the component that drives it. The order of the chained calls and
 * arguments therefore matters, since a variable can be read only after the call that sets it.
 */
using Pellimora.Game.Lobby;
using Pellimora.Game.Tools;
using static Pellimora.Scenes.Tools.ToolKit;

namespace Pellimora.Scenes.Tools;

/// <summary>The cover-flow demonstration, with the watch and zoom components under it.</summary>
static class WidgetScene
{
    public static Node Build()
    {
        // Made before the tree, because the printer on the watched node takes the label earlier in
        // the expression than the card that shows it.
        var readout = Kit.TextBox("", TextStyles.Caption, 380, 150).Having(out Label position);
        return new Node("Widgets",
                new Node("Main Camera")
                    .With(new Camera { Background = Color.Hex(0x2c4a7c) }, out var camera)
                    .With(new CameraZoomController { cam = camera }),
                new Node("Watched").At(2, -0.6f).With(new SpriteView("b1")).With(new NowPositionPrinter { Readout = position }),
                Canvas.Overlay("Panels", OverlayOrder.Scene,
                    Flow().At(0, 230),
                    Kit.Display("Drag the row. The wheel zooms the apple's camera.", 30).At(-300, -60),
                    Kit.Row(Countdown(), Kit.Card(Kit.Caption("The apple"), readout), Pictures(), WheelZoom(), StepZoom()).At(0, -340),
                    Kit.Display("Scaffolding").With(new OnlyWorksOnDevCondition()),
                    Kit.Display("Scaffolding").With(new TestMain())))
            .With(new TestSceneEntry());
    }

    /// <summary>
    /// The layout goes to the view and the view to TestFlows, so these three calls can't change
    /// places. The view gets Cell as a method, not as a finished node.
    /// </summary>
    static Node Flow() => new Node("Flow")
        .With(new CoverFlowLayout { centralGap = 0, sideGaps = 0.17f, animTime = 0.3f }, out var layout)
        .With(new UICollectionView { cell = new Template("Cell", Cell), layout = layout, dragSpeed = 6 }, out var view)
        .With(new TestFlows
        {
            m_coverFlow = view,
            m_colourData = [Color.Hex(0xff6b5e), Color.Hex(0xffc93c), Color.Hex(0x2fb5b0)],
            m_numberOfCells = 40,
            m_groupSizes = 2,
        });

    static Node Cell() => Kit.Card(
            new Node().Sized(210, 190).With(new Box(Color.White) { CornerRadius = 24 }, out var colour),
            Kit.TextBox("", TextStyles.Caption, 210, 44).Having(out Label number))
        .With(new UiCell { image = colour, textForTest = number }, out var cell)
        .With(new Button(), out var button)
        .OnClick(button, cell.OnClick);

    static Node Countdown() => Kit.Card(Kit.Caption("Countdown"), Kit.TextBox("", TextStyles.Body, 240, 150).Having(out Label time))
        .With(new TimeTest { text1 = time });

    static Node Pictures() => Kit.Card(
        Kit.Row(8, Kit.Picture("icon_star", 90), Kit.Picture("icon_coin", 90), Kit.Picture("icon_heart", 90))
            .With(new GetEpisodeObjectInfo(), out var info),
        Kit.Gap(0, 4),
        Key("Log places", info.ShowInfo));

    static Node WheelZoom() => Kit.Card(
            Kit.Caption("Wheel zoom"),
            new Node("Room", Kit.Picture("icon_gift", 76).As(out var gift)).Sized(220, 150))
        .With(new MultiTouchZoomController { rect = gift });

    /// <summary>
    /// The slider is made after the picture, so the two are joined once the card exists.
    /// </summary>
    static Node StepZoom()
    {
        var card = Kit.Card(
            new Node("Room", Kit.Picture("icon_jewel", 70).With(new UIZoom { maxZoom = 2 }, out var zoom)).Sized(220, 128),
            Kit.Slider(out var slider, width: 280));
        (slider.Min, slider.Max, slider.Value) = (-1, 1, 0);
        // Joined after the range and the start value are set, so setting those does not reach the
        // zoom. From then on a slider value of 0.5 sets deltaF to 0.5.
        slider.Changed += value => zoom.deltaF = value;
        return card;
    }
}
