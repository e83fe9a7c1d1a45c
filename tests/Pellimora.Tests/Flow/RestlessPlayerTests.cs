/*
 * Plays a long random session from a seed, then walks back to the lobby and checks that the server
 * was sent as many level ends as starts. The theory draws every action from one Random and hands
 * clicks and drags to Press and Swap, which do nothing when the screen offers nothing to act on.
 * LeaveForTheLobby has to come before the checks, because a level still open would count as a
 * start without an end.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;
using Pellimora.Game.Services;
using Pellimora.Game.Tools;

namespace Pellimora.Tests.Flow;

/// <summary>Presses whatever the road offers, at any moment, on a network that comes and goes.</summary>
public sealed class RestlessPlayerTests
{
    const int Actions = 2500;

    static readonly string[] Widgets =
    [
        "StartLevel", "Play", "+3 moves", "Anywhere", "Close", "Resume", "Leave level", "Give up", "Stay", "Watch", "Try again", "Claim",
        "OK", "x2", "Music",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(86)]
    public void Every_level_that_starts_ends_once_and_the_server_agrees(int seed)
    {
        using var journey = new Journey();
        var (game, dice) = (journey.Game, new Random(seed));
        // Multiplying two draws below 1 favours short delays: 0.5 and 0.5 give 0.25.
        journey.Machine.Server.Latency = _ => dice.NextSingle() * dice.NextSingle();
        LifeSystem.Instance.AddUnlimitedLife(3600);

        for (var i = 0; i < Actions; i++)
        {
            if (Published<GameManager>.OrNull is null) Journey.Stage(dice.Next(2) == 0 ? ShortLevels.Winnable : ShortLevels.Hopeless);
            // Arms are tried in order, so each takes what the bounds above it leave: of 100 draws,
            // 10 go back, 1 changes the connection, 2 lose and regain focus, 22 swap, 35 press and
            // 30 let up to 29 steps pass.
            switch (dice.Next(100))
            {
                case < 10: game.Back(); break;
                case < 11: journey.SetOnline(dice.Next(4) > 0); break;
                case < 13: game.Focus(false).Focus(true); break;
                case < 35: Swap(game, dice); break;
                case < 70: Press(game, dice, Widgets); break;
                default: game.Step(dice.Next(30)); break;
            }
        }

        LeaveForTheLobby(game, dice);
        journey.AssertKept(Journey.OnDevice);
        Assert.NotEmpty(journey.Sent("/game/start"));
        Assert.Equal(journey.Sent("/game/start").Count, journey.Sent("/game/end").Count);
    }

    static void Press(Driver game, Random dice, string[] names)
    {
        // OfType drops names that have no hotspot on screen, and the count check keeps an empty
        // list from being indexed.
        if (names.Select(game.Widget).OfType<Hotspot>().ToList() is { Count: > 0 } offered)
            game.Click(offered[dice.Next(offered.Count)].PointToClick()!.Value);
    }

    static void Swap(Driver game, Random dice)
    {
        if (Published<GameManager>.OrNull is not { currentState: IN_GAME_STATE.PLAYING }
            || !TurnCompleteController.IS_TURN_COMPLETE) return;
        if (PopupManager.Instance.AreThereActivePopups || AutoTestInputController.LegalSwaps() is not { Count: > 0 } swaps) return;

        var (from, to) = swaps[dice.Next(swaps.Count)];
        game.Drag(from, to);
    }

    static void LeaveForTheLobby(Driver game, Random dice)
    {
        // The bound turns a screen with no way out into a failure that lists its texts, instead of
        // an endless loop.
        for (var tries = 0; tries < 100; tries++)
        {
            game.Wait(3);
            var (isInLevel, hasPopup) = (Published<GameManager>.OrNull is not null, PopupManager.Instance.AreThereActivePopups);
            if (!isInLevel && !hasPopup) return;

            if (hasPopup) Press(game, dice, ["Leave level", "Give up", "Close", "OK"]);
            else game.Back();
        }

        Assert.Fail($"Stuck at: {string.Join(" | ", game.Texts())}");
    }
}
