namespace Pellimora.Engine;

/// <summary>The orthographic view of the world, centred on its node. A scene has at most one.</summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 5.4f;

    public static Camera? Main => Published<Camera>.OrNull;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = DefaultSize;

    /// <summary>The view's width over its height. Anything but the screen's own stretches the picture.</summary>
    public float Aspect { get; set; } = Screen.Width / Screen.Height;

    public Color Background { get; set; } = Color.Black;

    internal static Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var (centre, size, aspect) = Main is { } main
                ? (main.Node.WorldPosition, main.Size, main.Aspect)
                : (default, DefaultSize, Screen.Width / Screen.Height);
            var scale = Screen.Centre / new Vector2(size * aspect, size);
            return Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(Screen.Centre);
        }
    }

    public static Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public static Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : default;

    protected override void OnAttached() => Published<Camera>.Set(this);
}
