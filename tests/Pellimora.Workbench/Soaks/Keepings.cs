using Pellimora.Game.Data;
using static Pellimora.Game.Framework.DefineValues;

namespace Pellimora.Workbench;

/// <summary>
/// What the device alone keeps, of which the server knows nothing: lives, their countdown, unlimited time and the flags that
/// make an offer come once. A login cannot bring any of it back.
/// </summary>
public sealed record Keepings(int Lives, int RemainTime, long LastUpdated, long UnlimitedEnd, int BoughtStartPack, int BoughtMove,
    int IsPaymentUser)
{
    public static Keepings OnDevice()
    {
        var (lives, statistics) = (DataManager.UserInfo.lifeData, DataManager.StatisticInfo);
        return new(lives.life_count, lives.remainTime, lives.lastUpdatedDate, lives.unlimitedLifeEndDate, statistics.boughtStartPack,
            statistics.boughtMove, statistics.isPaymentUser);
    }

    /// <summary>Unix seconds, as the lives count them.</summary>
    public static long Calendar => GlobalFunctions.ToUnixTime(Clock.UtcNow);

    /// <summary>Each flag is set once and for good.</summary>
    public bool HasLostAFlagOf(Keepings earlier) =>
        BoughtStartPack < earlier.BoughtStartPack || BoughtMove < earlier.BoughtMove || IsPaymentUser < earlier.IsPaymentUser;

    /// <summary>
    /// The lives as they stand at <paramref name="time"/>, had nothing been spent: the count, when the next life comes (0 when
    /// full) and when unlimited time ends (-1 when none). Two records that count the same lives agree on this at any time after both.
    /// </summary>
    public (int Lives, long NextLife, long UnlimitedEnd) At(long time)
    {
        var (lives, next) = (Lives, (LastUpdated < 0 ? time : LastUpdated) + RemainTime);
        while (lives < MAX_LIFE && time >= next) (lives, next) = (lives + 1, next + LIFE_GENERATION_TIME);
        return (Math.Min(lives, MAX_LIFE), lives >= MAX_LIFE ? 0 : next, UnlimitedEnd > time ? UnlimitedEnd : -1);
    }

    /// <summary>Whether both hold the same, the lives compared when both have counted up to the later of their updates and now.</summary>
    public bool Matches(Keepings other, long now)
    {
        var time = Math.Max(now, Math.Max(LastUpdated, other.LastUpdated));
        return At(time) == other.At(time) && this with { Lives = 0, RemainTime = 0, LastUpdated = 0, UnlimitedEnd = 0 }
            == other with { Lives = 0, RemainTime = 0, LastUpdated = 0, UnlimitedEnd = 0 };
    }
}
