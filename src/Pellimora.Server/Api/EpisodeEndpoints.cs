namespace Pellimora.Server;

/// <summary>Progress through the career and the special episodes.</summary>
sealed class EpisodeEndpoints(ServerTables tables)
{
    const int ClearReward = 10;
    const int NotDone = -1;

    int FinalCareerCode => tables.Option(OptionId.FinalEpisodeCode);

    public object CareerInfo(Account account) => new
    {
        data = new
        {
            episodeType = 0,
            currentEpisodeCode = account.CurrentEpisode[Track.Career],
            lastEpisodeCode = LastCareerCode(account),
            finalEpisodeCode = FinalCareerCode,
            episodeProgressInfo = Records(account, Track.Career),
        },
    };

    public object SpecialInfo(Account account)
    {
        var last = tables.EpisodesOf(Track.Special).LastOrDefault()?.Code ?? 0;
        return new
        {
            data = new
            {
                currentEpisodeCode = account.CurrentEpisode[Track.Special],
                lastEpisodeCode = last,
                finalEpisodeCode = last,
                episodeProgressInfo = Records(account, Track.Special),
            },
        };
    }

    public object Move(ApiRequest request, Account account, Track track)
    {
        var episode = Find(request.Int("episodeCode"), track);
        // Not refused: a move is a plain request and may overtake the clear that opens its episode.
        if (track == Track.Special || episode.Code <= LastCareerCode(account)) account.CurrentEpisode[track] = episode.Code;
        return new { };
    }

    /// <summary>
    /// An item code is the episode's code followed by two digits for the slot and one for the option, both from 1. The first choice
    /// for a slot pays its price in the table, whatever the request calls it; a later one changes the choice for nothing.
    /// </summary>
    public object Save(ApiRequest request, Account account, Track track)
    {
        var item = request.Int("itemID", 0, int.MaxValue);
        var episode = Find(item / 1000, track);
        var (slotIndex, option) = (item / 10 % 100 - 1, item % 10);
        if (episode.Slots.ElementAtOrDefault(slotIndex) is not { } slot) throw Refusal.Invalid("itemID names no slot");
        if (option > Math.Max(slot.Options, 1)) throw Refusal.Invalid("itemID names no option");
        MustBeOpen(account, episode, "decorated");

        var choices = account.ProgressOf(episode.Code).Choices;
        if (!choices.ContainsKey(slotIndex)) account.SpendCoins(slot.Price);
        choices[slotIndex] = option;
        return new { data = new { remain_coin = account.Coins } };
    }

    public object Clear(ApiRequest request, Account account, Track track)
    {
        var episode = Find(request.Int("episodeCode"), track);
        MustBeOpen(account, episode, "cleared");
        var progress = account.ProgressOf(episode.Code);
        if (progress.IsCleared) return new { };

        progress.IsCleared = true;
        account.EarnJewels(ClearReward);
        if (track == Track.Career) account.CurrentEpisode[track] = LastCareerCode(account);
        return new { };
    }

    public object Prologue(ApiRequest request, Account account)
    {
        var code = request.Int("episodeCode");
        account.ProgressOf(Find(code, EpisodeTable.TrackOf(code)).Code).IsProloguePlayed = true;
        return new { };
    }

    EpisodeTable Find(int code, Track track) =>
        tables.EpisodesOf(track).FirstOrDefault(episode => episode.Code == code) ?? throw Refusal.Invalid($"there is no episode {code}");

    /// <summary>
    /// A career episode is played in its turn, up to the last one open, which is a released one. The game enters no other, and sends
    /// its must-send requests in order, so the clear that opens an episode comes before anything done in it. Special episodes are all
    /// open.
    /// </summary>
    void MustBeOpen(Account account, EpisodeTable episode, string what)
    {
        var last = LastCareerCode(account);
        if (episode.Track == Track.Career && episode.Code > last)
            throw Refusal.NotEarned($"episode {episode.Code} is {what} while {last} is the last one open");
    }

    /// <summary>The episode after the furthest cleared one. It is worked out, so that a newly released episode opens by itself.</summary>
    int LastCareerCode(Account account)
    {
        var released = tables.EpisodesOf(Track.Career).Select(episode => episode.Code).Where(code => code <= FinalCareerCode).ToList();
        var furthest = released.FindLastIndex(code => account.Episodes.GetValueOrDefault(code) is { IsCleared: true });
        return released[Math.Min(furthest + 1, released.Count - 1)];
    }

    IEnumerable<object> Records(Account account, Track track) =>
        from episode in tables.EpisodesOf(track)
        let progress = account.Episodes.GetValueOrDefault(episode.Code) ?? new EpisodeProgress()
        select new
        {
            episodeCode = episode.Code,
            isProloguePlayed = progress.IsProloguePlayed,
            isEpiloguePlayed = progress.IsCleared,
            isOpened = track == Track.Special || episode.Code <= FinalCareerCode,
            selectedSlotItems = episode.Slots.Select((_, slot) => progress.Choices.GetValueOrDefault(slot, NotDone)),
        };
}
