/*
 * Sets up one job that turns the table source, the campaign and the episodes into JSON. For names
 * the files the job depends on and leaves loading them to the callback. Write then builds the
 * episode rows and the game's settings once and puts them into both the server's tables and the
 * player's files, so that the two agree.
 */
using System.Text.Json;
using Pellimora.Content.Episodes;
using Pellimora.Content.Levels;

namespace Pellimora.Content.Tables;

/// <summary>Makes the server's tables and the five default files of a new player from one source.</summary>
public static class TableJobs
{
    const string Defaults = "content/SandovielLife/";
    const int FirstCareerCode = 10011;
    const int NotDone = -1;

    public static IEnumerable<ContentJob> For(string root)
    {
        var file = Path.Combine(root, "tables", "game.yaml");
        // No table source means no job, not an error.
        if (!File.Exists(file)) yield break;

        var (levels, episodes) = (Path.Combine(root, "levels"), Path.Combine(root, "episodes"));
        yield return new ContentJob("tables", [file, .. Campaign.Files(levels), .. EpisodeReader.Files(episodes)], output =>
            Write(output, new GameTables(YamlValue.Load(file)), Campaign.Load(levels), EpisodeReader.ReadAll(episodes)));
    }

    static void Write(ContentOutput output, GameTables tables, Campaign campaign, IReadOnlyList<Episode> episodes)
    {
        var career = episodes.Where(episode => !episode.IsSpecial).Select(EpisodeRow.Of).ToList();
        var special = episodes.Where(episode => episode.IsSpecial).Select(EpisodeRow.Of).ToList();
        // Taken before the extra record is added, so it names the last episode that can be played.
        // With episodes 10011 to 10013 it is 10013, and the extra record gets 10014 and stays
        // closed below.
        var finalCode = career.LastOrDefault()?.Code ?? FirstCareerCode;
        // The map shows one record more than can be played, as "Coming Soon". Its one slot keeps it from counting as finished.
        career.Add(new EpisodeRow(career.Count == 0 ? FirstCareerCode : finalCode + 1, [new SlotRow(Price: 0, Options: 0)]));
        var gameSpec = tables.GameSpec(campaign.Levels.Count, finalCode, campaign.TutorialRows);

        // Serialising this first also runs the lazy checks in GameTables, so a bad row in the
        // tables stops Write before it has written anything.
        output.Write("host/tables.json", JsonSerializer.Serialize(new
        {
            versionCheck = tables.VersionCheck(),
            gameSpec,
            newPlayer = tables.NewPlayer(),
            episodes = career.Concat(special),
            piggyTiers = tables.PiggyTiers(),
        }));
        Ship("cacheUserInfo.dat", tables.NewPlayer());
        Ship("cacheGameInfo.dat", gameSpec);
        Ship("cacheLevelData.dat", new { currentLevelDataVersion = tables.Version("levels"), levelDataList = campaign.Records });
        // The first record exists even without career episodes, because of the one added above.
        Ship("cacheEpisodeProgress.dat", new
        {
            episodeType = 0,
            currentEpisodeCode = career[0].Code,
            lastEpisodeCode = career[0].Code,
            finalEpisodeCode = finalCode,
            episodeProgressInfo = career.Select(episode => Untouched(episode, isOpened: episode.Code <= finalCode)),
        });
        // Without special episodes the codes are 0 and the list is empty.
        Ship("cacheSpecialEpisodeProgress.dat", new
        {
            currentEpisodeCode = special.FirstOrDefault()?.Code ?? 0,
            lastEpisodeCode = special.LastOrDefault()?.Code ?? 0,
            finalEpisodeCode = special.LastOrDefault()?.Code ?? 0,
            episodeProgressInfo = special.Select(episode => Untouched(episode, isOpened: true)),
        });

        void Ship(string name, object container) => output.Write(Defaults + name, JsonSerializer.Serialize(container));
    }

    /// <summary>
    /// The progress of an episode nobody has touched. It has one NotDone for each slot, so the
    /// list's length must follow the episode's.
    /// </summary>
    static object Untouched(EpisodeRow episode, bool isOpened) => new
    {
        episodeCode = episode.Code,
        isProloguePlayed = false,
        isEpiloguePlayed = false,
        isOpened,
        selectedSlotItems = episode.Slots.Select(_ => NotDone),
    };

    sealed record EpisodeRow(int Code, IReadOnlyList<SlotRow> Slots)
    {
        public static EpisodeRow Of(Episode episode) =>
            new(episode.Code, [.. episode.Slots.Select(slot => new SlotRow(slot.Price, slot.OptionSymbols.Count))]);
    }

    sealed record SlotRow(int Price, int Options);
}
