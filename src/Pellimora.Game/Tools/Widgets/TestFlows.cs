/*
 * Gives the cover flow its cells once, at the start, each with a colour chosen from its index.
 */
namespace Pellimora.Game.Tools;

/// <summary>Fills a cover flow with sample cells, coloured in groups.</summary>
public sealed class TestFlows : Component
{
    public required UICollectionView m_coverFlow { get; init; }
    public IReadOnlyList<Color> m_colourData { get; init; } = [];
    public int m_numberOfCells { get; init; } = 10;
    public int m_groupSizes { get; init; } = 10;

    protected override void OnStarted() =>
        m_coverFlow.Data = [.. Enumerable.Range(0, m_numberOfCells).Select(i => new UiCellData(ColourOf(i)))];

    /// <summary>
    /// With groups of 10 and 3 colours, index 25 gives colour 2 and index 30 wraps to colour 0. The
    /// group size must not be 0 when there are colours.
    /// </summary>
    Color ColourOf(int index) => m_colourData.Count == 0 ? Color.White : m_colourData[index / m_groupSizes % m_colourData.Count];
}
