namespace Pellimora.Engine;

/// <summary>Slides content that is taller than its node up and down, by drag or wheel. Put a <see cref="Mask"/> beside it.</summary>
public sealed class ScrollView : DragHandle
{
    const float PixelsPerNotch = 90;

    float grabbedAt;

    public ScrollView()
    {
        Began += () => grabbedAt = PointerHeight - Offset;
        Dragged += () => Offset = PointerHeight - grabbedAt;
    }

    public required Node Content { get; init; }

    /// <summary>How far the content's top lies above the view's.</summary>
    public float Offset
    {
        get => Content.Position.Y;
        set => Content.Position = Content.Position with { Y = Math.Clamp(value, 0, Math.Max(Content.Size.Y - Node.Size.Y, 0)) };
    }

    float PointerHeight => Node.ScreenToLocal(Input.PointerPosition).Y;

    protected override void OnAttached() => Content.Anchor = Content.Pivot = Anchors.Top;

    protected override void LateUpdate() => Offset -= Input.Hovered?.Node.IsWithin(Node) == true ? Input.Wheel * PixelsPerNotch : 0;
}
