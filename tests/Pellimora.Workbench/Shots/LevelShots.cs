/*
 * Pictures single levels and tutorial steps, and packs many of them onto contact sheets of twelve.
 * How many sheets there are depends on the shipped data, which is read while the list is
 * enumerated. Sheet is shared by both kinds: it takes the subjects and a function that plays one
 * of them.
 */
using Pellimora.Game.Data;
using SkiaSharp;

namespace Pellimora.Workbench;

/// <summary>The level screen, every tutorial step, and contact sheets of the campaign's opening boards.</summary>
public sealed class LevelShots : IShotList
{
    const int Columns = 4, Rows = 3;

    /// <summary>The goals and the board, without the boosters.</summary>
    static readonly SKRect BoardAndGoals = SKRect.Create(20, 0, 1440, 1080);

    public IEnumerable<Shot> Shots()
    {
        yield return Shot.Of("level-first", () => Driver.InCampaignLevel(1));
        yield return Shot.Of("level-late", () => Driver.InCampaignLevel(100));
        yield return Shot.Of("level-last-moves", () => Driver
            .InLevel("- . . . . - / . . . . . . / w . 3 . . w / w 1 1 2 1 w", "moves 4; goals apple 3, leaf 20, crate, drop 100")
            .Drag("4,0", "3,0").UntilTurnEnds().UntilGoalsLand().Wait(1));
        yield return Shot.Film("level-appears", 1.6f, () => Driver.BeforeLevel().EnterLevel(DataManager.LevelData.GetLevelData(100)!)
            .Until(() => Game.Board.MapDataManager.Instance.GetAllSlots().Any(cell => cell.Node.Active)));

        var levelCount = TutorialPlay.FromShippedData(() => DataManager.LevelData.maxLevelStored);
        // Levels 1 to 12 become "boards-001-012", 13 to 24 "boards-013-024". The last chunk may be
        // shorter, and its name ends with its own last level.
        foreach (var levels in Enumerable.Range(1, levelCount).Chunk(Columns * Rows))
            yield return new Shot($"boards-{levels[0]:000}-{levels[^1]:000}", () => Sheet(levels, Driver.InCampaignLevel));

        var steps = TutorialPlay.FromShippedData(() => DataManager.GameInfo.tutorialIngameList);
        // First throws when no step matches, so the data needs at least one step with an action
        // and one with an arrow position.
        yield return Shot.Of("tutorial-swap", () => AtStep(steps.First(step => step.is_action == 1)));
        yield return Shot.Of("tutorial-boosters", () => AtStep(steps.First(step => step.arrow_position != "")));
        foreach (var (i, some) in steps.Chunk(Columns * Rows).Index())
            yield return new Shot($"tutorial-steps-{i + 1}", () => Sheet(some, AtStep));
    }

    /// <summary>
    /// Starts the tutorial that the step belongs to and follows it until the order is reached, so
    /// the steps before are really played. Steps that ask for an action get the shorter wait.
    /// </summary>
    static Driver AtStep(TutorialIngameData step)
    {
        var game = Driver.InTutorial(step.gid);
        while (game.TutorialStep!.order < step.order) game.FollowStep();
        return game.Wait(step.is_action == 1 ? 0.8f : 2.2f);
    }

    static SKImage Sheet<T>(T[] subjects, Func<T, Driver> play)
    {
        using var sheet = SKSurface.Create(new SKImageInfo((int)Screen.Width, (int)Screen.Height));
        var size = Screen.Size / new Vector2(Columns, Rows);
        foreach (var (i, subject) in subjects.Index())
        {
            // Each game is disposed before the next one starts, so a sheet never holds twelve at
            // once.
            using var game = play(subject);
            using var screen = game.Snapshot();
            // Picture 5 goes to column 1, row 1, counted from zero. The cut-out is stretched over
            // the whole cell, so both need the same shape, here 1440 to 1080 or 4 to 3.
            var place = SKRect.Create(i % Columns * size.X, i / Columns * size.Y, size.X, size.Y);
            sheet.Canvas.DrawImage(screen, BoardAndGoals, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        return sheet.Snapshot();
    }
}
