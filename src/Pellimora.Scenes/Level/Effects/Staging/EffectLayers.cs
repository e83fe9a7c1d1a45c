namespace Pellimora.Scenes.Level;

/// <summary>Where effects are drawn among the things of the board.</summary>
static class EffectLayers
{
    /// <summary>On the floor, with paint and furniture.</summary>
    public static Sorting Floor => new(SortingLayers.Tile, 2);

    /// <summary>Just behind the blocks.</summary>
    public static Sorting Behind => new(SortingLayers.Block, -1);

    /// <summary>In front of the blocks, for what is part of the board: pipes, water, chutes.</summary>
    public static Sorting Fixture => new(SortingLayers.Effect, -1);

    public static Sorting Over => new(SortingLayers.Effect, 0);

    /// <summary>For whatever causes a blast, so that the debris does not hide it.</summary>
    public static Sorting Star => new(SortingLayers.Effect, 5);

    /// <summary>In front of the bars, for what flies to them.</summary>
    public static Sorting Flight => new(SortingLayers.Effect4, 0);
}
