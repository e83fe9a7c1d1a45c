namespace Pellimora.Engine;

public enum FontWeight
{
    Bold,
    SemiBold,
}

/// <summary>How letters look. Every length but the size is a share of the size, so a style can be resized with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Fill)
{
    public FontWeight Weight { get; init; }
    public Color Outline { get; init; }

    /// <summary>The width of the outline's stroke, half of which lies under the letter.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far the outline sits below the letters.</summary>
    public float OutlineDrop { get; init; }

    /// <summary>A stroke in the letters' own colour that makes them chunkier.</summary>
    public float Thicken { get; init; }

    public float LetterSpacing { get; init; }
    public float LineHeight { get; init; } = 1.25f;
}
