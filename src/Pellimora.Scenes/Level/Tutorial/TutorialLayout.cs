/*
 * Builds the tutorial's view and its manager in world space over the board. Build makes the
 * message, finger and arrow, gives them to UIIngameTutorialView, and then adds the dark cover,
 * which draws from that view's state. The layers depend on sorting: the cover is one step under
 * RaisedOrder, so whatever is raised to that order stays bright, and the view's own canvas is at
 * FrontOrder.
 */
using Pellimora.Game.Flow;
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The tutorial's dark cover, message, finger and arrow.</summary>
public static class TutorialLayout
{
    const int CoverOrder = UIIngameTutorialView.RaisedOrder - 1;
    const int FrontOrder = 200;

    /// <summary>
    /// The bottom controller of the bars must be set before this is called, because its items and
    /// its node are read here.
    /// </summary>
    public static Node Build(UIIngameMain bars)
    {
        var boosters = bars._uiBottomController;
        var screen = Canvas.InWorld("View", new Sorting(SortingLayers.UI, FrontOrder), Camera.DefaultSize,
                Message(out var text, out var tapHint).As(out var message),
                Finger().As(out var finger),
                Arrow().As(out var arrow))
            .Hidden()
            .With(new Button(), out var anywhere)
            .With(new UIIngameTutorialView
            {
                finger = finger,
                arrow = arrow,
                txtDescPanel = message,
                txtDesc = text,
                touchToSkipText = tapHint,
                uiHardItems = boosters.uIHardItems,
            }, out var view)
            .OnClick(anywhere, view.Touch);
        // The cover is added last because Spotlight needs the finished view, and the view is
        // itself attached to this screen. As a child of the screen it is shown and hidden with it.
        screen.Holding(new Node("Cover").Sorted(SortingLayers.UI, CoverOrder).With(new Spotlight(view, boosters.Node)));
        return new Node("Tutorial", screen).With(new Game.Flow.TutorialManager { tutorialView = view });
    }

    static Node Message(out Label text, out Node tapHint)
    {
        var words = Kit.TextBox("", TextStyles.Body with { Size = 38, LineHeight = 1.2f }, 800, 132).At(0, 6).Having(out text);
        // The pulse begins and ends at scale 1, so the loop has no visible seam.
        tapHint = Kit.Tag("Click to continue", Tone.Teal)
            .Playing(1.2f, (clip, tag) => clip.Scale(tag, (0, 1), (0.6f, 1.07f, InOutSine), (1.2f, 1, InOutSine)), loops: true)
            .At(270, -82);
        var box = new Node("Box", words, Kit.Picture("kit_sprig", 104).At(-432, -52).Rotated(70), tapHint)
            .Sized(900, 176)
            .With(new Image("kit_bubble"));
        return new Node("Message", box).With(new MessagePop(text, box));
    }

    // The rules hold the finger below and to the right of a cell; its tip reaches back to the cell.
    static Node Finger() => new Node("Finger").With(new Image("icon_finger")).At(-18, 42).Scaled(1.1f).Rotated(18)
        .Playing(1, (clip, hand) => clip.Scale(hand, (0, 1.35f), (0.15f, 1.1f, OutQuad))
        .Fade(hand, (0, 0), (0.08f, 1), (0.85f, 1), (1, 0)));

    static Node Arrow() => Kit.Picture("icon_hint_arrow", 150).Named("Arrow")
        .Playing(0.8f, (clip, arrow) => clip.MoveY(arrow, (0, 10), (0.4f, -26, InOutSine), (0.8f, 10, InOutSine)), loops: true);

    /// <summary>Pops the box up for each new message.</summary>
    sealed class MessagePop(Label text, Node box) : Component
    {
        string shown = "";

        /// <summary>
        /// Compares the label with the last text seen, so the code that sets a message need not ask
        /// for the pop. The same text set twice in a row does not pop again, and neither does the
        /// empty text that the label starts with.
        /// </summary>
        protected override void LateUpdate()
        {
            if (text.Text == shown) return;

            shown = text.Text;
            // A pop that is still running is stopped first, or two tweens would drive the same
            // scale.
            box.KillTweens();
            box.Scaled(0.6f).ScaleTo(1, 0.3f).Eased(OutBack);
        }
    }
}
