namespace Pellimora.Game.Framework;

/// <summary>Plane geometry in the game's own conventions.</summary>
public static class MathUtil
{
    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, this accepts crossed bounds: the lower is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>The bearing of <paramref name="pos1"/> seen from <paramref name="pos2"/>: 0 is up, 90 is right, always below 360.</summary>
    public static float GetDegreeBetweenTwoPoint(Vector2 pos1, Vector2 pos2)
    {
        var degrees = float.Atan2Pi(pos1.X - pos2.X, pos1.Y - pos2.Y) * 180;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    /// <summary>Equality within what float arithmetic on positions can blur.</summary>
    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f * Math.Max(1, a.LengthSquared());
}
