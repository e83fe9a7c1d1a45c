/*
 * Checks small helpers of the framework, each on its own: events, countdowns, clock text, item
 * codes, the object pool, effects, flights and counters. The tests share only the driver, whose
 * Wait and Step move time on, and the list heard, into which callbacks write what they saw and
 * sometimes on which frame. Many expectations are exact frames, so a helper that starts or ends
 * one frame later fails here.
 */
namespace Pellimora.Tests.Framework;

public sealed class ToolboxTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dispatch_reaches_the_listeners_that_its_own_dispatcher_had_when_it_began()
    {
        var (dispatcher, other) = (new EventDispatcher(), new EventDispatcher());
        void Second(string type) => heard.Add("second");
        // First removes both listeners in the middle of the dispatch. Second is heard all the
        // same, because the dispatch keeps to the listeners it began with.
        void First(string type)
        {
            heard.Add("first");
            dispatcher.RemoveEventListener(type, First);
            dispatcher.RemoveEventListener(type, Second);
        }

        // First is added twice but heard once, so adding the same listener again has no effect. Of
        // the three dispatches, the one from other reaches nobody and the last finds the list
        // empty.
        foreach (var listener in (Action<string>[])[First, First, Second]) dispatcher.AddEventListener(EventDispatcher.COMPLETE, listener);
        foreach (var sender in (EventDispatcher[])[other, dispatcher, dispatcher]) sender.DispatchEvent(EventDispatcher.COMPLETE);

        Assert.Equal(["first", "second"], heard);
        Assert.False(dispatcher.HasEventListener(EventDispatcher.COMPLETE));
    }

    [Fact]
    public void A_countdown_pauses_reports_once_below_zero_and_then_stops()
    {
        TimeManager.Add("Hint", 9, 1);
        // Adding the same name again takes over the new time, 4, while the ticks still come once a
        // second: 2.5 seconds give 3 and 2.
        TimeManager.Add("Hint", 4, 0.1f);
        TimeManager.AddTickListener("Hint", time => heard.Add($"{time}"));
        game.Wait(2.5f);
        TimeManager.Pause("Hint");
        game.Wait(10);
        Assert.Equal(2, TimeManager.getRemainTime("Hint"));

        TimeManager.Start("Hint");
        game.Wait(10);
        // The countdown has reported -1 and stopped. The refresh makes it run again, from 5 to 3,
        // but the old listener hears nothing more.
        TimeManager.RefreshTime("Hint", 5);
        game.Wait(2);
        Assert.Equal(["3", "2", "1", "0", "-1"], heard);
        Assert.Equal(3, TimeManager.getRemainTime("Hint"));
    }

    /// <summary>
    /// The plain text drops the hours below one hour. The other shows days only beyond 24 hours:
    /// 86,400 still reads 24:00:00, while 90,061 is one day and 3,661 seconds.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59", "00:59:59")]
    [InlineData(3725, "01:02:05", "01:02:05")]
    [InlineData(86_400, "24:00:00", "24:00:00")]
    [InlineData(90_061, "25:01:01", "1D01:01:01")]
    public void Seconds_read_as_clock_text(int seconds, string plain, string withDays) =>
        Assert.Equal(
            (plain, withDays), (GlobalFunctions.GetTimeString(seconds), TimeManager.parseDayHourMinSec(seconds, new()).ToString()));

    /// <summary>
    /// An item code is the episode code times 1000, plus slot and image, each counted from one:
    /// slot 3 and image 4 give 45. Number 2001 counts as 1 in the 20,000 range, and 2000 has the
    /// 30,000 range.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, 10_012, 10_012_045)]
    [InlineData(2000, 0, 0, 0, 30_000, 30_000_011)]
    [InlineData(2001, 1, 0, 0, 20_011, 20_011_011)]
    public void Episodes_and_their_items_have_codes(int no, int sub, int slot, int image, int episode, int item) =>
        Assert.Equal((episode, item), (GlobalFunctions.GetEpisodeCode(no, sub), GlobalFunctions.GetSlotItemCode(no, sub, slot, image)));

    [Fact]
    public void The_object_pool_reuses_first_in_first_out_and_destroys_strangers()
    {
        var template = new Template("Spark", () => new Node());
        // Spawned before the pool exists, so the pool does not know this node and Recycle destroys
        // it.
        var stranger = template.Spawn();
        template.CreatePool(2);
        var (a, b, c) = (template.Spawn(), template.Spawn(), template.Spawn());
        // The nodes go back in the order c, b, a. Since c is destroyed while it lies in the pool,
        // the next spawns must pass over it and give b, then a.
        foreach (var node in (Node[])[stranger, c, b, a]) node.Recycle();
        c.Destroy();
        game.Step();

        Assert.False(stranger.IsAlive);
        Assert.Equal([b, a], [template.Spawn(), template.Spawn()]);
        Assert.Equal((0, 2), (ObjectPool.CountPooled(template), ObjectPool.CountSpawned(template)));
    }

    /// <summary>
    /// At 60 frames a second, a trigger's end time of 0.25 gives frame 15, and an infinite one
    /// lasts as long as its clip, 60 frames. With no trigger or an unknown one, the duration of 0.5
    /// counts, hence 30. An effect that does not exist completes on the first frame, so the caller
    /// is not left waiting.
    /// </summary>
    [Theory]
    [InlineData("FX_Test", "early", 15)]
    [InlineData("FX_Test", "whole", 60)]
    [InlineData("FX_Test", null, 30)]
    [InlineData("FX_Test", "no such trigger", 30)]
    [InlineData("FX_Missing", "early", 1)]
    public void An_effect_always_completes_and_goes_back(string name, string? trigger, int frame)
    {
        game.ToleratesFaults = true;
        var template = new Template("FX_Test", () => new Node()
            .With(new Animator().Add("early", new Clip("FX_early", 1)).Add("whole", new Clip("FX_whole", 1)))
            .With(new Effector
            {
                duration = 0.5f,
                triggerAndEndTimeDic = new Dictionary<string, float> { ["early"] = 0.25f, ["whole"] = float.PositiveInfinity },
            }));
        var board = App.Stage.Add(new Node().With(new SpawnPool("Effect", [template])).With(new FwPoolManager()).With(new EffectFactory()));

        EffectFactory.Instance.Play(name, board, default, trigger, () => heard.Add($"{Clock.Frame}"));
        game.Wait(3);
        Assert.Equal([$"{frame}"], heard);
        Assert.Empty(EffectFactory.Instance.ActiveEffects);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void A_flight_bows_to_its_side(bool isLeft, float y)
    {
        var node = App.Stage.Add(new Node());
        node.Add(new BezierMoveTween()).PlayBezier(default, new Vector2(2, 0), height: 1, duration: 1, null, 0.5f, isLeft);
        game.Wait(0.5f);
        // Halfway along a flight from 0 to 2 the node is at x = 1, and the height of 1 bends it up
        // for left and down for right.
        Assert.True(Vector2.Distance(new Vector2(1, y), node.Position) < 0.01f);
    }

    [Fact]
    public void Followers_and_counters_count_frames()
    {
        var label = new Label("", new TextStyle(10, Color.White));
        var node = App.Stage.Add(new Node());
        node.Add(new Follower())
            .SetTarget(new Node(), new Node().At(3, 0), 0.5f, () => heard.Add($"arrived {Clock.Frame} at {node.Position.X}"));
        node.Add(new NumberAutoCountEffect { targetText = label })
            .Play(0, 100, 1, () => heard.Add($"counted {Clock.Frame} to {label.Text}"));

        // Select is lazy, so each text is read right after its own step. The count grows by 100/60
        // a frame and is cut to whole numbers: 1.67, 3.33, 5, 6.67 and 8.33 read 1, 3, 5, 6 and 8.
        Assert.Equal(["1", "3", "5", "6", "8"], Enumerable.Range(0, 5).Select(_ => game.Step()).Select(_ => label.Text));
        game.Wait(2);
        Assert.Equal(["arrived 33 at 3", "counted 61 to 100"], heard);
    }
}
