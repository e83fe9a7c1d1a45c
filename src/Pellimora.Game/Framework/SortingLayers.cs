namespace Pellimora.Game.Framework;

/// <summary>The world's drawing layers, from back to front.</summary>
public static class SortingLayers
{
    public static SortingLayer Background => new(-1);
    public static SortingLayer Tile => new(1);
    public static SortingLayer Block => new(2);
    public static SortingLayer Effect => new(3);
    public static SortingLayer UI => new(4);

    /// <summary>For what flies to the bars.</summary>
    public static SortingLayer Effect4 => new(5);
}
