/*
 * Checks how the choice for an episode's slots is shown, paid for and saved, and how the career
 * moves from one episode to the next. The constructor fills the shared progress with three records
 * and binds the three-slot episode to the first, so each test starts from the same choices. A
 * choice is settled later than the call that makes it, so tests let the game run on before they
 * look at coins or records.
 */
using Pellimora.Game.Data;
using Pellimora.Tests.Net;

namespace Pellimora.Tests.Data;

public sealed class EpisodeProgressTests : IDisposable
{
    readonly Client client = new(c => c.IsOnline = false);
    /// <summary>
    /// Field initializers run in textual order, so the client above exists before its progress is
    /// read here.
    /// </summary>
    readonly EpisodeProgressContainer career = DataManager.EpisodeProgress;

    readonly EpisodeData episode = new()
    {
        episodeNo = 1,
        episodeSubNo = 1,
        listDecorationSlots = [new() { price = 100 }, new() { price = 200 }, new() { price = 300 }],
    };

    public EpisodeProgressTests()
    {
        career.lastEpisodeCode = 10011;
        career.episodeProgressInfo =
        [
            new() { episodeCode = 10011, isOpened = true, selectedSlotItems = [1, -1, 3] },
            new() { episodeCode = 10012, isOpened = true, selectedSlotItems = [-1, -1, -1] },
            new() { episodeCode = 10021, isOpened = true, selectedSlotItems = [-1] },
        ];
        // Option 4 names 10012 as the final episode; the unreadable number in option 1 must not
        // keep it from being taken.
        GameOptionInfo.InitGameOption([new() { oid = 1, option_value = "many" }, new() { oid = 4, option_value = "10012" }]);
        career.SetCurrentEpisodeData(episode);
    }

    public void Dispose() => client.Dispose();

    [Fact]
    public void A_bound_episode_shows_its_saved_options_and_counts_progress_by_price()
    {
        // Saved options count from 1 and -1 means none chosen; shown ones are one less, so 1, -1
        // and 3 become 0, -2 and 2.
        Assert.Equal([0, -2, 2], episode.listDecorationSlots.Select(slot => slot.CurrnetSelectedItemIdx));
        // The chosen slots cost 100 and 300 of 600 in all, which is 66 percent after rounding
        // down.
        Assert.Equal(66, career.GetCurrentEpisodeProgressPercent());
        // Four saved options do not fit three slots, and that counts as no progress.
        Assert.Equal(0, episode.GetProgressPercent([1, 1, 1, 1]));
    }

    [Fact]
    public void A_choice_needs_its_coins_and_then_stands_even_offline()
    {
        DataManager.MyInfo.coin = 199;
        career.SetCurrentEpisodeSlotItem(1, 2, 200);
        // One coin short, the choice is dropped before any request starts.
        Assert.True(Client.Core.IsIdle);

        DataManager.MyInfo.coin = 201;
        career.SetCurrentEpisodeSlotItem(1, 2, 200);
        client.Game.Until(() => !UILoadingBlocker.Instance.IsShowing);
        Assert.Equal((1, 2), (DataManager.MyInfo.coin, episode.listDecorationSlots[1].CurrnetSelectedItemIdx));
        // The choice just made filled the last open slot.
        Assert.True(career.IsAbleToPlayEpilogueCutscene());
    }

    [Fact]
    public void A_choice_answered_after_the_progress_was_read_again_is_kept_in_the_progress_read()
    {
        // On the way back to the title the progress is read again, from the disk or the server, before the choice has its answer.
        DataManager.MyInfo.coin = 500;
        career.SetCurrentEpisodeSlotItem(1, 2, 200);
        // Replaces the progress while the choice above is still unanswered; the choice has to land
        // in the new record.
        DataManager.Instance.SetEpisodeDataFromServer(new() { currentEpisodeCode = 10011, episodeProgressInfo = [Record(10011)] });

        var special = DataManager.SpecialEpisodeProgress;
        special.episodeProgressInfo = [Record(20011)];
        special.SetCurrentEpisodeData(new() { episodeNo = 2001, episodeSubNo = 1, listDecorationSlots = [new(), new(), new()] });
        special.SetCurrentEpisodeSlotItem(0, 1, 100);
        DataManager.Instance.SetSpecialEpisodeDataFromServer(new() { currentEpisodeCode = 20011, episodeProgressInfo = [Record(20011)] });

        client.Game.Until(() => !UILoadingBlocker.Instance.IsShowing).Wait(1);
        Assert.Equal(200, DataManager.MyInfo.coin);
        // Read through DataManager again, as the progress was replaced meanwhile. Option 2 of slot
        // 1 is saved as 3.
        Assert.Equal([1, 3, 3], DataManager.EpisodeProgress.RecordOf(10011)!.selectedSlotItems);
        Assert.Equal([2, -1, 3], DataManager.SpecialEpisodeProgress.RecordOf(20011)!.selectedSlotItems);

        // Makes a new record with its own list each time, so a choice written to an old one cannot
        // show up in the new.
        static EpisodeProgressInfo Record(int code) => new() { episodeCode = code, isOpened = true, selectedSlotItems = [1, -1, 3] };
    }

    [Fact]
    public void The_career_moves_on_up_to_the_final_episode_while_choices_stay_with_the_one_on_screen()
    {
        Assert.False(career.HasNewEpisode());
        // The second move is refused because 10012 is the final episode, although 10021 has an
        // opened record.
        Assert.Equal((true, false), (career.MoveToNextEpisode(), career.MoveToNextEpisode()));
        Assert.Equal((10012, 10012, true), (career.currentEpisodeCode, career.GetMyMaxEpisodeCode(), career.HasNewEpisode()));

        career.SetCurrentEpisodeSlotItem(0, 1, price: 0);
        client.Game.Wait(1);
        // The career stands at 10012, but 10011 is still the bound episode, so its record takes
        // the choice.
        Assert.Equal([[2, -1, 3], [-1, -1, -1]], career.episodeProgressInfo.Take(2).Select(record => record.selectedSlotItems));
    }
}
