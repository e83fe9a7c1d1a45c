/*
 * Plays a level on a random board and throws when a rule of BoardInspection is broken or the game
 * gets stuck. Play alternates between Inspect and Act until the level is decided or the turns are
 * used up. One Dice made from the seed makes the choices here and is handed to the board's sketch
 * too, so adding, removing or reordering a draw changes what a known seed plays.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Tools;

namespace Pellimora.Workbench;

/// <summary>One random board, played with random legal swaps and boosters at random speeds, and inspected after every turn.</summary>
public static class BoardSoak
{
    const int Turns = 12;

    /// <summary>Longer than any effect goes on after its turn.</summary>
    const float RestTime = 2.5f;

    /// <summary>
    /// Repeated entries weigh the choice: normal speed comes up three times in nine.
    /// </summary>
    static readonly float[] Speeds = [0.5f, 1, 1, 1, 1.7f, 2, 3, 5, 10];

    public static void Play(int seed)
    {
        var dice = new Dice(seed);
        var sketch = new RandomBoard(dice);
        List<string> actions = [];
        using var game = Driver.BeforeLevel(new Machine { Seed = seed });
        try
        {
            // Boosters are added before the level is entered, each with a chance of one in six.
            foreach (var booster in Enum.GetValues<BOOSTER_IID>().Where(_ => dice.OneIn(6)))
                FernwhistGlobalDataStorage.Instance.AddBooster(booster);
            Clock.TimeScale = dice.Pick(Speeds);
            game.EnterLevel(BoardPlay.Sketch(sketch.Board, sketch.Settings)).UntilPlayOpens();
            for (var turn = 0; ; turn++)
            {
                // The board is inspected before the first move and after each one, so twelve moves
                // mean up to thirteen inspections. The last always waits, so each finished run is
                // also checked at rest.
                var isLast = turn == Turns || game.IsDecided;
                Inspect(game, waits: isLast || dice.OneIn(2));
                if (isLast) return;

                Clock.TimeScale = dice.Pick(Speeds);
                Act(game, dice, actions);
                game.UntilTurnEnds();
            }
        }
        catch (Exception failure)
        {
            var breach = failure is TimeoutException ? $"{failure.Message}\n{BoardInspection.DescribeUnrest()}" : failure.Message;
            // The board, its settings and the moves so far go into the message, so that a failure
            // can be followed without running it again.
            throw new InvalidOperationException($"{breach}\n{sketch.Board}\n{sketch.Settings}\n{string.Join(' ', actions)}", failure);
        }
    }

    /// <param name="waits">Otherwise the next move comes at once, while effects and flights still run.</param>
    static void Inspect(Driver game, bool waits)
    {
        BoardInspection.CheckTurnIsOver();
        if (!waits) return;

        var before = BoardState.Of(game).ToJson();
        // The wait is divided by the speed to cover the same stretch of play: 5 at half speed,
        // 0.25 at ten times.
        game.Wait(RestTime / Clock.TimeScale).UntilGoalsLand();
        var after = BoardState.Of(game).ToJson();
        if (after != before) throw new InvalidOperationException($"The board changed after its turn had ended.\n{before}\n{after}");

        BoardInspection.CheckAtRest(game);
    }

    static void Act(Driver game, Dice dice, List<string> actions)
    {
        var swaps = AutoTestInputController.LegalSwaps();
        if (swaps.Count == 0) throw new InvalidOperationException("The player is left without a move.");

        if (dice.OneIn(7))
        {
            var (booster, cell) = (dice.Pick(Enum.GetValues<Enum_ItemIID>()), dice.Pick(MapDataManager.Instance.GetAllSlots()));
            // Noted before it is carried out, so the action that fails is the last one in the
            // report.
            actions.Add($"use:{(int)booster}:{cell.col},{cell.row}");
            game.UseBooster(booster, $"{cell.col},{cell.row}");
            return;
        }

        // Swaps of two special blocks are seldom on offer among the others, so when there are
        // some, half of the draws are made from them alone.
        var pairings = swaps.FindAll(swap => swap.First.getBlock() is SpecialBlock && swap.Second.getBlock() is SpecialBlock);
        var (from, to) = dice.Pick(pairings.Count > 0 && dice.OneIn(2) ? pairings : swaps);
        if (dice.OneIn(2)) (from, to) = (to, from);
        actions.Add($"swap:{from.col},{from.row}:{to.col},{to.row}@{Clock.TimeScale}");
        // Read before the drag, because the proof that the swap was accepted is that fewer moves
        // are left. Without that wait, UntilTurnEnds could find the old turn still over and return
        // at once.
        var moves = game.MovesLeft;
        game.Drag(from, to).Until(() => game.MovesLeft < moves, seconds: 1, "the swap to cost a move");
    }
}
