namespace Pellimora.Engine;

/// <summary>What the player is doing in this frame. The one pointer stands for a finger or the mouse.</summary>
public static class Input
{
    public static Vector2 PointerPosition => App.Current.Input.Position;
    public static bool PointerMoved => App.Current.Input.Moved;
    public static bool PointerIsDown => App.Current.Input.IsDown;
    public static bool PointerPressed => App.Current.Input.Pressed;
    public static bool PointerReleased => App.Current.Input.Released;
    public static bool BackReleased => App.Current.Input.BackReleased;
    public static float Wheel => App.Current.Input.Wheel;
    public static string Typed => App.Current.Input.Typed;

    /// <summary>The widget that the pointer is over, whether or not it reacts.</summary>
    public static Hotspot? Hovered => App.Current.Pointer.Hovered;

    /// <summary>The text field that takes typing, if any.</summary>
    public static TextField? Focused => App.Current.Pointer.Focused is TextField { IsRunning: true } focused ? focused : null;

    /// <summary>Whether the back key was released. Nobody who asks later in the frame hears of it.</summary>
    public static bool TakeBack()
    {
        var released = BackReleased;
        App.Current.Input.BackReleased = false;
        return released;
    }
}
