namespace Pellimora.Game.Framework;

/// <summary>Lets clicks through wherever its node's image is more transparent than a threshold.</summary>
public sealed class ImageRayIgnoreAlpha : Component
{
    public float threshold { get; init; } = 0.5f;

    protected override void OnStarted() => Node.Require<Hotspot>().AlphaThreshold = threshold;
}
