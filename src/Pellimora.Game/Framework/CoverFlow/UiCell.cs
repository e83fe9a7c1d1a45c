/*
 * Remembers its parent's sorting order when data arrives, then sets its own order and text at each
 * focus report.
 */
namespace Pellimora.Game.Framework;

/// <summary>The sample cell: a tinted picture with its number.</summary>
public sealed class UiCell : UICoverflowCellBase
{
    int defaultSortingOrder;

    public required Label textForTest { get; init; }
    public required Graphic image { get; init; }

    public override void SetData(object data)
    {
        defaultSortingOrder = Node.Parent?.EffectiveSorting.Order ?? 0;
        base.SetData(data);
        if (data is UiCellData item) image.Color = item.MainColor;
    }

    public override void CurrentFocused(bool isFocused)
    {
        // One above the parent's order lifts the focused cell over its neighbours, which stay at
        // that order.
        Node.Sorted(defaultSortingOrder + (isFocused ? 1 : 0));
        textForTest.Text = $"{Index} : {CellName}";
    }
}

public sealed record UiCellData(Color MainColor);
