/*
 * Plays decoration tasks in a town set up by Driver.InTown with a chosen number of placed slots,
 * coins and sometimes a saved option. A task goes from a tap on its icon, through a drag to the
 * drop area and a choice of option, to a confirm that saves and charges, and the tests leave or
 * disturb that path at different points. Results are read from the slot's currentState, its
 * picture, the coins in DataManager and the requests the fake server received. The remaining tests
 * look at the dressing, the task texts and whether icons can be reached.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using static Pellimora.Game.Lobby.EnumEpisodeSlotState;

namespace Pellimora.Tests.Lobby;

/// <summary>The roads through a decoration slot, and the town's dressing.</summary>
public sealed class SlotTests
{
    /// <summary>
    /// Everything is passed as the number of placed slots, to ask for a town with no task left.
    /// </summary>
    const int Cottage = 10011, Farm = 10012, Everything = int.MaxValue;
    /// <summary>
    /// These are the slots' item names, by which the driver finds them.
    /// </summary>
    const string Branch = "Clear the branch", Roof = "Mend the roof", Door = "Hang a new door", TeaParty = "Set out the tea party";

    [Fact]
    public void A_task_is_dragged_previewed_and_paid_once_and_a_change_is_free()
    {
        using var game = Driver.InTown(Cottage, placed: 1, coins: 5);
        var roof = game.Slot(Roof);
        // The icon's resting place is noted before the drop that misses, which must bring it back
        // exactly there.
        var rest = game.TapTask(Roof).Find<UIDragDrop>().Node.Position;
        game.DropIcon(miss: 300);
        Assert.Equal((IconSelectConfirm, rest), (roof.currentState, game.Find<UIDragDrop>().Node.Position));

        game.DropIcon().Click("Option3");
        // Option buttons count from 1 and the images from 0, so Option3 shows image 2.
        Assert.Same(roof.MySlotInfo.GetSlotDecorationImage(2), roof.decorationImage.Sprite);
        Assert.Null(game.Widget("StartLevel"));
        game.ConfirmTask().SkipStory().Wait(1);
        // The roof costs 2, so 5 coins become 3.
        Assert.Equal((ItemSelected, 2, 3), (roof.currentState, roof.MySlotInfo.GetCurrentSelectedItemIdx, DataManager.MyInfo.coin));

        // Confirming the option that is already saved must send nothing, so the request count
        // stays as it was.
        var sent = game.Machine.Server.Requests.Count;
        game.TapDecoration(Roof).Click("Confirm").Wait(3);
        Assert.Equal(sent, game.Machine.Server.Requests.Count);

        game.TapDecoration(Roof).Click("Option1").Click("Confirm").Wait(3);
        // The change to Option1 is stored as index 0, and the coins stay at 3.
        Assert.Equal((0, 3), (roof.MySlotInfo.GetCurrentSelectedItemIdx, DataManager.MyInfo.coin));
        Assert.False(game.IsInCutscene);
        Assert.NotNull(game.Widget("StartLevel"));
    }

    [Fact]
    public void A_player_who_hurries_while_the_first_placement_is_saving_pays_for_it_once()
    {
        using var game = Driver.InTown(Cottage, placed: 1, coins: 5);
        var roof = game.Slot(Roof);
        // Six seconds without an answer leave a long gap between the confirm and the saved
        // purchase.
        game.Machine.Server.Latency = _ => 6;
        game.TapTask(Roof).DropIcon().Click("Option3").Click("Confirm");
        // Ticks are added straight to the timestamp, which relies on the machine's clock counting
        // in units of 100 nanoseconds.
        var hurryUntil = game.Machine.Clock.GetTimestamp() + TimeSpan.FromSeconds(6).Ticks;

        // From the confirm on, skip the story, tap the decoration and confirm again, over and over, while the save has no answer.
        var picture = roof.decorationImage.Node;
        while (game.Machine.Clock.GetTimestamp() < hurryUntil)
        {
            // Either button may be missing at a given moment, so each is looked up afresh just
            // before its click.
            foreach (var name in new[] { "Skip", "Confirm" })
                if (game.Widget(name) is { } widget) game.Click(widget);
            // Clicks the middle of the decoration. The wait moves the clock on and so ends the
            // loop, after about 30 rounds.
            game.Click(picture.LocalToScreen(picture.Rect.PointAt(new Vector2(0.5f)))).Wait(0.2f);
        }

        // The slot does not count as purchased until the server has answered.
        Assert.False(roof.IsPurchaced());
        game.Machine.Server.Latency = _ => 0;
        game.SkipStory().Wait(3);
        Assert.Equal((ItemSelected, 2, 3), (roof.currentState, roof.MySlotInfo.GetCurrentSelectedItemIdx, DataManager.MyInfo.coin));
        // The coins alone could hide a repeated request, so the saves that reached the server are
        // counted too.
        Assert.Single(game.Machine.Server.Paths, path => path.EndsWith("/episode/save", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_way_out_of_a_task_leaves_it_on_offer_and_unpaid()
    {
        using var game = Driver.InTown(Cottage, placed: 1, coins: 5);
        var roof = game.Slot(Roof);
        // Before the drop: the back key, another task, and a click away from the icon. After it:
        // Cancel, and the back key during the preview.
        Action[] ways =
        [
            () => game.Back(),
            () => game.TapTask(Door),
            () => game.Click(new Vector2(1200, 1020)),
            () => game.DropIcon().Click("Option2").Click("Cancel"),
            () => game.DropIcon().Back(),
        ];
        foreach (var leave in ways)
        {
            game.TapTask(Roof);
            Assert.Equal(IconSelectConfirm, roof.currentState);
            leave();
            game.Wait(1.2f);
            // With one slot placed, the roof and the door are both on offer, and both must be so
            // again, even after the door was tapped.
            Assert.Equal((IconActivated, IconActivated, 5), (roof.currentState, game.Slot(Door).currentState, DataManager.MyInfo.coin));
            Assert.Same(roof.MySlotInfo.GetDefaultDecorationImage(), roof.decorationImage.Sprite);
            // Nothing that the preview added under the picture may stay behind.
            Assert.Empty(roof.decorationImage.Node.Children);
            Assert.NotNull(game.Widget("StartLevel"));
        }
    }

    [Fact]
    public void A_drop_without_the_coins_points_to_the_next_level()
    {
        // One coin is less than the roof's price of 2, so the drop is refused and the slot stays
        // selected.
        using var game = Driver.InTown(Cottage, placed: 1, coins: 1).TapTask(Roof).DropIcon();
        Assert.Equal(IconSelectConfirm, game.Slot(Roof).currentState);
        Assert.Contains(DefineValues.SFX_Slot_NotEnoughCoin, game.Sounds);
        Assert.True(game.Find<UILobbyStartButton>().fxArrow.Active);
    }

    [Fact]
    public void The_back_key_in_the_middle_of_a_drag_puts_the_icon_back()
    {
        using var game = Driver.InTown(Cottage, placed: 1, coins: 5).TapTask(Roof);
        var (from, to) = (game.Find<UIDragDrop>().Node.ScreenPosition, game.Find<UIDropArea>().Node.ScreenPosition);
        // The pointer first moves a tenth of the way and then to the drop area. It is still down
        // when the back key comes, so the later release over the area must not count as a drop.
        game.Press(from).MoveTo(Vector2.Lerp(from, to, 0.1f)).MoveTo(to).Back().Wait(0.5f).Release(to).Wait(0.5f).TapTask(Roof);
        // The task is tapped again first, so this compares where the icon starts on its next
        // showing, within 0.1.
        Assert.Equal(0, Vector2.Distance(from, game.Find<UIDragDrop>().Node.ScreenPosition), 0.1f);
        Assert.Empty(game.Find<UIDropArea>().Node.GetAllWithin<UIEffectPlayer>());
    }

    [Fact]
    public void A_click_on_the_icon_leans_it_towards_the_drop_area_and_drops_nothing()
    {
        using var game = Driver.InTown(Cottage, placed: 1, coins: 5).TapTask(Roof);
        var (from, to) = (game.Find<UIDragDrop>().Node.ScreenPosition, game.Find<UIDropArea>().Node.ScreenPosition);
        // A quarter of the nudge time catches the icon on its way out, before it swings back.
        var leaning = game.Click(from).Wait(UIDragDrop.NudgeTime / 4).Find<UIDragDrop>().Node.ScreenPosition;
        // The icon must have covered at least a fifth of the distance to the drop area.
        Assert.InRange(Vector2.Distance(leaning, to), 0, Vector2.Distance(from, to) * 0.8f);

        // Another full nudge time brings the icon back to rest.
        game.Wait(UIDragDrop.NudgeTime);
        Assert.Equal((IconSelectConfirm, 5), (game.Slot(Roof).currentState, DataManager.MyInfo.coin));
        Assert.Equal(0, Vector2.Distance(from, game.Find<UIDragDrop>().Node.ScreenPosition), 0.1f);

        // A drag that begins in the middle of the lean keeps the icon under the pointer, so it lands where it is let go.
        leaning = game.Click(from).Wait(UIDragDrop.NudgeTime / 4).Find<UIDragDrop>().Node.ScreenPosition;
        // Option2 appears after a successful drop, so finding it proves that the icon landed.
        Assert.NotNull(game.Drag(leaning, to).Wait(1).Widget("Option2"));
    }

    [Fact]
    public void The_first_demolition_lifts_the_gloom_and_brings_traffic_and_a_cheering_cast()
    {
        using var game = Driver.InTown(Cottage, coins: 1);
        Assert.Equal((true, false), (IsShown(game, "FirstVisit"), IsShown(game, "FX_helen")));

        // This task offers no options, so the drop completes it and no confirm follows.
        game.TapTask(Branch).DropIcon().SkipStory().Wait(1);
        // A demolition leaves nothing to look at or tap: the slot goes to NotActivated and its
        // image is switched off.
        Assert.Equal((NotActivated, false), (game.Slot(Branch).currentState, game.Slot(Branch).decorationImage.Enabled));
        Assert.False(IsShown(game, "FirstVisit"));
        Assert.True(game.Find<CarFx>().car1.IsPlaying);
        // CurrentTrigger may be null, hence the comparison with true.
        Assert.Equal(3, game.All<Animator>().Count(each => each.CurrentTrigger?.EndsWith("_happy", StringComparison.Ordinal) == true));
        Assert.Contains(game.Wait(3).All<Animator>(), animator => animator.CurrentTrigger == "FX_ani_helen_idle");
    }

    [Fact]
    public void A_task_is_called_by_its_text_on_its_slot_and_in_the_list_as_on_the_banner()
    {
        using var game = Driver.InTown(Cottage, coins: 1);
        var names = game.All<UIEpisodeSlotItem>().Select(slot => slot.MySlotInfo.itemName);
        // Builds a small text table keyed by item name, with rows such as "Mend the roof,Text,,Say
        // Mend the roof". The "Say " prefix tells a looked-up text from a bare name.
        Assert.True(LocalizationText.Import(string.Join('\n', ["Key,Type,Desc,English", .. names.Select(name => $"{name},Text,,Say {name}")])));
        var (lobby, record) = (game.Find<LobbyScene>(), DataManager.EpisodeProgress.RecordOf(Cottage)!);
        // The town is loaded again because its slots were made before the texts were imported.
        lobby.episodeDataContainer.LoadEpsodeData(record.episodeNo, record.episodeSubNo, lobby.uiSlotItemSelectWindow, null, false);
        game.Until(() => game.All<UIEpisodeSlotItem>().Count > 0).Wait(1);
        Assert.All(game.All<UIEpisodeSlotItem>(), slot => Assert.Equal($"Say {slot.MySlotInfo.itemName}", slot.textItemName.Text));

        game.TapTask(Branch).DropIcon().SkipStory().Wait(1);
        Assert.StartsWith("Say ", game.Find<UILobbyTaskButton>().txtName.Text);

        var rows = game.Click("Tasks").Wait(2.2f).All<UIEpisodeTaskListItem>().FindAll(row => row.currentObj.Active);
        // Assert.All passes on an empty list, so the rows are first shown to exist.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.StartsWith("Say ", row.txtName.Text));
    }

    [Fact]
    public void A_tap_on_a_placed_decoration_without_options_keeps_its_picture_and_the_bars()
    {
        using var game = Driver.InTown(Cottage, Everything).TapDecoration(TeaParty).Wait(2);
        // The click sound proves that the tap reached the decoration, so the unchanged picture is
        // not just a missed tap.
        Assert.Contains(DefineValues.SFX_Slot_Click, game.Sounds);
        Assert.True(game.Slot(TeaParty).decorationImage.Enabled);
        Assert.NotNull(game.Widget("StartLevel"));
    }

    [Theory]
    [InlineData(0), InlineData(1)]
    public void A_prop_stands_in_for_its_still_follows_the_preview_and_can_be_tapped(int saved)
    {
        using var game = Driver.InTown(Farm, Everything, saved);
        var hen = game.Slot("Hen");
        Assert.Equal("background-cleared", game.Find<TownDressing>().mainBG.Sprite!.Name);

        // Option3 is index 2, which differs from both saved values, so the preview has to change
        // the picture.
        game.TapDecoration("Hen").Click("Option3").Wait(0.5f);
        AssertShowsOnly(2);
        game.Click("Cancel").Wait(0.5f);
        AssertShowsOnly(saved);

        // Compares the visible images' names, in order, with the option's prop parts. A still left
        // showing would add a name and fail.
        void AssertShowsOnly(int option) => Assert.Equal(
            hen.MySlotInfo.itemList[option].prop!.Select(part => part.sprite),
            hen.Node.GetAllWithin<Image>().Where(image => image is { IsRunning: true, Color.A: > 0 }).Select(image => image.Sprite!.Name));
    }

    [Fact]
    public void The_parks_extra_keeps_its_place_among_the_slots_when_the_park_is_entered_again()
    {
        using var game = Driver.InTown(10013);
        var screen = game.Find<UIEpisodeDataContainer>();
        var place = PlaceOfExtra();

        // Episode 1 and part 3 stand for code 10013, the town that is already loaded.
        screen.LoadEpsodeData(1, 3, game.Find<UISlotItemSelectWindow>(), onLoadDone: null, isUserSwitch: true);
        game.Wait(1);

        Assert.Equal(place, PlaceOfExtra());

        // Looked up anew at each call, since loading may replace the nodes. Single also fails if a
        // second "Extra" is left behind.
        int PlaceOfExtra() => screen.dressing.View.Children.Single(node => node.Name == "Extra").SiblingIndex;
    }

    [Theory]
    [InlineData(Cottage), InlineData(Farm), InlineData(10013), InlineData(10014), InlineData(20011), InlineData(20021), InlineData(20031)]
    public void No_task_icon_or_drag_icon_lies_under_the_bars_or_off_the_screen(int episode)
    {
        using var game = Driver.InTown(episode);
        var screen = new Rect(default, Screen.Size);
        Assert.All(game.All<UIEpisodeSlotItem>(), slot =>
        {
            // One icon is shown at a time, so that neighbouring tasks cannot cover the points
            // being tested.
            foreach (var other in game.All<UIEpisodeSlotItem>()) other.ChangeState(other == slot ? IconActivated : NotActivated);
            game.Wait(0.5f);
            // Tests a point 50 units up from the icon's origin and the price text. Both must be on
            // screen, and the hotspot found there must belong to this slot's icon.
            foreach (var point in new[] { slot.slotIcon.Node.LocalToScreen(new Vector2(0, 50)), slot.textPrice.Node.ScreenPosition })
                Assert.True(screen.Contains(point) && Hotspot.At(point)?.Node.IsWithin(slot.goIconActivated) == true,
                    slot.MySlotInfo.itemName);

            game.TapTask(slot.MySlotInfo.itemName);
            // Finding a DragHandle at the drag icon's centre means that nothing else takes the
            // press there.
            Assert.True(Hotspot.At(slot.slotIconDrag.Node.ScreenPosition) is DragHandle, $"The drag icon of {slot.MySlotInfo.itemName}");
        });
    }

    /// <summary>
    /// Looks at the view's direct children and their own Active flag, not at deeper nodes.
    /// </summary>
    static bool IsShown(Driver game, string name) => game.Find<TownDressing>().View.Children.Any(node => node.Name == name && node.Active);
}
