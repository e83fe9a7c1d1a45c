namespace Pellimora.Game.Framework;

/// <summary>A straight row in which the cell in focus is the largest. Gaps are shares of the screen's width.</summary>
public sealed class CoverFlowLayout : CollectionViewLayoutBase
{
    public float sideGaps { get; init; } = 0.2f;
    public float centralGap { get; init; } = 0.3f;
    public float sideScale { get; init; } = 0.8f;
    public float centralScale { get; init; } = 1;
    public bool wrap { get; init; }

    public override bool IndexWrap => wrap;

    protected override float EulerAngle(float indexOffset, int cellIndex) => 0;

    protected override Vector2 Position(float indexOffset, int cellIndex) => new((sideGaps * indexOffset + centralGap) * Screen.Width, 0);

    protected override Vector2 Scale(float indexOffset, int cellIndex) => new(Scaling(Math.Abs(indexOffset)));

    float Scaling(float distance) =>
        distance >= 1 ? sideScale : centralScale + (centralScale - sideScale) * (sideScale - Math.Min(distance, sideScale));
}
