/*
 * Turns the posted events into the values that hold for one frame. Post only queues them;
 * BeginFrame clears the last frame's doings and applies events in order until a press, a release
 * or the back key closes the frame, and the rest stay queued. Position and IsDown carry over
 * between frames.
 */
namespace Pellimora.Engine;

/// <summary>The state behind <see cref="Input"/>.</summary>
sealed class InputState
{
    static readonly Vector2 Nowhere = new(-10_000);

    readonly Queue<InputEvent> pending = new();

    public Vector2 Position { get; private set; } = Nowhere;
    public bool Moved { get; private set; }
    public bool IsDown { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public bool BackReleased { get; set; }
    public float Wheel { get; private set; }
    public string Typed { get; private set; } = "";

    public void Post(InputEvent input) => pending.Enqueue(input);

    /// <summary>Ends a press off the screen, where it clicks nothing.</summary>
    public void LetGo()
    {
        pending.Clear();
        // A press still in the queue was dropped with it and needs no release; one already applied
        // does, or IsDown would stay true.
        if (IsDown) Post(new InputEvent.PointerButton(Nowhere, IsDown: false));
    }

    // However quick a flick is, its press, its move and its release each get a frame of their own.
    public void BeginFrame()
    {
        (Moved, Pressed, Released, BackReleased, Wheel, Typed) = (false, false, false, false, 0, "");
        while (!Pressed && !Released && !BackReleased && pending.TryPeek(out var next))
        {
            // A button event clears Moved, so a release applied right after a drag's move would
            // hide that move; it waits for the next frame.
            if (next is InputEvent.PointerButton && Moved && IsDown) return;
            Apply(pending.Dequeue());
        }
    }

    void Apply(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMoved move:
                Moved |= move.Position != Position;
                Position = move.Position;
                break;
            // A button event that repeats the present state matches no case and is dropped, its
            // position included.
            case InputEvent.PointerButton button when button.IsDown != IsDown:
                (Position, IsDown, Pressed, Released, Moved) = (button.Position, button.IsDown, button.IsDown, !button.IsDown, false);
                break;
            case InputEvent.Wheel wheel:
                Wheel += wheel.Notches;
                break;
            case InputEvent.Back:
                BackReleased = true;
                break;
            case InputEvent.Text text:
                Typed += text.Typed;
                break;
        }
    }
}
