/*
 * Reduces the game's live data and a server account to the same flat record, so that one
 * comparison tells whether they agree. Lists become sorted text because record equality compares
 * strings by content but collections by reference.
 */
using Pellimora.Game.Data;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>What the device and the server have to agree on.</summary>
public sealed record Holdings(int Level, int Coins, int Jewels, string Items, string CareerSlots, string SpecialSlots)
{
    /// <summary>The jewels of an episode that are yet to be claimed count, since the server has credited them.</summary>
    public static Holdings OnDevice()
    {
        var mine = DataManager.MyInfo;
        var jewels = mine.cash + (DataManager.StatisticInfo.owedReward?.jewels ?? 0);
        var items = mine.myItemList.Select(item => (item.iid, item.ItemCount));
        return new(mine.current_game_level, mine.coin, jewels, List(items), Slots(DataManager.EpisodeProgress),
            Slots(DataManager.SpecialEpisodeProgress));
    }

    public static Holdings On(GameServer server, string deviceId)
    {
        // The account must exist already; an unknown device fails here with a null reference.
        var account = server.FindAccount(deviceId)!;
        // An account's episodes carry no track here, so the server's tables sort them into tracks;
        // an episode without progress adds nothing.
        string Slots(Track track) => List(
            from episode in server.Tables.Episodes
            where episode.Track == track
            from choice in account.Episodes.GetValueOrDefault(episode.Code)?.Choices ?? []
            select (episode.Code, choice.Key, choice.Value));
        return new(account.Level, account.Coins, account.Jewels, List(account.Items.Select(item => (item.Key, item.Value))),
            Slots(Track.Career), Slots(Track.Special));
    }

    public void MustEqual(Holdings expected, string breach)
    {
        if (this != expected) throw new InvalidOperationException($"{breach}.\n{this}\n{expected}");
    }

    /// <summary>
    /// A negative option is left out, to match the server's side, which lists only the choices it
    /// has stored.
    /// </summary>
    static string Slots(EpisodeTrackContainer track) => List(track.episodeProgressInfo.SelectMany(record =>
        record.selectedSlotItems.Select((option, slot) => (record.episodeCode, slot, option)).Where(choice => choice.option >= 0)));

    /// <summary>
    /// Sorting makes the order of entries irrelevant: (2, 1) and (1, 3) give "(1,3)(2,1)".
    /// </summary>
    static string List<T>(IEnumerable<T> entries) => string.Concat(entries.Order()).Replace(" ", "");
}
