namespace Pellimora.Engine;

/// <summary>A band of the drawing order. The game names its own; a greater depth is further in front.</summary>
public readonly record struct SortingLayer(int Depth);

/// <summary>A place in the drawing order: by layer, then by order. What is equal in both is drawn in tree order.</summary>
public readonly record struct Sorting(SortingLayer Layer, int Order);

/// <summary>The one order in which things are drawn and, backwards, catch the pointer.</summary>
static class DrawOrder
{
    const long Overlay = 1L << 60;

    public static long Rank(Sorting sorting, bool isInOverlay) =>
        (isInOverlay ? Overlay : 0) + ((long)sorting.Layer.Depth << 32) + sorting.Order;

    public static bool IsBehind(Node a, Node b)
    {
        var (rankA, rankB) = (Rank(a.EffectiveSorting, a.IsInOverlay), Rank(b.EffectiveSorting, b.IsInOverlay));
        if (rankA != rankB) return rankA < rankB;
        if (a.IsWithin(b)) return false;
        if (b.IsWithin(a)) return true;

        while (a.Parent is { } parent && !b.IsWithin(parent)) a = parent;
        if (a.Parent is null) return a == App.Stage.Scene;

        while (b.Parent != a.Parent) b = b.Parent!;
        return a.SiblingIndex < b.SiblingIndex;
    }
}
