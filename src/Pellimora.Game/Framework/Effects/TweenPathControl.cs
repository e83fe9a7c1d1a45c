namespace Pellimora.Game.Framework;

/// <summary>Moves its node along waypoints, in world space, that the layout draws and the game may adjust.</summary>
public sealed class TweenPathControl : Component
{
    public required Vector2[] wayPoints { get; init; }
    public required float duration { get; init; }
    public PathKind pathType { get; init; } = PathKind.CatmullRom;
    public float delay { get; init; }

    public void Do(Action? onComplete) => Node.MoveAlongWorld([.. wayPoints], duration, pathType).Delayed(delay).OnComplete(onComplete);

    public void UpdateWayPoint(int index, float x, float y)
    {
        if (index < 0 || index >= wayPoints.Length) Log.Error("Index is wrong");
        else wayPoints[index] = new Vector2(x, y);
    }
}
