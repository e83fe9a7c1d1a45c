/*
 * Checks rules that hold across the whole campaign: the number of levels, the spread of modes,
 * goals and colours, and how new elements and hard levels are placed. The levels are loaded once
 * into a static list that the tests only read. They rely on its being in number order, so that
 * Levels[n] is level n + 1 and the first entry of With is an element's first appearance.
 */
using System.Runtime.CompilerServices;
using Pellimora.Content.Levels;

namespace Pellimora.Tests.Levels;

public class CampaignTests
{
    static readonly IReadOnlyList<Level> Levels = Campaign.Load(SourceFolder()).Levels;

    static readonly Mark[] Elements =
    [
        Mark.Crate, Mark.Cushion, Mark.Popcorn, Mark.RedBrick, Mark.GreyBrick, Mark.Toaster, Mark.Flamingo, Mark.Cherry, Mark.Acrylic,
        Mark.Rope, Mark.Bubble, Mark.Pudding, Mark.Water, Mark.Splash, Mark.Pipe, Mark.Sofa, Mark.Ice,
    ];

    /// <summary>
    /// The compiler fills in the path of this source file, so the levels are read from the source
    /// tree and not from the build folder. Moving this file to another depth breaks the relative
    /// path.
    /// </summary>
    static string SourceFolder([CallerFilePath] string file = "") =>
        Path.GetFullPath("../../../content/levels", Path.GetDirectoryName(file)!);

    static List<Level> With(Mark mark) => [.. Levels.Where(level => level.Grid.With(mark).Any())];

    [Fact]
    public void There_are_120_levels_each_with_its_own_board()
    {
        Assert.Equal(120, Levels.Count);
        // Compares only what is drawn, so two levels that differ just in moves or goals count as
        // the same board.
        Assert.Distinct(Levels.Select(level => level.Record).Select(record => (record.BlockData, record.BlockCoverData, record.Tile)));
        Assert.All(Levels, level => Assert.InRange(level.Moves, 15, 40));
    }

    [Fact]
    public void Every_mode_and_every_number_of_goals_has_its_share()
    {
        Assert.All(Enum.GetValues<GameMode>(), mode => Assert.InRange(Levels.Count(level => level.Mode == mode), 15, 120));
        Assert.All([1, 2, 3, 4], goals => Assert.InRange(Levels.Count(level => level.Goals.Count == goals), 5, 120));
    }

    [Fact]
    public void Colours_are_four_at_first_five_mostly_six_rarely_and_seven_in_all()
    {
        Assert.All(Levels.Take(5), level => Assert.Equal(4, level.Colours.Count));
        Assert.All(Levels, level => Assert.InRange(level.Colours.Count, 4, 6));
        Assert.InRange(Levels.Count(level => level.Colours.Count == 5), 80, 120);
        Assert.InRange(Levels.Count(level => level.Colours.Count == 6), 1, 10);
        Assert.Equal(Mark.Colours, Levels.SelectMany(level => level.Colours).Distinct().Count());
    }

    [Fact]
    public void An_element_comes_alone_in_an_easy_tutorial_returns_soon_and_stays() => Assert.All(Elements, element =>
    {
        var levels = With(element);
        var first = levels[0];
        Assert.InRange(levels.Count, 5, 120);
        Assert.InRange(levels[1].Number - first.Number, 1, 3);
        Assert.Equal(Difficulty.Easy, first.Difficulty);
        Assert.NotEmpty(first.Tutorial);
        // Another element may stand in the first level only if it makes its own first appearance
        // there too. One that the player has met before fails the check.
        Assert.All(Elements.Where(other => first.Grid.With(other).Any()), other => Assert.Equal(first.Number, With(other)[0].Number));
    });

    /// <summary>
    /// The last level has no successor and is left out. For a hard level 12, Levels[12] is level
    /// 13; its number is in both tuples only so that a failure names it.
    /// </summary>
    [Fact]
    public void An_easy_level_follows_a_hard_one() => Assert.All(
        Levels.SkipLast(1).Where(level => level.Difficulty == Difficulty.Hard),
        hard => Assert.Equal((hard.Number, Difficulty.Easy), (hard.Number, Levels[hard.Number].Difficulty)));

    [Fact]
    public void The_boosters_are_shown_in_the_level_that_unlocks_them() =>
        Assert.Equal([6], Levels.Where(level => level.Tutorial.Any(step => step.ArrowPosition != "")).Select(level => level.Number));

    [Fact]
    public void A_goal_of_things_that_can_be_lost_leaves_some_to_spare() => Assert.All(Levels, level =>
    {
        foreach (var mark in new[] { Mark.Bubble, Mark.Popcorn })
        {
            bool IsIt(string code) => code.StartsWith(mark.Code, StringComparison.Ordinal);
            // If the drops supply the thing without end, none can run short. Otherwise the goal
            // must be below the number on the board: with 8 bubbles it may ask for 7 at most.
            if (level.Goals.FirstOrDefault(goal => IsIt(goal.Code)) is { } asked && !level.Drops.Endless.Any(IsIt))
                Assert.True(asked.Count < level.Grid.With(mark).Count(), $"level {level.Number} needs every {mark.Code}");
        }
    });
}
