/*
 * Checks the balance measurement at three depths: real levels are played and judged, small boards
 * are played to each kind of ending, and made-up endings are put to the verdict.
 * BalanceVerb.Report serves the first and the last; it writes its findings to a writer and returns
 * whether the levels passed.
 */
namespace Pellimora.Tests.Levels;

public class BalanceTests
{
    [Fact]
    public void A_sample_of_the_campaign_stays_inside_its_bands()
    {
        var report = new StringWriter();

        var passes = BalanceVerb.Report(LevelBalance.Measure([1, 9, 17, 23, 35, 54, 63], runs: 30), lastLevel: 120, report);

        Assert.True(passes, report.ToString());
    }

    /// <summary>
    /// Only a win keeps its moves. The last board has no swap left and no spawners, and counts 0
    /// although 5 moves were allowed.
    /// </summary>
    [Theory]
    [InlineData("1 1 2 1", "moves 5; goals apple 3", RunEnding.Won, 4)]
    [InlineData("1 1 p 1", "moves 5; goals apple 3", RunEnding.Won, 4)] // only a swap that the picker passes over
    [InlineData(". . . . / . . . . / 1 1 2 1", "moves 1; goals apple 900", RunEnding.OutOfMoves, 0)]
    [InlineData("1 1 2 1 - w", "moves 5; goals crate; spawners off", RunEnding.OutOfSwaps, 0)]
    public void A_run_tells_how_it_ended(string board, string settings, RunEnding ending, int movesLeft) =>
        Assert.Equal(new PickerRun(ending, movesLeft), PickerRun.Play(BoardPlay.Sketch(board, settings), seed: 1));

    [Theory]
    [InlineData(10, 90, 1, "out_of_band=0 stuck=0")]
    [InlineData(10, 89, 0, "out_of_band=1 stuck=0")]
    [InlineData(11, 50, 2, "out_of_band=0 stuck=1")]
    [InlineData(42, 91, 0, "out_of_band=1 stuck=0")]
    [InlineData(41, 64, 0, "out_of_band=0 stuck=0")]
    [InlineData(41, 65, 0, "out_of_band=1 stuck=0")] // the mean, since 41 is the only late level here
    public void The_verdict_holds_a_level_to_its_band(int level, int won, int outOfSwaps, string verdict)
    {
        // The first runs are won, the next ones stuck and the rest out of moves: 50 and 2 give 50,
        // 2 and 48.
        var endings = Enumerable.Range(0, 100)
            .Select(run => run < won ? RunEnding.Won : run < won + outOfSwaps ? RunEnding.OutOfSwaps : RunEnding.OutOfMoves);
        var report = new StringWriter();

        var passes = BalanceVerb.Report([new(level, Moves: 20, [.. endings.Select(ending => new PickerRun(ending))])], 41, report);

        Assert.EndsWith($"levels=1 {verdict}", report.ToString().TrimEnd());
        // With a single level each count is 0 or 1, so a 1 in the verdict means failure.
        Assert.Equal(!verdict.Contains('1'), passes);
    }
}
