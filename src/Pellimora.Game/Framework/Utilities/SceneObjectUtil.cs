namespace Pellimora.Game.Framework;

/// <summary>Small things that are done to nodes all over the game.</summary>
public static class SceneObjectUtil
{
    const float ShakeSqueeze = 0.9f;
    const float ShakeStepTime = 0.1f;

    static readonly float[] ShakeRadians = [-0.5f, 0.5f, -0.25f, 0.25f, 0];

    public static void SetParentWithZeroPos(this Node tr, Node parent)
    {
        tr.SetParent(parent);
        tr.Position = default;
    }

    public static void ChangeLayer(this Graphic spriteRenderer, SortingLayer layer, int sortingOrder) =>
        spriteRenderer.Node.Sorting = new Sorting(layer, sortingOrder);

    /// <summary>Rocks a node from side to side, a little squeezed, for half a second.</summary>
    public static void DoShakeRotationZ(this Node tr, Action? onComplete = null)
    {
        var scale = tr.Scale;
        tr.Scale = scale * ShakeSqueeze;
        var shake = tr.Sequence();
        foreach (var radians in ShakeRadians) shake.Then(tr.RotateTo(float.RadiansToDegrees(radians), ShakeStepTime));
        shake.Then(() => tr.Scale = scale).OnComplete(onComplete);
    }
}
