namespace Pellimora.Engine;

/// <summary>
/// Plays one clip at a time, chosen by its trigger. A finished clip holds its last pose; when another clip starts or the animator
/// is disabled, whatever it drove goes back to how it was, so nothing is left over for a pooled object's next use.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Clip> clips = [];
    readonly Queue<string> queued = new();
    Clip? clip;
    float time;
    int nextEvent, plays;

    /// <summary>An animator whose triggers are its clips' names.</summary>
    public Animator(params IEnumerable<Clip> clips)
    {
        foreach (var each in clips) Add(each.Name, each);
    }

    /// <summary>The trigger that is played whenever the animator is enabled.</summary>
    public string? AutoPlay { get; init; }

    /// <summary>Triggers whose clips are only made, on this node, when they are first needed. Copies can share them.</summary>
    public IReadOnlyDictionary<string, Func<Node, Clip>>? Recipes { get; init; }

    public float Speed { get; set; } = 1;
    public IReadOnlyDictionary<string, Clip> Clips => clips;
    public string? CurrentTrigger { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>An animator that plays its one clip whenever it is enabled.</summary>
    public static Animator Playing(Clip clip) => new(clip) { AutoPlay = clip.Name };

    public Animator Add(string trigger, Clip clip)
    {
        clips.Add(trigger, clip);
        return this;
    }

    public Clip? ClipFor(string trigger) => clips.GetValueOrDefault(trigger)
        ?? (Recipes?.GetValueOrDefault(trigger) is { } make ? clips[trigger] = make(Node) : null);

    /// <summary>Starts a clip and shows its first pose at once. An unknown trigger is a fault, and gives false.</summary>
    public bool Play(string trigger)
    {
        queued.Clear();
        return Begin(trigger);
    }

    /// <summary>Plays a clip when the one in play (or its present loop) and all queued before it have ended.</summary>
    public void Queue(string trigger)
    {
        if (IsPlaying) queued.Enqueue(trigger);
        else Play(trigger);
    }

    public void Stop()
    {
        queued.Clear();
        Release();
    }

    protected override void OnEnabled()
    {
        if (clip is null && AutoPlay is not null) Play(AutoPlay);
    }

    protected override void OnDisabled() => Stop();

    private protected override void Animate()
    {
        if (!IsPlaying || clip is not { } playing) return;

        time += Clock.Delta * Speed;
        var isOver = time + RunClock.Tolerance >= playing.Length;
        var play = plays;
        Pose(playing, isOver ? playing.Length : time);
        while (play == plays && nextEvent < playing.Events.Count && playing.Events[nextEvent].Time <= time + RunClock.Tolerance)
            Log.Guard(playing.Events[nextEvent++].Action);
        if (!isOver || play != plays) return;

        if (queued.TryDequeue(out var next)) Begin(next);
        else if (playing.Loops) (time, nextEvent) = (Math.Max(time - playing.Length, 0) % playing.Length, 0);
        else IsPlaying = false;
    }

    static void Pose(Clip clip, float time)
    {
        foreach (var track in clip.Tracks) track.Show(time);
    }

    bool Begin(string trigger)
    {
        if (ClipFor(trigger) is not { } next)
        {
            Log.Fault($"{Node.Name} has no clip for the trigger {trigger}.");
            return false;
        }

        Release();
        (clip, CurrentTrigger, IsPlaying, time, nextEvent) = (next, trigger, true, 0, 0);
        foreach (var track in next.Tracks) track.Take();
        Pose(next, 0);
        return true;
    }

    void Release()
    {
        plays++;
        if (clip is not { } old) return;

        (clip, CurrentTrigger, IsPlaying) = (null, null, false);
        foreach (var track in old.Tracks) track.Release();
    }
}
