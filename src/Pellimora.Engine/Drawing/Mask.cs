namespace Pellimora.Engine;

/// <summary>Shows its node's descendants, and lets them catch the pointer, only inside the node's rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; init; }
}

/// <summary>
/// Cuts its node's rectangle out of every graphic that is <see cref="Graphic.HiddenByMasks"/>, wherever that is in the tree.
/// </summary>
public sealed class SpriteMask : Component;
