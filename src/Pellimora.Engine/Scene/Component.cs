namespace Pellimora.Engine;

/// <summary>
/// Behaviour on a <see cref="Engine.Node"/>. It is created (once, when its node is first active on the stage), enabled, started
/// (before its first update), disabled and destroyed. An exception in a callback is logged and ends only that callback.
/// </summary>
public abstract class Component : ILifetime
{
    bool created, started, ended;

    /// <summary>The node that carries this component. It is not there yet in a constructor or an initialiser.</summary>
    public Node Node { get; private set; } = null!;

    public bool IsAlive => !ended && Node is not { IsAlive: false };

    /// <summary>Enabled, on an active node of the stage.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    internal bool IsCreated => created;
    internal bool IsStarted => started;

    /// <summary>The component's place in each phase's list, while it is running.</summary>
    internal PhasePlaces Places;

    /// <summary>Removes this component from its node at the end of the frame.</summary>
    public void Destroy() => App.Stage.Doom(this);

    /// <summary>Runs an action after some game time, unless this component is destroyed first.</summary>
    public GameTimer After(float seconds, Action action) => GameTimer.After(seconds, action, this);

    public GameTimer Every(float seconds, Action action) => GameTimer.Every(seconds, action, this);

    public GameTimer AfterFrames(int frames, Action action) => GameTimer.AfterFrames(frames, action, this);

    /// <summary>Runs an action on each frame from the next on, active or not, until the timer is disposed.</summary>
    public GameTimer EveryFrame(Action action) => GameTimer.EveryFrame(action, this);

    /// <summary>Runs a routine at once up to its first wait. It stops when this component's node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => App.Current.Routines.Start(this, steps);

    public void StopRoutines() => App.Current.Routines.StopAll(this);

    /// <summary>The component was put on its node, which may still be under construction.</summary>
    protected virtual void OnAttached() { }

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Comes to every component before any hears <see cref="OnAppQuit"/>, so the whole game can still be used.</summary>
    protected virtual void OnAppQuitting() { }

    private protected virtual void Animate() { }

    internal void NotifyFocus(bool focused) => OnAppFocus(focused);

    internal void NotifyQuitting() => OnAppQuitting();

    internal void NotifyQuit() => OnAppQuit();

    internal void AttachTo(Node node)
    {
        if (Node is not null) throw new InvalidOperationException($"This {GetType().Name} is already on {Node}.");

        Node = node;
        OnAttached();
        Refresh();
    }

    internal void Refresh()
    {
        if (Node is null) return;

        if (!created && !ended && Node.IsActiveInTree)
        {
            created = true;
            Guard(static self => self.OnCreated());
        }

        var shouldRun = Enabled && !ended && Node.IsActiveInTree;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            App.Stage.Enlist(this);
            Guard(static self => self.OnEnabled());
        }
        else
        {
            App.Stage.Discharge(this);
            Guard(static self => self.OnDisabled());
        }
    }

    internal void Start()
    {
        if (started || !IsRunning) return;

        started = true;
        Guard(static self => self.OnStarted());
    }

    internal void Run(Phase phase)
    {
        switch (phase)
        {
            case Phase.FixedUpdate: FixedUpdate(); break;
            case Phase.Update: Update(); break;
            case Phase.Animate: Animate(); break;
            case Phase.LateUpdate: LateUpdate(); break;
        }
    }

    internal void End()
    {
        if (ended) return;

        ended = true;
        Refresh();
        if (created) Guard(static self => self.OnDestroyed());
    }

    internal void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
