/*
 * Moves one node by tweens, sequences, paths and animator clips, and compares where it stands
 * after a counted number of frames. The Driver advances time by 1/60 second a frame, so the
 * expected frame numbers follow from the durations.
 */
namespace Pellimora.Tests.Engine;

public sealed class MotionTests : IDisposable
{
    readonly Driver game = new();
    /// <summary>
    /// Initialisers run in the order written, so the Driver above must come first: App.Stage needs
    /// its running game.
    /// </summary>
    readonly Node node = App.Stage.Add(new Node());
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        // Each step covers 1/2000 of the duration, so a steep but unbroken curve stays below 0.05
        // and only a break exceeds it.
        foreach (var ease in Enum.GetValues<Ease>())
            for (var step = 0; step < 2000; step++)
                Assert.True(Math.Abs(ease.At((step + 1) / 2000f) - ease.At(step / 2000f)) < 0.05f, $"{ease} jumps at {step}");
    }

    [Fact]
    public void A_sequence_starts_each_tween_from_where_the_last_left_off_and_loops_from_the_top()
    {
        // The scaling runs beside the move and adds no time. The move and the pause take 0.75
        // seconds, which is frame 45, and the last move ends the pass at frame 60. The second pass
        // starts from 0 again, hence 10 and 15 once more, and OnLoop is also heard after the last
        // pass.
        node.Sequence()
            .Then(node.MoveBy(new Vector2(10, 0), 0.5f)).And(node.ScaleTo(2, 0.25f))
            .Pause(0.25f)
            .Then(() => heard.Add($"{Clock.Frame}: {node.Position.X} x{node.Scale.X}"))
            .Then(node.MoveBy(new Vector2(5, 0), 0.25f))
            .Looped(2)
            .OnLoop(() => heard.Add($"loop at {node.Position.X}"))
            .OnComplete(() => heard.Add($"done in {Clock.Frame}"));
        game.Wait(3);

        Assert.Equal(["45: 10 x2", "loop at 15", "105: 10 x2", "loop at 15", "done in 120"], heard);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_late_and_a_killed_one_never_completes()
    {
        node.MoveXTo(20, 1).Eased(Ease.Linear).Delayed(1).OnComplete(() => heard.Add("done"));
        game.Wait(0.5f);
        node.At(10, 0);
        game.Wait(1);
        node.KillTweens();
        game.Wait(1);

        // The tween starts at one second from 10, where the node was put meanwhile, and is killed
        // halfway to 20. A start read at creation would have given 10.
        Assert.Equal(15, node.Position.X, 2);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_path_passes_its_waypoints_and_a_punch_comes_home()
    {
        node.MoveAlong([new(1, 1), new(2, 0)], 1).Eased(Ease.Linear);
        node.PunchScale(0.1f, 0.25f);
        game.Step(4);
        Assert.InRange(node.Scale.X, 1.08f, 1.1f);

        game.Step(26);
        // Thirty frames are half of the path's second, which is its first waypoint.
        Assert.True(Vector2.Distance(new Vector2(1, 1), node.Position) < 0.01f);
        game.Wait(0.5f);
        Assert.Equal((new Vector2(2, 0), Vector2.One), (node.Position, node.Scale));
    }

    [Fact]
    public void An_animator_fires_events_plays_its_queue_and_leaves_nothing_behind()
    {
        var part = new Node().Hidden();
        var animator = node.Holding(part).Add(new Animator(
            new Clip("cheer", 0.5f)
                .Show(part, 0.25f)
                .MoveY(part, (0, 0), (0.5f, 8))
                .At(0.25f, () => heard.Add($"{Clock.Frame}: {part.Position.Y:0.#}")),
            new Clip("idle", 0.25f, loops: true).Scale(part, (0, 3)).At(1, () => heard.Add($"idle {Clock.Frame}"))));
        animator.Play("cheer");
        animator.Queue("idle");

        game.Wait(0.4f);
        Assert.True(part.Active);
        game.Wait(0.6f);
        // The cheer is halfway at frame 15, so its height is 4 of 8, and ends at frame 30. The
        // idle event lies beyond the end of its clip of 0.25 seconds and is heard as each pass
        // ends.
        Assert.Equal(["15: 4", "idle 45", "idle 60"], heard);

        // Switching the node off puts the part back as it was before any clip: hidden, at the
        // origin and at scale 1.
        node.Active = false;
        Assert.Equal((false, Vector2.Zero, Vector2.One), (part.Active, part.Position, part.Scale));
    }
}
