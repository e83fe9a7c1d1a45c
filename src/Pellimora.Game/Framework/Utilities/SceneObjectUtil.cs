namespace Pellimora.Game.Framework;

/// <summary>Small things that are done to nodes all over the game.</summary>
public static class SceneObjectUtil
{
    public static void SetParentWithZeroPos(this Node tr, Node parent)
    {
        tr.SetParent(parent);
        tr.Position = default;
    }

    public static void ChangeLayer(this Graphic spriteRenderer, SortingLayer layer, int sortingOrder) =>
        spriteRenderer.Node.Sorting = new Sorting(layer, sortingOrder);
}
