/*
 * Moves a target size with the wheel and eases the camera towards it, so zooming goes on after the
 * wheel stops.
 */
namespace Pellimora.Game.Tools;

/// <summary>Zooms a camera with the mouse wheel.</summary>
public sealed class CameraZoomController : Component
{
    const float Nearest = 1, Farthest = 100;

    float targetZoom;

    public required Camera cam { get; init; }
    public float zoomFactor { get; init; } = 3;
    public float zoomLerpSpeed { get; init; } = 10;

    protected override void OnStarted() => targetZoom = cam.Size;

    protected override void Update()
    {
        targetZoom = Math.Clamp(targetZoom - Input.Wheel * zoomFactor, Nearest, Farthest);
        // At 0.02 s a frame and speed 10 this covers a fifth of the gap; the cap of 1 stops a long
        // frame from overshooting.
        cam.Size = float.Lerp(cam.Size, targetZoom, Math.Min(Clock.Delta * zoomLerpSpeed, 1));
    }
}
