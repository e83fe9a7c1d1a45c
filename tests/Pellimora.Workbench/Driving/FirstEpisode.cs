/*
 * Walks a new player from the title to the second episode as one lazy sequence. The game advances
 * only when the next name is asked for, so a caller can inspect the screen at each name, and
 * stopping early leaves the rest unplayed. Each step relies on the state the one before it left.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;

namespace Pellimora.Workbench;

/// <summary>A new player's way through Helen's cottage and on to Peter's farm.</summary>
public static class FirstEpisode
{
    /// <summary>Plays as far as it is enumerated, and stops to be looked at after each step, whose name it gives.</summary>
    public static IEnumerable<string> Steps(Driver game)
    {
        game.UntilPlayOffered().Click("Play").ArriveInLobby().UntilFirstLine().Click(Screen.Centre).Wait(1);
        yield return "prologue";
        game.SkipCutscene();
        yield return "first-level";
        game.WinLevel().Wait(1);
        yield return "task-hint";
        game.Click("Tasks").Wait(1);
        yield return "first-task";
        game.Click("Close");

        var slots = DataManager.EpisodeProgress.GetCurrentEpisodeData()!.listDecorationSlots;
        for (var task = 1; task <= slots.Count; task++)
        {
            // Read anew each round, since finished tasks change what is on offer. The price is
            // then looked up by slot ID, not by position.
            var offered = game.Find<UIEpisodeDataContainer>().slotPriority[0];
            // StartTask takes the first task whatever its price, so the coins must be earned
            // before it.
            game.EarnCoins(slots.Single(slot => slot.slotID == offered).price).StartTask().Wait(0.6f);
            yield return $"options-{task}";
            game.ConfirmTask().Wait(0.3f);
            yield return $"cutscene-{task}";
            game.SkipCutscene().Wait(1);
            yield return $"town-{task}";
            // A hint's cover still up after the cutscene would block the next task; winning a
            // level is how the player gets on.
            if (game.Find<Game.Lobby.TutorialManager>().blocker.Active) game.WinLevel();
        }

        // Without its own condition PlayEnding would click on until the map is open, past the
        // ceremony.
        game.PlayEnding(() => game.Find<UIEpisodeClearEffect>().clearEffectAnimator.Enabled);
        yield return "ceremony";
        game.PlayEndingTo<EpisodeRewardPopup>();
        yield return "reward";
        game.PlayEndingTo<ReviewPopup>();
        yield return "review";
        game.PlayEndingTo<PopUpEpisodeShare>();
        yield return "share";
        game.PlayEnding().Wait(1);
        yield return "map";
        game.OpenPin(1);
        yield return "next-episode";
        game.Click("Enter").Wait(3);
        yield return "second-prologue";
        game.SkipStory();
        yield return "farm";
    }
}
