namespace Pellimora.Engine;

/// <summary>Makes screen-sized nodes whose contents are measured in the screen's pixels, from the centre.</summary>
public static class Canvas
{
    /// <summary>A canvas in front of the whole world. In it, a world position is a screen position.</summary>
    public static Node Overlay(string name, int order, params ReadOnlySpan<Node> children) =>
        new Node(name, children) { IsOverlay = true, Position = Screen.Centre, Size = Screen.Size }.Sorted(order);

    /// <summary>
    /// A canvas that hangs at the world's origin and just fills the view of a camera there, sorting among the world's sprites.
    /// </summary>
    public static Node InWorld(string name, Sorting sorting, float cameraSize, params ReadOnlySpan<Node> children) =>
        new(name, children) { Size = Screen.Size, Scale = new Vector2(2 * cameraSize / Screen.Height), Sorting = sorting };
}
