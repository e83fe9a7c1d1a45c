/*
 * Drives pointer, keyboard and window input through a Driver and checks which widget answers.
 * Tests hang widgets on a shared canvas, and the Button helper adds a button's name to the heard
 * list on a click, so that list is the record of clicks in order. xUnit makes a new instance for
 * each test, so the list starts empty. The expected positions rest on a screen of 1920 by 1080
 * with y running upwards.
 */
namespace Pellimora.Tests.Engine;

public sealed class WidgetTests : IDisposable
{
    readonly Driver game = new();
    readonly Node canvas = App.Stage.Add(Canvas.Overlay("Canvas", 0));
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_frontmost_widget_takes_a_click_that_begins_and_ends_on_it()
    {
        canvas.Holding(Button("raised").Sorted(1).At(0, 90), Button("behind"), Button("front").At(50, 0));

        // The centre lies on behind and front, 75 to the left on behind alone, and 45 up on all
        // three, where raised wins by its sorting although it was added first.
        game.Click(Screen.Centre).Click(Screen.Centre - new Vector2(75, 0)).Click(Screen.Centre + new Vector2(0, 45));
        game.Drag(Screen.Centre, Vector2.Zero).Press(Screen.Centre).Focus(false).Focus(true);
        Assert.Equal(["front", "behind", "raised"], heard);

        game.All<Button>()[^1].Interactable = false;
        // A fourth entry would mean that the disabled button let the click through to the one
        // behind it.
        game.Click(Screen.Centre);
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void A_flick_within_one_frame_still_drags_and_does_not_click()
    {
        canvas.Holding(new Node("List", Button("row")).With(new DragHandle(), out var handle));
        handle.Began += () => heard.Add("began");
        handle.Dragged += () => heard.Add($"at {Input.PointerPosition.X - Screen.Centre.X}");
        handle.Ended += () => heard.Add("ended");

        // All three events are queued before the first step; a click would add "row" to the list.
        game.App.Post(new InputEvent.PointerButton(Screen.Centre, IsDown: true));
        game.App.Post(new InputEvent.PointerMoved(Screen.Centre + new Vector2(40, 0)));
        game.App.Post(new InputEvent.PointerButton(Screen.Centre + new Vector2(40, 0), IsDown: false));
        game.Step(3);
        Assert.Equal(["began", "at 40", "ended"], heard);
    }

    [Fact]
    public void Toggles_sliders_and_text_fields_follow_the_player()
    {
        canvas.Holding(
                new Node().Sized(100, 100).With(new Toggle(), out var toggle),
                new Node().Sized(400, 100).With(new Slider { Max = 8 }, out var slider),
                new Node().Sized(300, 100)
                    .With(new Label("", new TextStyle(30, Color.White)), out var label)
                    .With(new TextField { Label = label }, out var field))
            .With(Layout.Row(20));

        // The slider is hit 300 along its 400, and 300 / 400 * 8 = 6. "lost" is typed before a
        // field has the focus, and \b removes the x.
        game.Type("lost").Click(toggle).Click(slider.Node.LocalToScreen(new Vector2(100, 0))).Click(field).Type("12x\b3");
        Assert.Equal((true, 6, "123"), (toggle.IsOn, slider.Value, label.Text));
    }

    [Fact]
    public void Widgets_and_hit_boxes_in_the_world_are_found_through_the_camera()
    {
        App.Stage.Add(new Node().At(1, 0).With(new Camera { Size = 2.7f }));
        App.Stage.Add(new Node().At(3, 1).Sized(1, 1).With(new HitBox("cell")));
        App.Stage.Add(Canvas.InWorld("Bars", default, 2.7f, Button("pause").Anchored(Anchors.TopRight, -300, -100)));

        // A unit is 1080 / 5.4 = 200 pixels, so 490 gives x = 1 + 2.45 = 3.45, inside the box's
        // edge at 3.5, and 510 gives 3.55.
        Assert.Equal("cell", HitBox.At(Camera.ScreenToWorld(Screen.Centre + new Vector2(490, 200)))?.Tag);
        Assert.Null(HitBox.At(Camera.ScreenToWorld(Screen.Centre + new Vector2(510, 200))));
        // The button sits at 1920 - 300 = 1620 on its canvas, and the camera at x = 1 shifts that
        // by 200 to 1420.
        game.Click(new Vector2(1420, 980));
        Assert.Equal(["pause"], heard);
    }

    /// <summary>
    /// The third window leaves (3000 - 1920) / 2 = 540 on each side, so x = 540 maps to 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 320, 180, 480, 810)]
    [InlineData(1000, 1000, 0, 500, 0, 540)]
    [InlineData(3000, 1080, 540, 0, 0, 1080)]
    public void A_window_of_any_shape_maps_onto_the_screen(float width, float height, float x, float y, float screenX, float screenY) =>
        Assert.True(new Vector2(screenX, screenY).IsNear(Screen.FromWindow(new Vector2(x, y), new Vector2(width, height))));

    Node Button(string name) => new Node(name).Sized(200, 100).With(new Button(), out var button).OnClick(button, () => heard.Add(name));
}
