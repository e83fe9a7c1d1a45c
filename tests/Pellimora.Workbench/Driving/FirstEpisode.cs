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
        game.EnterLobby().Wait(3);
        yield return "prologue";
        game.SkipStory();
        yield return "first-level";

        var slots = DataManager.EpisodeProgress.GetCurrentEpisodeData()!.listDecorationSlots;
        for (var task = 1; task <= slots.Count; task++)
        {
            game.EarnCoins(slots.Where(slot => slot.GetCurrentSelectedItemIdx < 0).Max(slot => slot.price)).Click("Tasks").Wait(2.2f);
            yield return $"tasks-{task}";
            game.Click(game.All<UIEpisodeTaskListItem>()[0].Node.Require<Button>()).Wait(1.2f);
            if (game.Widget("Confirm") is not null) game.Click("Confirm");
            if (task < slots.Count) game.Until(() => game.Widget("Skip") is not null).SkipStory();
        }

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
