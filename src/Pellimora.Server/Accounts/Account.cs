using System.Text.Json.Serialization;

namespace Pellimora.Server;

/// <summary>All that the server knows of one player. A spending that a balance does not cover is refused, never cut short.</summary>
public sealed class Account
{
    const int MaxBalance = 999_999_999;

    /// <summary>Given by the store; empty for an account that is not stored.</summary>
    [JsonIgnore]
    public string UserId { get; set; } = "";

    /// <summary>True until the account has taken a must-send request, that is, while it holds nothing to lose.</summary>
    public bool IsNew { get; set; } = true;

    public DateTimeOffset Registered { get; init; }
    public int Level { get; set; }
    public int Coins { get; set; }
    public int Jewels { get; set; }
    public int PiggySaved { get; set; }
    public int PiggyBanksBroken { get; set; }
    public Dictionary<int, int> Items { get; init; } = [];
    public List<int> PendingTutorials { get; init; } = [];
    public Dictionary<Track, int> CurrentEpisode { get; init; } = [];

    /// <summary>By episode code; only the episodes that the player has touched.</summary>
    public Dictionary<int, EpisodeProgress> Episodes { get; init; } = [];

    public int ItemCount(int iid) => Items.GetValueOrDefault(iid);

    internal void EarnCoins(int amount) => Coins = Sum(Coins, amount);

    internal void EarnJewels(int amount) => Jewels = Sum(Jewels, amount);

    internal void EarnItems(int iid, int amount) => Items[iid] = Sum(ItemCount(iid), amount);

    internal void SpendCoins(int price) => Coins = Paid(Coins, price, "coins");

    internal void SpendJewels(int price) => Jewels = Paid(Jewels, price, "jewels");

    internal void SpendItems(int iid, int count) => Items[iid] = Paid(ItemCount(iid), count, $"items {iid}");

    internal EpisodeProgress ProgressOf(int code) => Episodes.GetValueOrDefault(code) ?? (Episodes[code] = new EpisodeProgress());

    static int Sum(int balance, int amount) => (int)Math.Min((long)balance + amount, MaxBalance);

    static int Paid(int balance, int price, string what) =>
        balance >= price ? balance - price : throw Refusal.NotPaidFor($"{price} {what} are wanted and {balance} are held");
}

/// <summary>How far a player has come in one episode.</summary>
public sealed class EpisodeProgress
{
    public bool IsProloguePlayed { get; set; }
    public bool IsCleared { get; set; }

    /// <summary>From the index of each done slot to its option, counted from 1.</summary>
    public Dictionary<int, int> Choices { get; init; } = [];
}

/// <summary>The ids of the things that a player can hold.</summary>
static class ItemId
{
    public static readonly int[] InGame = [2, 3, 4, 5];
    public static readonly int[] StartBoosters = [6, 7, 8];
    public static readonly int[] All = [.. InGame, .. StartBoosters];
}
