/*
 * Checks the shared controls, the error popup and the level intro as a player meets them. Show
 * puts one piece on a canvas, then the Driver presses, drags and waits, and the tests read the
 * state of the nodes. The order of steps matters, since most checks build on what the previous
 * gesture left behind.
 */
using Pellimora.Scenes;

namespace Pellimora.Tests.Scenes;

public sealed class KitTests
{
    /// <summary>
    /// The piece comes as a function, so that its nodes are built inside the driver's callback and
    /// not before there is a game.
    /// </summary>
    static Driver Show(Func<Node> piece) => Driver.Showing(() => Canvas.Overlay("Test", OverlayOrder.Scene, piece())).Step();

    [Fact]
    public void A_button_squashes_and_clicks_until_it_is_made_unusable()
    {
        var clicks = 0;
        using var game = Show(() => Kit.Button("Play", Tone.Go, out var play).OnClick(play, () => clicks++));
        var face = game.Find<PressLook>().Face;

        game.Press(Screen.Centre).Wait(0.2f);
        Assert.True(face.Scale.Y < 1);
        // The pointer also leaves the button, so that the scale is measured at rest.
        game.Release(Screen.Centre).MoveTo(default).Wait(0.5f);
        Assert.Equal(1, face.Scale.Y, tolerance: 0.001);

        game.Find<Button>().Interactable = false;
        game.Click(Screen.Centre);
        Assert.True(face.Grey);
        // The one click is the press and release above; the click on the unusable button adds
        // neither a count nor a sound.
        Assert.Equal(1, clicks);
        Assert.Single(game.Sounds, DefineValues.SFX_Click);
    }

    [Fact]
    public void A_slider_can_be_taken_by_the_outer_half_of_its_knob_at_either_end()
    {
        using var game = Show(() => Kit.Slider(out _));
        var slider = game.Find<Slider>();

        game.Drag(slider.Knob!.ScreenPosition - new Vector2(20, 0), Screen.Size);
        Assert.Equal(1, slider.Value);
        // The knob now stands at the right end. Taken 20 off its middle, it must still give 0.5 at
        // the centre, so the offset of the grip is not carried into the value.
        game.Drag(slider.Knob.ScreenPosition + new Vector2(20, 0), Screen.Centre);
        Assert.Equal(0.5, slider.Value, tolerance: 0.001);
    }

    [Fact]
    public void The_error_popup_grows_with_its_message_but_never_off_the_screen()
    {
        using var game = Show(() => new Node());
        var popup = PopupManager.Instance.ShowPopup<ErrorPopup>(PopupLibrary.Instance.ErrorPopup);
        var plain = popup.Node.Size.Y;
        var closed = false;

        popup.SetErrorMessage(string.Join('\n', Enumerable.Repeat("at Some.Very.Deep.Call()", 40)), () => closed = true);
        game.UntilPopup<ErrorPopup>();
        Assert.InRange(popup.Node.Size.Y, plain + 100, Screen.Height);

        game.Click("OK").UntilNoPopup();
        Assert.True(closed);
    }

    [Fact]
    public void The_intro_holds_back_clicks_and_the_level_until_it_ends_every_time()
    {
        using var game = Show(() => Kit.Button("Play", Tone.Go, out _));
        // The second round shows that the same blocker instance can be used again.
        for (var level = 0; level < 2; level++)
        {
            var started = false;
            UILoadingBlocker.Instance.ShowGameEnterEffect();
            UILoadingBlocker.Instance.LetsLevelStart(() => started = true);
            game.Wait(1);
            Assert.False(started);
            // The button has existed since Show; it is not found here because the intro still
            // covers it.
            Assert.Null(game.Widget("Play"));

            game.Until(() => started, seconds: 1);
            Assert.NotNull(game.Widget("Play"));
            Assert.DoesNotContain(game.Wait(0.5f).All<Image>(), image => image.Sprite!.Family == "loading");
        }
    }
}
