namespace Pellimora.Game.Framework;

/// <summary>Flies its node, from where it stands, along a bow to a point.</summary>
public class BezierMoveTween : Component
{
    /// <param name="height">How far the way bows out.</param>
    /// <param name="isLeft">Bows to the left of the direction of travel, else to the right.</param>
    public virtual void PlayBezier(
        Vector2 from, Vector2 to, float height, float duration, Action? onComplete, float midRate = 0.5f, bool isLeft = true)
    {
        if (CheckSamePositionStartAndEnd(from, to, duration, onComplete)) return;
        Node.MoveAlongWorld([ControlPoint(from, to, height, midRate, isLeft), to], duration).Eased(Ease.Linear).OnComplete(onComplete);
    }

    static Vector2 ControlPoint(Vector2 from, Vector2 to, float height, float midRate, bool isLeft)
    {
        var middle = (from + to) * midRate;
        var along = to.IsNear(middle) ? default : Vector2.Normalize(isLeft ? to - middle : middle - to) * height;
        return middle + new Vector2(-along.Y, along.X);
    }

    bool CheckSamePositionStartAndEnd(Vector2 from, Vector2 to, float duration, Action? onComplete)
    {
        if (!from.IsNear(to)) return false;

        After(duration, () => onComplete?.Invoke());
        return true;
    }
}
