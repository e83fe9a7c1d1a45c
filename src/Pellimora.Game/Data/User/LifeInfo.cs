using System.Text.Json.Serialization;
using static Pellimora.Game.Framework.DefineValues;

namespace Pellimora.Game.Data;

/// <summary>The player's lives and their regeneration. Dates are Unix seconds.</summary>
public sealed class LifeInfo
{
    const long Never = -1;

    static readonly object lockObject = new();

    public int life_count;

    /// <summary>Seconds until the next life, counted from <see cref="lastUpdatedDate"/>.</summary>
    public int remainTime;

    public long unlimitedLifeEndDate = Never;
    public long lastUpdatedDate = Never;

    [JsonIgnore] public Action? onUpdateLifeCount;

    static long Now => GlobalFunctions.ToUnixTime(Clock.UtcNow);

    public void UpdateLifeInfo()
    {
        lock (lockObject)
        {
            var now = Now;
            var elapsed = lastUpdatedDate < 0 ? 0 : (int)(now - lastUpdatedDate);
            if (unlimitedLifeEndDate < now) unlimitedLifeEndDate = Never;

            var (periods, rest) = Math.DivRem(elapsed, LIFE_GENERATION_TIME);
            life_count += Math.Max(periods, 0);
            remainTime -= rest;
            if (remainTime <= 0)
            {
                life_count++;
                remainTime += LIFE_GENERATION_TIME;
            }

            if (life_count >= MAX_LIFE) SetAsMaxLife();
            lastUpdatedDate = now;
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

    public void SetAsMaxLife()
    {
        lock (lockObject) (lastUpdatedDate, life_count, remainTime) = (Never, MAX_LIFE, LIFE_GENERATION_TIME);
    }

    public void AddUnlimitedLife(int seconds) => unlimitedLifeEndDate = Math.Max(unlimitedLifeEndDate, Now) + seconds;

    /// <summary>Negative when there is none.</summary>
    public long GetUnlimitedTimeLeft() => unlimitedLifeEndDate - Now;

    public int GetRemainTimeToFull() => life_count >= MAX_LIFE ? 0 : remainTime + (MAX_LIFE - 1 - life_count) * LIFE_GENERATION_TIME;

    /// <summary>The seconds left until the next life, as of now.</summary>
    public int GetSecondsSInceLastSaved() => remainTime - (int)(Now - lastUpdatedDate);
}
