namespace Pellimora.Game.Lobby;

public enum ScalePolicy { SHOW_ALL, EXACT_FIT, FIXED_WIDTH, FIXED_HEIGHT, NO_BORDER, STRETCH }

/// <summary>Fits the scene's camera, once, so that a design of some size suits the screen's shape.</summary>
public class MultiScaleCamera : Component
{
    public required float desiredWidth { get; init; }
    public required float desiredHeight { get; init; }
    public required float pixelsToUnits { get; init; }
    public required ScalePolicy scalePolicy { get; set; }

    /// <summary>The screen's aspect over the design's: below 1, the screen is the narrower.</summary>
    protected float Wideness => Screen.Width / Screen.Height / (desiredWidth / desiredHeight);

    protected override void OnStarted()
    {
        if (scalePolicy == ScalePolicy.SHOW_ALL || Camera.Main is not { } camera) return;

        var baseSize = desiredHeight / 2 / pixelsToUnits;
        if (scalePolicy is ScalePolicy.EXACT_FIT or ScalePolicy.STRETCH) camera.Aspect = desiredWidth / desiredHeight;
        camera.Size = scalePolicy switch
        {
            ScalePolicy.FIXED_WIDTH => baseSize / Wideness,
            ScalePolicy.EXACT_FIT or ScalePolicy.NO_BORDER => baseSize / Math.Max(Wideness, 1),
            _ => baseSize,
        };
    }
}

/// <summary>The fitting that never cuts off the design's sides.</summary>
public sealed class MultiScaleCameraFernwhist : MultiScaleCamera
{
    protected override void OnStarted()
    {
        if (scalePolicy != ScalePolicy.SHOW_ALL && Wideness < 1) scalePolicy = ScalePolicy.FIXED_WIDTH;
        base.OnStarted();
    }
}
