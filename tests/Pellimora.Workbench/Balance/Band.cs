namespace Pellimora.Workbench;

/// <summary>The win rates, in percent, that a stretch of the campaign may have.</summary>
public sealed record Band(int FirstLevel, int LastLevel, int Lowest, int Highest)
{
    /// <summary>The mean of the <see cref="Late"/> levels stays under this.</summary>
    public const int LateMeanLimit = 65;

    public static Band Late { get; } = new(41, int.MaxValue, 20, 90);
    public static IReadOnlyList<Band> All { get; } = [new(1, 10, 90, 100), new(11, 40, 50, 100), Late];

    public static Band Of(int level) => All.First(band => level <= band.LastLevel);

    public bool Holds(double percent) => percent >= Lowest && percent <= Highest;
}
