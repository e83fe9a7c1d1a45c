/*
 * The constructor samples the path at ten steps a leg and keeps the distance travelled up to each
 * sample. At finds the two samples around a share of the whole length, and AtStep turns the place
 * between them into a point.
 */
namespace Pellimora.Engine;

public enum PathKind
{
    Linear,
    CatmullRom,
}

/// <summary>A way through some points, measured so that it can be travelled at an even pace.</summary>
sealed class Route
{
    const int StepsPerLeg = 10;

    readonly Vector2[] points;
    readonly PathKind kind;
    readonly float[] distances;

    public Route(Vector2[] points, PathKind kind)
    {
        this.points = points;
        this.kind = kind;
        distances = new float[(points.Length - 1) * StepsPerLeg + 1];
        for (var step = 1; step < distances.Length; step++)
            distances[step] = distances[step - 1] + Vector2.Distance(AtStep(step - 1), AtStep(step));
    }

    public Vector2 At(float share)
    {
        if (share >= 1 || distances[^1] == 0) return points[^1];
        if (share <= 0) return points[0];

        var distance = share * distances[^1];
        var step = 1;
        while (step < distances.Length - 1 && distances[step] < distance) step++;
        // The step before is still short of the distance, so the divisor is above zero even where
        // points coincide.
        return AtStep(step - 1 + (distance - distances[step - 1]) / (distances[step] - distances[step - 1]));
    }

    Vector2 AtStep(float step)
    {
        // The very last step stays in the last leg: with 3 points, step 20 gives leg 1 and t = 1.
        var leg = Math.Min((int)(step / StepsPerLeg), points.Length - 2);
        var t = step / StepsPerLeg - leg;
        var (b, c) = (points[leg], points[leg + 1]);
        if (kind == PathKind.Linear) return Vector2.Lerp(b, c, t);

        // An end point has no neighbour beyond it, so the one inside is mirrored through it.
        var a = leg > 0 ? points[leg - 1] : 2 * b - c;
        var d = leg + 2 < points.Length ? points[leg + 2] : 2 * c - b;
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
