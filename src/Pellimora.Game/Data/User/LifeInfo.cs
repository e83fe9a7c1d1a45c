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

    /// <summary>More unlimited time than can be stacked up in play, however much of it is bought.</summary>
    const long MostUnlimitedAhead = 365L * 24 * 60 * 60;

    /// <summary>
    /// No calendar shows a later time. A clock put ahead and back leaves the lives ahead of the calendar, and they stay so, since a
    /// clock put ahead counts once; so the calendar's own bound, and not one measured from today, is what no clock can pass.
    /// </summary>
    static readonly long LastCalendarDate = GlobalFunctions.ToUnixTime(DateTime.MaxValue);

    static readonly object lockObject = new();

    /// <summary>The latest time that this run has counted the lives up to, and the run's real time then.</summary>
    static readonly PerRun<(long date, double realTime)?> counted = new();

    public int life_count;

    /// <summary>Seconds until the next life, counted from <see cref="lastUpdatedDate"/>.</summary>
    public int remainTime;

    public long unlimitedLifeEndDate = Never;

    /// <summary>The latest time that the lives have counted up to. No time before it counts again.</summary>
    public long lastUpdatedDate = Never;

    [JsonIgnore] public Action? onUpdateLifeCount;

    /// <summary>
    /// The calendar, or, while it is behind, the latest time that the lives have counted up to and the real time that has passed
    /// since. A record that is ahead of all that this run has counted was last updated by an earlier run, and this run counts from
    /// its first moment: whatever the calendar says, a run that stands open for a day gives the lives a day.
    /// </summary>
    long Now
    {
        get
        {
            var (date, realTime) = counted.Value is { } latest && latest.date >= lastUpdatedDate ? latest : (lastUpdatedDate, 0);
            var calendar = GlobalFunctions.ToUnixTime(Clock.UtcNow);
            return date < 0 ? calendar : Math.Max(calendar, date + (long)Math.Max(Clock.RealTime - realTime, 0));
        }
    }

    /// <summary>The lives have counted up to a time that the calendar has not reached: a later run cannot count what this one has.</summary>
    public bool IsAheadOfTheCalendar => lastUpdatedDate > GlobalFunctions.ToUnixTime(Clock.UtcNow);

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
            (lastUpdatedDate, counted.Value) = (now, (now, Clock.RealTime));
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

    /// <summary>
    /// Takes what no clock and no play can give for damage, as a damaged or edited file has, and puts in what gives the player
    /// nothing: no date, so that no time counts until the next update; no unlimited time; a whole period to the next life.
    /// </summary>
    internal void Mend()
    {
        life_count = Math.Clamp(life_count, 0, MAX_LIFE);
        if (remainTime is <= 0 or > LIFE_GENERATION_TIME) remainTime = LIFE_GENERATION_TIME;
        if (lastUpdatedDate < 0 || lastUpdatedDate > LastCalendarDate) lastUpdatedDate = Never;

        var latest = Math.Max(lastUpdatedDate, GlobalFunctions.ToUnixTime(Clock.UtcNow));
        if (unlimitedLifeEndDate < 0 || unlimitedLifeEndDate > latest + MostUnlimitedAhead) unlimitedLifeEndDate = Never;
    }
}
