/*
 * Eases the node's scale towards a wheel-driven target, but only in frames in which the wheel
 * moves, as no target is kept between them.
 */
namespace Pellimora.Game.Tools;

/// <summary>Scales a node between 1 and 2 with the mouse wheel.</summary>
public sealed class MultiTouchZoomController : Component
{
    const float ScalePerNotch = 3, Speed = 10;

    public required Node rect { get; init; }

    protected override void Update()
    {
        if (Input.Wheel == 0) return;

        Log.Error($"Origin:{Input.PointerPosition.X},{Input.PointerPosition.Y}");
        // From a scale of 1.5, a wheel of -1 asks for 4.5 and is clamped to 2, while a wheel of 1
        // ends at 1.
        var target = Math.Clamp(rect.Scale.X - ScalePerNotch * Input.Wheel, 1, 2);
        rect.Scale = Vector2.Lerp(rect.Scale, new Vector2(target), Math.Min(Clock.Delta * Speed, 1));
    }
}
