using System.Text.Json.Serialization;
using static Pellimora.Game.Framework.DefineValues;

namespace Pellimora.Game.Data;

/// <summary>
/// The player's lives and their regeneration. Dates are Unix seconds, and they never go back: a device clock that has been put back
/// is taken to run on from the last update in real time, so that putting it right again counts no second twice.
/// </summary>
public sealed class LifeInfo
{
    const long Never = -1;

    static readonly object lockObject = new();

    public int life_count;

    /// <summary>Seconds until the next life, counted from <see cref="lastUpdatedDate"/>.</summary>
    public int remainTime;

    public long unlimitedLifeEndDate = Never;

    /// <summary>The latest time that the lives have counted up to. No time before it counts again.</summary>
    public long lastUpdatedDate = Never;

    [JsonIgnore] public Action? onUpdateLifeCount;

    /// <summary>The run's real time at the last update; none before this run has made one.</summary>
    double? updatedAtRealTime;

    /// <summary>The calendar, or, while it is behind the last update, that update's time and the real time that has passed since.</summary>
    long Now
    {
        get
        {
            var calendar = GlobalFunctions.ToUnixTime(Clock.UtcNow);
            if (lastUpdatedDate < 0) return calendar;

            var sinceUpdate = updatedAtRealTime is { } then ? (long)Math.Max(Clock.RealTime - then, 0) : 0;
            return Math.Max(calendar, lastUpdatedDate + sinceUpdate);
        }
    }

    public void UpdateLifeInfo()
    {
        lock (lockObject)
        {
            var now = Now;
            var elapsed = lastUpdatedDate < 0 ? 0 : now - lastUpdatedDate;
            if (unlimitedLifeEndDate < now) unlimitedLifeEndDate = Never;

            life_count += (int)Math.Min(elapsed / LIFE_GENERATION_TIME, MAX_LIFE);
            remainTime -= (int)(elapsed % LIFE_GENERATION_TIME);
            if (remainTime <= 0)
            {
                life_count++;
                remainTime += LIFE_GENERATION_TIME;
            }

            if (life_count >= MAX_LIFE) SetAsMaxLife();
            (lastUpdatedDate, updatedAtRealTime) = (now, Clock.RealTime);
            onUpdateLifeCount?.Invoke();
        }
    }

    /// <summary>Whether the player may start a level.</summary>
    public bool UseLife()
    {
        if (GetUnlimitedTimeLeft() > 0) return true;
        if (life_count < 1) return false;

        // From full, the clock of the next life starts now.
        if (life_count >= MAX_LIFE) UpdateLifeInfo();
        life_count--;
        return true;
    }

    public void AddLife(int count)
    {
        life_count += count;
        if (life_count >= MAX_LIFE) SetAsMaxLife();
    }

    /// <summary>The time of the last update stays, since it is what a clock that has been put back is measured against.</summary>
    public void SetAsMaxLife()
    {
        lock (lockObject) (life_count, remainTime) = (MAX_LIFE, LIFE_GENERATION_TIME);
    }

    public void AddUnlimitedLife(int seconds) => unlimitedLifeEndDate = Math.Max(unlimitedLifeEndDate, Now) + seconds;

    /// <summary>Negative when there is none.</summary>
    public long GetUnlimitedTimeLeft() => unlimitedLifeEndDate - Now;

    public int GetRemainTimeToFull() => life_count >= MAX_LIFE ? 0 : remainTime + (MAX_LIFE - 1 - life_count) * LIFE_GENERATION_TIME;

    /// <summary>The seconds left until the next life, as of now.</summary>
    public int GetSecondsSInceLastSaved() => remainTime - (int)(Now - lastUpdatedDate);
}
