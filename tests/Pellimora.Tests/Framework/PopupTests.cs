/*
 * Plays popups over a scene with one button that fills the canvas, and checks the order in which
 * they show, slide, close and report. Show makes a popup that adds its name to the shared list
 * heard when its closed action runs, and the button adds "behind", so a test can read the course
 * of events from that list. The waits between the steps matter, since several tests catch a popup
 * halfway through a slide. PopupManager and BackButtonHandler are reached through their static
 * Instance, so the driver is set up before them and disposed after the test.
 */
namespace Pellimora.Tests.Framework;

public sealed class PopupTests : IDisposable
{
    readonly Driver game;
    readonly List<string> heard = [];

    public PopupTests()
    {
        // The button covers the point Vector2.One, so "behind" turns up in heard only if a click
        // there is not caught by a popup or its backdrop.
        game = Driver.Showing(() => Canvas.Overlay("Behind", 0,
            new Node().Filling().With(new Button(), out var behind).OnClick(behind, () => heard.Add("behind"))));
        BackButtonHandler.Instance.StartBackButtonEvent();
    }

    static string? OnTop => PopupManager.Instance.GetActivePopup()?.Node.Name;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A queued B waits for A to close, hence "A B"; otherwise B covers A and has to go first,
    /// hence "B A". With 0 seconds apart, B is asked for before A has had time to slide in.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "A B")]
    [InlineData(true, 1, "A B")]
    [InlineData(false, 0, "B A")]
    [InlineData(false, 1, "B A")]
    public void The_back_key_closes_queued_and_stacked_popups_one_by_one(bool queued, float secondsApart, string order)
    {
        Show("A");
        game.Wait(secondsApart);
        Show("B", queued);
        foreach (var name in order.Split(' '))
        {
            game.Wait(2).Click(Vector2.One);
            // A shown popup rests at the default position, so the filter leaves out those that are
            // waiting or pushed aside. Exactly one may remain.
            Assert.Equal([name], game.All<PopupBase>().Where(popup => popup.Node.Position == default).Select(popup => popup.Node.Name));
            game.Back();
        }

        // The same click that was swallowed in the loop must now get through. An earlier leak
        // would put an extra "behind" between the names.
        game.UntilNoPopup().Wait(0.3f).Click(Vector2.One);
        Assert.Equal($"{order} behind", string.Join(' ', heard));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_back_key_press_while_a_popup_slides_out_closes_the_one_beneath_it(bool queued)
    {
        Show("A");
        game.Wait(1);
        Show("B", queued);
        // After 0.35 seconds the first popup is still on its way out, so the second press must go
        // to the other one and not be lost on the one that is leaving.
        game.Wait(2).Back().Wait(0.35f).Back().Wait(2);

        Assert.Null(OnTop);
        // Which popup closes first depends on queued, so the names are sorted before they are
        // compared.
        Assert.Equal(["A", "B"], heard.Order());
        Assert.Empty(game.All<PopupBase>());
        game.Click(Vector2.One);
        Assert.Equal("behind", heard[^1]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Nor_does_such_a_press_close_a_popup_beneath_that_ignores_the_back_key()
    {
        // This popup does not close on the back key. The first press closes B, and the second,
        // made during B's slide, must leave this one active.
        var beneath = PopupManager.Instance.ShowPopup<FullScreenPopup>(new Template("Full", () => new Node().With(new FullScreenPopup())));
        game.Wait(1);
        Show("B", queued: false);
        game.Wait(2).Back().Wait(0.35f).Back().Wait(2);

        Assert.Same(beneath, PopupManager.Instance.GetActivePopup());
        Assert.Equal(["B"], heard);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_popup_covered_in_the_frame_it_was_made_makes_way_at_once_and_the_cover_plays_in()
    {
        // No time passes between the two calls, so A is covered before it has moved. B then has
        // nothing to wait for and must have left its start position after 0.3 seconds.
        var (first, second) = (Show("A"), Show("B", queued: false));
        game.Wait(0.3f);

        Assert.Equal(first.startPos, first.Node.Position);
        Assert.NotEqual(second.startPos, second.Node.Position);
    }

    [Fact]
    public void A_popup_opened_while_another_slides_out_keeps_its_backdrop()
    {
        Show("A").Close();
        Show("B");
        // "A" comes from A's closed action. A "behind" after it would mean that A's end took away
        // the backdrop that B needs.
        game.Wait(2).Click(Vector2.One);

        Assert.Equal(["A"], heard);
        Assert.True(PopupManager.Instance.AreThereActivePopups);
    }

    [Fact]
    public void A_popup_plays_in_once_the_one_it_pushed_aside_has_slid_out_and_not_when_another_has()
    {
        var first = Show("A");
        game.Wait(1);
        first.Close();
        var second = Show("B");
        game.Wait(0.3f);
        var third = Show("C", queued: false);

        // The first popup closed 0.7 seconds ago and has reported, but the second was pushed aside
        // only 0.4 seconds ago. The third must wait for the second, so it is still at its start.
        game.Wait(0.4f);
        Assert.Equal(third.startPos, third.Node.Position);
        Assert.Equal(["A"], heard);
        game.Wait(0.3f);
        Assert.NotEqual(third.startPos, third.Node.Position);
        Assert.Equal(second.outPos, second.Node.Position);
    }

    [Fact]
    public void Only_the_top_popup_closes_and_a_failing_closed_action_holds_up_nothing()
    {
        game.ToleratesFaults = true;
        // B is queued behind A, so closing B is refused with an error and A stays on top.
        var (first, second) = (Show("A"), Show("B"));
        second.Close();
        Assert.Equal("A", OnTop);

        // The exception must end up in the error list without keeping B from its turn.
        first.SetPopupClosedAction(() => throw new FormatException("boom"));
        first.Close();
        game.Wait(2);
        Assert.Equal("B", OnTop);
        Assert.Contains(game.Errors, error => error.EndsWith("Can't close popup! Not latest popup."));
        Assert.Contains(game.Errors, error => error.EndsWith("Error OnPopupClosed : boom"));
    }

    [Fact]
    public void Clearing_the_stack_strands_neither_the_popup_on_top_nor_the_manager()
    {
        Show("A");
        game.Wait(1);
        var top = Show("B", queued: false);
        PopupManager.Instance.ClearStackWithoutAnimation();
        game.Wait(1);
        Assert.Equal(default, top.Node.Position);

        Show("C");
        // The closed action clears the stack in the middle of the close, while C is queued.
        // Nothing may count as active afterwards, C included.
        top.SetPopupClosedAction(PopupManager.Instance.ClearStackWithoutAnimation);
        top.Close();
        game.Wait(1);
        Assert.False(PopupManager.Instance.AreThereActivePopups);
    }

    [Fact]
    public void Closing_everything_gives_each_window_its_turn()
    {
        foreach (var name in (string[])["first", "second", "third"])
        {
            var window = App.Stage.Add(new Node()).Add(new UIObject());
            window.RegisterCloseButtonEvent(() =>
            {
                heard.Add(name);
                // The second window leaves its action registered. It must still be called only
                // once, and the first window must get its turn after it.
                if (name != "second") window.RemoveCloseButtonEvent();
            });
        }

        BackButtonHandler.Instance.ExecuteAll();
        Assert.Equal(["third", "second", "first"], heard);
    }

    [Fact]
    public void Closing_everything_closes_the_popups_waiting_and_pushed_aside_too()
    {
        Show("A");
        game.Wait(1);
        // B pushes A aside and C waits, so ExecuteAll meets a popup in each of these states. D is
        // asked for straight after and must still come up.
        Show("B", queued: false);
        Show("C");
        game.Wait(2);

        BackButtonHandler.Instance.ExecuteAll();
        Show("D");
        game.Wait(2);
        Assert.Equal("D", OnTop);
        Assert.Equal(["A", "B", "C"], heard.Order());

        game.Back().UntilNoPopup();
        Assert.Empty(game.All<PopupBase>());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("https://example.test/store", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void A_forced_update_cannot_be_left_and_opens_only_web_links(string link, bool opens)
    {
        var popup = PopupManager.Instance.ShowPopup<ForceUpdatePopup>(PopupLibrary.Instance.ForceUpdatePopup);
        popup.Init(isForcePopup: true, "title", "body", link);
        // Assert.Single demands that just one button is running, so a forced popup offers no
        // second way out. The back press before it must have no effect.
        game.Wait(1).Back().Wait(1).Click(Assert.Single(popup.Node.GetAllWithin<Button>(), button => button.IsRunning));

        Assert.Same(popup, PopupManager.Instance.GetActivePopup());
        Assert.Equal(opens, game.Machine.Device.OpenedLinks.Count == 1);
    }

    /// <summary>
    /// Gives each popup a template of its own, named after it, which is the name that OnTop reads.
    /// With queued false the popup covers the active one instead of waiting for it.
    /// </summary>
    DefaultPopup Show(string name, bool queued = true)
    {
        var popup = PopupManager.Instance.ShowPopup<DefaultPopup>(new Template(name, () => new Node().With(new DefaultPopup())),
            showAfterActiveIsClosed: queued);
        popup.SetPopupClosedAction(() => heard.Add(name));
        return popup;
    }
}
