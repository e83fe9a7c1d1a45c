/*
 * Route finds the hotspot under the pointer, updates the hover and then treats the frame as a
 * press, a release or a move. A press remembers its hotspot and a usable drag handle above it;
 * moving far enough gives up the press for a drag, so the release then ends the drag instead of
 * clicking. Remove clears a hotspot out of this state too, so nothing is called on it later.
 */
namespace Pellimora.Engine;

/// <summary>Hands the pointer's doings to the frontmost <see cref="Hotspot"/> under it.</summary>
sealed class PointerRouter
{
    const float DragThreshold = 12;

    readonly List<Hotspot> hotspots = [];
    Hotspot? pressed;
    DragHandle? dragHandle;
    bool isDragging;
    Vector2 pressedAt;

    public Hotspot? Hovered { get; private set; }

    /// <summary>What was pressed last.</summary>
    public Hotspot? Focused { get; private set; }

    public void Add(Hotspot hotspot) => hotspots.Add(hotspot);

    public void Remove(Hotspot hotspot)
    {
        hotspots.Remove(hotspot);
        if (Hovered == hotspot) Hovered = null;
        if (pressed == hotspot) pressed = null;
        if (Focused == hotspot) Focused = null;
        if (dragHandle == hotspot) dragHandle = null;
    }

    public Hotspot? FrontmostAt(Vector2 screen)
    {
        Hotspot? front = null;
        // Where neither of two hotspots is behind the other, the one added later wins.
        foreach (var hotspot in hotspots)
            if (hotspot.Covers(screen) && (front is null || !DrawOrder.IsBehind(hotspot.Node, front.Node))) front = hotspot;
        return front;
    }

    public void Route(InputState input)
    {
        if (!input.Moved && !input.Pressed && !input.Released) return;

        try
        {
            Hover(FrontmostAt(input.Position));
            if (input.Pressed) Press(input.Position);
            else if (input.Released) Release();
            else if (input.IsDown) Move(input.Position);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void Hover(Hotspot? hotspot)
    {
        if (hotspot == Hovered) return;

        Hovered?.SetHovered(false);
        Hovered = hotspot;
        hotspot?.SetHovered(true);
    }

    void Press(Vector2 position)
    {
        (pressed, Focused, pressedAt, isDragging) = (Hovered, Hovered, position, false);
        dragHandle = pressed?.Node.GetAbove<DragHandle>() is { IsRunning: true, Interactable: true } handle ? handle : null;
        pressed?.SetPressed(true);
    }

    void Move(Vector2 position)
    {
        // After a press at (100, 100), a move to (108, 108) is 11.3 away and can still click;
        // (108, 109) is 12.04 away and begins the drag.
        if (!isDragging && dragHandle is not null && Vector2.Distance(position, pressedAt) >= DragThreshold)
        {
            isDragging = true;
            pressed?.SetPressed(false);
            pressed = null;
            dragHandle?.BeginDrag();
        }

        if (isDragging) dragHandle?.Drag();
    }

    void Release()
    {
        // Copied and cleared before the calls below, so the state is already reset if one of them
        // throws.
        var (released, dragged) = (pressed, isDragging ? dragHandle : null);
        (pressed, dragHandle, isDragging) = (null, null, false);
        released?.SetPressed(false);
        // Route has already updated Hovered for the place of the release, so letting go elsewhere
        // clicks nothing.
        if (released is not null && released == Hovered) released.Click();
        dragged?.EndDrag();
    }
}
