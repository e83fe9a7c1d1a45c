/*
 * Pins down when the engine calls components, timers, tweens, routines and web answers, and what
 * ends them. Most tests append words to the shared list and compare it with the expected order
 * after stepping a Driver by frames of 1/60 second. Take empties the list between checks. The
 * later tests cover pooling, allocation and whether runs on separate threads stay apart.
 */
namespace Pellimora.Tests.Engine;

public sealed class LifeCycleTests
{
    readonly List<string> heard = [];

    [Fact]
    public void A_component_lives_through_its_stages_in_order()
    {
        using var game = new Driver();
        // Instantiate already creates and enables the component, while its start waits for the
        // first frame.
        var node = new Template("Probe", () => new Node().With(new Probe(heard))).Instantiate();
        Assert.Equal(["created", "enabled"], Take());

        game.Step();
        // There is no fixed update here: the first frame reaches 1/60 second, short of the default
        // fixed step of 1/50.
        Assert.Equal(["started", "update", "late"], Take());

        node.Active = false;
        game.Step();
        node.Active = true;
        // Destroy only marks the node. It still lives through the next frame, with its updates,
        // and is disabled and destroyed at the end of it. Being enabled again does not start it a
        // second time.
        node.Destroy();
        Assert.True(node.IsAlive);
        game.Step();
        Assert.Equal(["disabled", "enabled", "fixed", "update", "late", "disabled", "destroyed"], Take());
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void A_frame_runs_its_steps_in_the_promised_order()
    {
        using var game = new Driver(new Machine { Web = new FakeWeb(_ => new WebAnswer(WebState.Finished, 200, "OK", [])) });
        // A fixed step as long as a frame puts exactly one fixed update into the single frame
        // under test. The default step would leave it out.
        Clock.FixedStep = 1f / 60;
        var node = App.Stage.Add(new Node().With(new Probe(heard), out var probe));
        node.Add(Animator.Playing(new Clip("clip", 1).At(0, () => heard.Add("clip"))));
        node.MoveTo(Vector2.One, 0).OnComplete(() => heard.Add("tween"));
        probe.After(0, () => heard.Add("timer"));
        probe.StartRoutine(Routine());
        App.Web.Send(new WebRequest("http://server.test"), _ => heard.Add("answer"));
        // This probe writes its own calls to a list that nobody reads, so only the Destroyed
        // callback shows up among the words.
        App.Stage.Add(new Node().With(new Probe([]) { Destroyed = () => heard.Add("destruction") })).Destroy();
        // Drops what the setup above has already caused, such as created and enabled, so that the
        // list holds this one frame alone.
        heard.Clear();

        game.App.RunFrame(draw: () => heard.Add("draw"));
        Assert.Equal(
            ["answer", "started", "fixed", "update", "routine", "timer", "tween", "clip", "late", "destruction", "draw", "end"], heard);

        IEnumerator<Wait> Routine()
        {
            // The routine was started before the frame, so this wait ends within it, after the
            // updates and before the timers. The next wait carries it past the drawing.
            yield return Wait.Frame;
            heard.Add("routine");
            yield return Wait.EndOfFrame;
            heard.Add("end");
        }
    }

    [Fact]
    public void Timers_fire_by_due_time_then_by_age_and_one_made_in_the_pass_waits()
    {
        using var game = new Driver();
        GameTimer.After(0.012f, () => heard.Add("late"));
        // The inner timer is due at once, but it is made while timers are being fired and
        // therefore waits for the next frame.
        GameTimer.After(0.01f, () => GameTimer.After(0, () => heard.Add("made in the pass")));
        GameTimer.After(0.01f, () => heard.Add("first"));
        GameTimer.After(0.01f, () => heard.Add("second"));
        GameTimer.After(0.3f, () => heard.Add($"frame {Clock.Frame}"));

        game.Step();
        // All three are due within the first frame of 0.0167 seconds. The one due at 0.012 comes
        // last although it was made first, and the two due at 0.01 keep the order in which they
        // were made.
        Assert.Equal(["first", "second", "late"], Take());
        game.Wait(1);
        // 0.3 seconds at 60 frames a second is frame 18.
        Assert.Equal(["made in the pass", "frame 18"], Take());
    }

    [Theory]
    [InlineData("deactivate", "timer tween unowned kept")]
    [InlineData("blink", "timer tween unowned kept")]
    [InlineData("destroy", "unowned kept")]
    [InlineData("load", "kept")]
    public void What_outlives_what(string fate, string survivors)
    {
        var machine = new Machine { Scenes = { ["Other"] = () => new Node() } };
        using var game = new Driver(machine);
        var node = App.Stage.Add(new Node().With(new Probe([]), out var probe));
        var kept = App.Stage.Add(new Node());
        kept.KeepAcrossScenes();
        probe.StartRoutine(Routine());
        probe.After(0.1f, () => heard.Add("timer"));
        node.ScaleTo(2, 0.2f).OnComplete(() => heard.Add("tween"));
        GameTimer.After(0.3f, () => heard.Add("unowned"));
        // The node given as owner decides the fate of this timer: it outlives the load because its
        // owner is kept across scenes, while the timer without an owner goes with the old scene.
        GameTimer.After(0.4f, () => heard.Add("kept"), kept);

        // In the last case the tuple assigns from left to right, so a blink turns the node off and
        // at once on again. That alone ends the routine, while the timer and the tween go on.
        if (fate == "load") App.Stage.Load("Other");
        else if (fate == "destroy") node.Destroy();
        else (node.Active, node.Active) = (false, fate == "blink");
        game.Wait(1);
        Assert.Equal(survivors, string.Join(' ', heard));

        IEnumerator<Wait> Routine()
        {
            yield return Wait.Seconds(0.05f);
            heard.Add("routine");
        }
    }

    [Fact]
    public void A_failing_callback_is_logged_whatever_the_flag_and_ends_only_itself()
    {
        using var game = new Driver { ToleratesFaults = true };
        Log.Enabled = false;
        GameTimer.After(0, () => throw new FormatException("timer"));
        GameTimer.After(0, () => heard.Add("next"));
        game.Step();

        Assert.Equal(["next"], heard);
        // The exception is logged although the log is switched off, and its stack trace still
        // leads to the callback that threw it.
        Assert.Contains(nameof(LifeCycleTests), Assert.Single(game.Logged).StackTrace);

        game.ToleratesFaults = false;
        // The lookup itself must not throw. Once faults are no longer tolerated, the next Step
        // does, which makes a logged fault fail a test.
        Sprite.Named("no such sprite");
        Assert.Throws<InvalidOperationException>(() => game.Step());
    }

    [Fact]
    public void The_time_scale_stretches_game_time_and_nothing_else()
    {
        using var game = new Driver();
        App.Stage.Add(new Node().With(new Probe(heard)));
        Clock.TimeScale = 4;
        game.Wait(1);

        Assert.Equal(4, Clock.Time, 3);
        Assert.Equal(1, Clock.RealTime, 3);
        // One real second is 60 frames and so 60 updates, but at scale 4 it holds four game
        // seconds, which are 200 fixed steps of 0.02.
        Assert.Equal((200, 60), (heard.Count(call => call == "fixed"), heard.Count(call => call == "update")));
    }

    [Fact]
    public void A_pool_hands_out_the_longest_rested_copy_as_new_and_none_that_just_came_back()
    {
        using var game = new Driver();
        App.Stage.Add(new Node().With(new SpawnPool("Pool", [new Template("Thing", () => new Node())]), out var pool));
        var (first, second) = (pool.Spawn("Thing").Scaled(3), pool.Spawn("Thing"));
        pool.Despawn(first);
        pool.Despawn(second);
        // Giving back a copy that is already resting must change nothing: it keeps its place ahead
        // of the second and is handed out only once.
        pool.Despawn(first);

        game.Wait(SpawnPool.RestTime - 0.1f);
        // Both copies have rested 0.1 seconds too little, so the pool has to make a third.
        Assert.DoesNotContain(pool.Spawn("Thing"), new[] { first, second });
        game.Wait(0.2f);
        Assert.Equal([first, second], [pool.Spawn("Thing"), pool.Spawn("Thing")]);
        Assert.NotSame(first, pool.Spawn("Thing"));
        // The copy was given back at scale 3 and returns active at scale 1.
        Assert.Equal((true, Vector2.One), (first.IsActiveInTree, first.Scale));
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        using var game = Driver.Showing(() => Canvas.Overlay("Busy", 0,
            new Node("Row", new Node().Sized(9, 9).With(new Button()), new Node().As(out var spinner)).With(Layout.Row()),
            new Node().With(Animator.Playing(new Clip("spin", 1, loops: true).Rotate(spinner, (0, 0), (1, 360))))));
        BackButtonHandler.Instance.StartBackButtonEvent();
        GameTimer.Every(0.01f, () => { });
        App.Stage.Scene.ScaleTo(1, 0.5f).Looped(yoyo: true);
        // Three seconds of running come first, so that whatever is allocated once, on first use,
        // is not counted in the 180 frames measured below.
        game.Wait(3);

        Assert.Equal(0, game.BytesAllocatedIn(frames: 180));
    }

    [Fact]
    public void Two_runs_on_two_threads_with_one_seed_are_identical()
    {
        var counter = new PerRun<int>();
        // The number of participants must equal the number of seeds. Meeting here before every ten
        // frames makes the threads run side by side, so state shared by mistake would mix their
        // stories. The wait has a time limit, so a thread that stops does not hang the others.
        using var inStep = new Barrier(3);
        int[] seeds = [7, 7, 8];
        var stories = new string[seeds.Length];
        // Only the first run is drawn. Its story must still equal the second's, so drawing may not
        // influence the game.
        var threads = seeds.Select((seed, i) => new Thread(() => stories[i] = Play(seed, drawn: i == 0))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal(stories[0], stories[1]);
        Assert.NotEqual(stories[0], stories[2]);

        string Play(int seed, bool drawn)
        {
            using var game = new Driver(new Machine { Seed = seed });
            var story = new List<string>();
            var node = App.Stage.Add(new Node().With(new Particles("icon_star") { Loops = true }));
            // Each line records the frame, a counter, the position and a roll of the dice. A
            // counter shared between runs would skip numbers and make the first two stories
            // differ.
            GameTimer.Every(0.05f, () => node.MoveBy(new Vector2(Dice.Rules.Range(-1f, 1f)), Dice.Rules.Range(0.1f, 0.4f))
                .OnComplete(() => story.Add($"{Clock.Frame} {counter.Value++} {node.Position} {Dice.Looks.Range(0, 99)}")));
            for (var i = 0; i < 20; i++)
            {
                inStep.SignalAndWait(TimeSpan.FromSeconds(30));
                game.Step(10);
                if (drawn) game.Snapshot(64, 36).Dispose();
            }

            return string.Join('\n', story);
        }
    }

    /// <summary>
    /// Returns the words heard since the last call and clears them, so each check covers only its
    /// own stretch.
    /// </summary>
    string[] Take()
    {
        var taken = heard.ToArray();
        heard.Clear();
        return taken;
    }

    sealed class Probe(List<string> heard) : Component
    {
        public Action? Destroyed { get; init; }

        protected override void OnCreated() => heard.Add("created");

        protected override void OnEnabled() => heard.Add("enabled");

        protected override void OnStarted() => heard.Add("started");

        protected override void FixedUpdate() => heard.Add("fixed");

        protected override void Update() => heard.Add("update");

        protected override void LateUpdate() => heard.Add("late");

        protected override void OnDisabled() => heard.Add("disabled");

        protected override void OnDestroyed()
        {
            heard.Add("destroyed");
            Destroyed?.Invoke();
        }
    }
}
