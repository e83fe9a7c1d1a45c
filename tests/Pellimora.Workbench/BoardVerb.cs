using System.CommandLine;
using System.Text.Json;
using Pellimora.Game.Blocks;
using Pellimora.Game.Data;

namespace Pellimora.Workbench;

/// <summary>The verb that plays one level record by a list of actions, for level designers and bug reports.</summary>
public static class BoardVerb
{
    public static Command Command()
    {
        var record = new Argument<FileInfo>("record") { Description = "A level record as JSON." }.AcceptExistingOnly();
        var actions = new Argument<string[]>("actions") { Description = "Each is swap:C,R:C,R or use:ITEM_ID:C,R." };
        var seed = new Option<int>("--seed") { Description = "Decides the random blocks.", DefaultValueFactory = _ => 1 };
        var command = new Command("board", "Plays a level, and prints its board after each action.") { record, actions, seed };
        command.SetAction(line =>
        {
            try
            {
                var level = Json.Read<LevelData>(File.ReadAllText(line.GetRequiredValue(record).FullName));
                foreach (var state in Play(level, line.GetValue(seed), line.GetValue(actions) ?? [])) Console.WriteLine(state.ToJson());
                return 0;
            }
            catch (Exception failure) when (failure is JsonException or ArgumentException or TimeoutException or InvalidOperationException)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>An action that comes after the level is decided changes nothing.</summary>
    public static IEnumerable<BoardState> Play(LevelData level, int seed, IEnumerable<string> actions)
    {
        // The level's number only decides whether its boosters are unlocked, since there is no tutorial and no streak.
        level.gid = Math.Max(level.gid, UIHardItem.UnlockLevel);
        using var game = Driver.InLevel(level, seed);
        yield return BoardState.Of(game);

        foreach (var action in actions)
        {
            if (!game.IsDecided) Perform(game, action).UntilTurnEnds();
            yield return BoardState.Of(game);
        }
    }

    static Driver Perform(Driver game, string action) => action.Split(':') switch
    {
        ["swap", var from, var to] => game.Drag(from, to),
        ["use", var id, var cell] when Enum.TryParse<Enum_ItemIID>(id, out var booster) && Enum.IsDefined(booster) =>
            game.UseBooster(booster, cell),
        _ => throw new ArgumentException($"\"{action}\" is neither swap:C,R:C,R nor use:ITEM_ID:C,R with an id from 2 to 5."),
    };
}
