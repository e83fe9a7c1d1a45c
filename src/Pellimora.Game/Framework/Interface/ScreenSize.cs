namespace Pellimora.Game.Framework;

/// <summary>The part of the screen that is safe to use, which in a window is all of it.</summary>
public static class ScreenSize
{
    public static float ScreenWidth => Screen.Width;
    public static float ScreenHeight => Screen.Height;
    public static Vector2 ScreenCenter => Screen.Centre;

    /// <summary>0 upper left, 1 upper right, 2 lower right, 3 lower left. A centre line counts as right or lower.</summary>
    public static int GetWhereAmIOnScreen(Vector2 point) => (point.X < ScreenCenter.X, point.Y > ScreenCenter.Y) switch
    {
        (true, true) => 0,
        (false, true) => 1,
        (false, false) => 2,
        (true, false) => 3,
    };
}
