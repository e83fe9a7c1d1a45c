namespace Pellimora.Engine;

/// <summary>Reports drags that begin on its node or on any widget inside it. A drag cancels that widget's click.</summary>
public class DragHandle : Hotspot
{
    public event Action? Began;

    /// <summary>It was pressed and let go without being dragged.</summary>
    public event Action? Tapped;

    /// <summary>The pointer moved; <see cref="Input.PointerPosition"/> says where to.</summary>
    public event Action? Dragged;

    public event Action? Ended;

    internal void BeginDrag() => Began?.Invoke();

    internal void Drag() => Dragged?.Invoke();

    internal void EndDrag() => Ended?.Invoke();

    protected override void OnClicked() => Tapped?.Invoke();
}
