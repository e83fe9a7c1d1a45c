/*
 * Turns a fractional current index into a row of live cells. In a pass of Layout, PrepareCells
 * first destroys the cells outside the window and creates the missing ones, then Place snaps or
 * tweens each to the position, angle and scale that a subclass computes. The cell list belongs to
 * the caller and is edited in place. RegisterCell must come before the first pass that creates a
 * cell.
 */
namespace Pellimora.Game.Framework;

/// <summary>Keeps cells for the items around the current index, and moves each to its place.</summary>
public abstract class CollectionViewLayoutBase : Component
{
    string CellInUse = "";
    EventHandler? OnCellClick;

    public float animTime { get; init; } = 1;
    public int maxCells { get; init; } = 16;

    /// <summary>The row's position in items. Whole numbers are its resting places.</summary>
    public float CurrentIndex { get; set; }

    /// <summary>Halves go to the even neighbour.</summary>
    public int NearestIndex => (int)MathF.Round(CurrentIndex);

    public bool RequiresRelayout { get; set; }

    /// <summary>The next pass places the cells without tweens.</summary>
    public bool InstantLayout { get; set; }

    /// <summary>
    /// Caps the window, which reaches half of this to either side of the centre: 16 gives 8 + 1 +
    /// 8, so 17 cells when there are enough items.
    /// </summary>
    public virtual int TotalCellsNeeded => maxCells;
    public virtual bool IndexWrap => false;

    public void RegisterCell(Template cell, EventHandler? onCellClick)
    {
        CellPoolService.Instance.RegisterCell(cell);
        CellInUse = cell.Name;
        OnCellClick = onCellClick ?? OnCellClick;
    }

    /// <summary>An index that has run off either end of a wrapping row, brought back.</summary>
    public float Wrapped(float index, int count) => !IndexWrap ? index : index < 0 ? index + count : index >= count ? index - count : index;

    public virtual void Layout(IReadOnlyList<object> data, List<UICoverflowCellBase> cells, bool dragging)
    {
        PrepareCells(data, cells);
        foreach (var cell in cells) Place(cell, data.Count, dragging);
        RequiresRelayout = InstantLayout = false;
    }

    /// <summary>
    /// The offset is the cell's index less CurrentIndex: negative before the current item, and
    /// fractional during a drag.
    /// </summary>
    protected abstract float EulerAngle(float indexOffset, int cellIndex);

    protected abstract Vector2 Position(float indexOffset, int cellIndex);

    protected abstract Vector2 Scale(float indexOffset, int cellIndex);

    static UICoverflowCellBase? CellOf(List<UICoverflowCellBase> cells, int index)
    {
        foreach (var cell in cells)
            if (cell.Index == index) return cell;
        return null;
    }

    (int First, int Last) Window(int count)
    {
        var size = Math.Min(TotalCellsNeeded, count);
        var (first, last) = (NearestIndex - size / 2, NearestIndex + size / 2);
        if (IndexWrap) return (first, last);
        // At either end the window shifts rather than shrinks. With 30 items and 16 cells, index 3
        // gives -5 to 11, which becomes 0 to 16.
        if (first < 0) return (0, Math.Min(size, count - 1));
        return last < count ? (first, last) : (Math.Max(count - 1 - maxCells, 0), count - 1);
    }

    void PrepareCells(IReadOnlyList<object> data, List<UICoverflowCellBase> cells)
    {
        var count = data.Count;
        var (first, last) = count == 0 ? (0, -1) : Window(count);
        // Runs backwards, so that RemoveAt does not shift cells still to be visited.
        for (var i = cells.Count - 1; i >= 0; i--)
        {
            var cell = cells[i];
            cell.Snap = false;
            // Measures the index from the window's start. In a wrapping row of 10 with a window of
            // 7 to 11, index 1 gives -6, then 4, and stays.
            if (cell.Index < count && Wrapped(cell.Index - first, count) is >= 0 and var place && place <= last - first) continue;

            cell.OnCellDestroy();
            cells.RemoveAt(i);
        }

        for (var place = first; place <= last; place++)
        {
            var index = (int)Wrapped(place, count);
            // A wrapping row with few items can meet one index twice, and the lookup then finds
            // the cell just added.
            var cell = CellOf(cells, index) ?? AddCell(cells, index);
            if (cell.Data is null) cell.SetData(data[index]);
        }
    }

    UICoverflowCellBase AddCell(List<UICoverflowCellBase> cells, int index)
    {
        var cell = CellPoolService.Instance.CreateCell(CellInUse, Node);
        (cell.Node.Position, cell.Index, cell.Snap) = (default, index, true);
        cell.OnClickEvent += OnCellClick;
        cells.Add(cell);
        return cell;
    }

    void Place(UICoverflowCellBase cell, int count, bool dragging)
    {
        var offset = cell.Index - CurrentIndex;
        var half = count / 2;
        // Takes the shorter way round: with 10 items and the current index 9, item 1 is at -8,
        // which becomes 2.
        if (IndexWrap) offset += offset > half ? -count : offset < -half ? count : 0;
        // A jump of more than half the row means that the cell has changed ends, and a tween would
        // drag it across the others.
        var snaps = InstantLayout || cell.Snap || IndexWrap && Math.Abs(cell.FlowIndexOffset - offset) > half;
        cell.FlowIndexOffset = offset;

        // A cell is a child of the layout, so it keeps its place while the whole window slides or scales.
        var node = cell.Node;
        var (position, angle, scale) = (Position(offset, cell.Index), EulerAngle(offset, cell.Index), Scale(offset, cell.Index));
        if (snaps)
        {
            node.KillTweens();
            (node.Position, node.Rotation, node.Scale) = (position, angle, scale);
            ShowFocus(cell);
            cell.SetActive(true, null);
            return;
        }

        if (!node.Position.IsNear(position)) Glide(cell, position, dragging);
        if (node.Rotation != angle) node.RotateTo(angle, animTime);
        if (!node.Scale.IsNear(scale)) node.ScaleTo(scale, animTime);
    }

    /// <summary>
    /// A glide begun during a drag reports no focus. Otherwise NearestIndex is read when the glide
    /// ends, not when it starts.
    /// </summary>
    void Glide(UICoverflowCellBase cell, Vector2 position, bool dragging) =>
        cell.Node.MoveTo(position, animTime).OnComplete(dragging ? null : () => ShowFocus(cell));

    void ShowFocus(UICoverflowCellBase cell) => cell.CurrentFocused(cell.Index == NearestIndex);
}
