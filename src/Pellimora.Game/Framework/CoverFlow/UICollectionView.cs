namespace Pellimora.Game.Framework;

/// <summary>A row of cells, one for each item, that the player drags sideways and that snaps to the nearest item.</summary>
public class UICollectionView : Component
{
    public enum DragState
    {
        None,
        Starting,
        Dragging,
    }

    readonly List<UICoverflowCellBase> cells = [];
    IReadOnlyList<object> data = [];
    DragState dragState;
    Vector2 lastScreenPos, totalDrag;

    /// <summary>The cells' template. It is named with their <see cref="UICoverflowCellBase.CellName"/>.</summary>
    public required Template cell { get; init; }

    public required CollectionViewLayoutBase layout { get; init; }
    public bool tapSelectEnabled { get; set; } = true;
    public bool dragEnabled { get; set; } = true;

    /// <summary>Items that the row moves for a drag across the whole screen.</summary>
    public float dragSpeed { get; init; } = 1;

    /// <summary>The share of the screen that the pointer must travel before it drags.</summary>
    public float minDragAmount { get; init; } = 0.05f;

    /// <summary>The largest share of the screen that counts in one frame.</summary>
    public float maxDragAmount { get; init; } = 0.2f;

    public bool Dirty { get; set; }
    public IReadOnlyList<UICoverflowCellBase> Cells => cells;

    public IReadOnlyList<object> Data
    {
        get => data;
        set => (data, Dirty, layout.InstantLayout) = (value, true, true);
    }

    public void UpdateAllCellsData()
    {
        foreach (var shown in cells)
            if (shown.Index < data.Count) shown.SetData(data[shown.Index]);
    }

    public void SelectCellIndex(int nIdx) => (layout.CurrentIndex, Dirty) = (nIdx, true);

    public virtual void OnCellClickEvent(object? sender, EventArgs args)
    {
        if (!tapSelectEnabled || dragState == DragState.Dragging || sender is not UICoverflowCellBase clicked) return;

        StopDrag();
        SelectCellIndex(clicked.Index);
    }

    protected override void OnCreated() => layout.RegisterCell(cell, OnCellClickEvent);

    protected override void Update()
    {
        if (dragEnabled) FollowPointer();
        if (!Dirty && !layout.RequiresRelayout) return;

        layout.Layout(data, cells, dragState == DragState.Dragging);
        Dirty = false;
    }

    void FollowPointer()
    {
        if (!Input.PointerIsDown) StopDrag();
        else if (data.Count == 0) return;
        else if (dragState == DragState.None && Input.PointerPressed)
            (dragState, lastScreenPos) = (DragState.Starting, Input.PointerPosition);
        else if (dragState != DragState.None && Input.PointerMoved) Drag();
    }

    void Drag()
    {
        var limit = new Vector2(maxDragAmount);
        var moved = Vector2.Clamp((lastScreenPos - Input.PointerPosition) / Screen.Size, -limit, limit);
        lastScreenPos = Input.PointerPosition;
        if (dragState == DragState.Starting)
        {
            totalDrag += Vector2.Abs(moved);
            if (totalDrag.X < minDragAmount && totalDrag.Y < minDragAmount) return;
            dragState = DragState.Dragging;
        }

        layout.CurrentIndex = layout.Wrapped(layout.CurrentIndex + moved.X * dragSpeed, data.Count);
        Dirty = true;
    }

    void StopDrag()
    {
        (dragState, totalDrag, lastScreenPos, Dirty) = (DragState.None, default, default, true);
        layout.CurrentIndex = layout.IndexWrap
            ? layout.Wrapped(layout.NearestIndex, data.Count)
            : Math.Min(Math.Max(layout.NearestIndex, 0), data.Count - 1);
    }
}
