using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellimora.Server;

/// <summary>The tables that the content build made. Prices and options are read from the very tables that the client is sent.</summary>
public sealed class ServerTables
{
    /// <summary>The data of the version check's answer.</summary>
    public required JsonObject VersionCheck { get; init; }

    /// <summary>The game tables, as in the login's answer.</summary>
    public required JsonObject GameSpec { get; init; }

    /// <summary>A new player's record, as in the login's answer.</summary>
    public required JsonObject NewPlayer { get; init; }

    public required List<EpisodeTable> Episodes { get; init; }

    /// <summary>The first bank, the one after it is broken, and so on; the last one repeats.</summary>
    public required List<PiggyTier> PiggyTiers { get; init; }

    /// <summary>The level records, level 1 first.</summary>
    public List<JsonElement> Levels { get; } = [];

    public int Option(OptionId id) => int.Parse((string)OptionRow(id)["option_value"]!);

    public void SetOption(OptionId id, int value) => OptionRow(id)["option_value"] = $"{value}";

    /// <summary>What a won level pays before any doubling, by its difficulty; none for a level that there is not.</summary>
    public int? ClearCoins(int level) =>
        level >= 1 && level <= Levels.Count && Levels[level - 1].TryGetProperty("difficulty", out var difficulty)
            ? CoinTable["basicClearCoin"]!.AsArray().ElementAtOrDefault(difficulty.GetInt32()) is { } coins ? (int)coins : 0
            : null;

    /// <summary>How many times the coins of a won level an advert makes them.</summary>
    public int AdvertCoinRate => (int)CoinTable["adClearCoin"]!;

    internal static ServerTables Load(string hostFolder)
    {
        var tables = Read<ServerTables>("tables.json");
        tables.Levels.AddRange(Read<JsonElement[]>("levels.json"));
        return tables;

        T Read<T>(string file) =>
            JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(hostFolder, file)), JsonSerializerOptions.Web)!;
    }

    internal IEnumerable<EpisodeTable> EpisodesOf(Track track) => Episodes.Where(episode => episode.Track == track);

    internal PiggyTier PiggyTierOf(Account account) => PiggyTiers[Math.Min(account.PiggyBanksBroken, PiggyTiers.Count - 1)];

    internal (int Count, int Price)? ShopBundle(int iid, int bundle) =>
        GameSpec["shopInfo"]!["shopItemList"]!.AsArray().FirstOrDefault(row => (int)row!["iid"]! == iid) is { } item
            ? ((int)item[$"bundle_{bundle}_cnt"]!, (int)item[$"bundle_{bundle}_price"]!)
            : null;

    internal Account NewAccount(DateTimeOffset now)
    {
        var info = NewPlayer["myInfo"]!;
        return new Account
        {
            Registered = now,
            Level = (int)info["current_game_level"]!,
            Coins = (int)info["coin"]!,
            Jewels = (int)info["cash"]!,
            Items = info["myItemList"]!.AsArray().ToDictionary(item => (int)item!["iid"]!, item => (int)item!["item_cnt"]!),
            PendingTutorials = [.. NewPlayer["tutorialProgressList"]!.AsArray().GetValues<int>()],
            CurrentEpisode = Enum.GetValues<Track>().ToDictionary(track => track, track => EpisodesOf(track).FirstOrDefault()?.Code ?? 0),
        };
    }

    JsonNode CoinTable => GameSpec["gameResultCalcTable"]!;

    JsonNode OptionRow(OptionId id) => GameSpec["optionList"]!.AsArray().First(row => (int)row!["oid"]! == (int)id)!;
}

/// <summary>The numbered options of the game tables.</summary>
public enum OptionId
{
    MaxLevel = 1,
    FinalEpisodeCode = 4,
    GameLevelVersion = 5,
    InterstitialsOn = 6,
    PiggyOn = 7,
    PiggyStartLevel = 8,
    SeasonalSaleOn = 9,
    SeasonalSaleStartLevel = 10,
    LanguageVersion = 11,
    ThumbnailVersion = 12,
}

/// <summary>One size of piggy bank. The discount is a percentage that the window shows.</summary>
public sealed record PiggyTier(int JewelsPerWin, int Capacity, float Discount);
