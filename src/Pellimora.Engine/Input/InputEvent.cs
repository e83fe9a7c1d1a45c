namespace Pellimora.Engine;

/// <summary>Something that the player did, as the host posts it. Positions are on the game's 1920x1080 screen, y up.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record PointerButton(Vector2 Position, bool IsDown) : InputEvent;

    /// <summary>Notches of the wheel; away from the player is positive.</summary>
    public sealed record Wheel(float Notches) : InputEvent;

    /// <summary>The back key was released.</summary>
    public sealed record Back : InputEvent;

    /// <summary>Typed text, in which '\b' is the backspace key and '\n' the return key.</summary>
    public sealed record Text(string Typed) : InputEvent;
}
