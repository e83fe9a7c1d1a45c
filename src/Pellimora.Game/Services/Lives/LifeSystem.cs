using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>Spends and adds the player's lives, and counts down to the next one.</summary>
public sealed class LifeSystem : Singleton<LifeSystem>
{
    LifeInfo lifeData = new();
    Routine? countdown;

    public int CurrentLifeCount => lifeData.life_count;

    /// <summary>Seconds; zero or less when there are none.</summary>
    public long UnlimitedLifeTimeLeft { get; private set; }

    /// <summary>Seconds until the next life. It means nothing while the lives are full.</summary>
    public int LifeRemainSec { get; private set; }

    /// <summary>Takes over the player's own record. However many logins there are, one countdown runs.</summary>
    public void Init(LifeInfo lifeDataParam)
    {
        lifeData = lifeDataParam;
        lifeData.onUpdateLifeCount = onUpdateLifeInfo;
        countdown?.Stop();
        countdown = StartRoutine(CountDown());
    }

    public bool IsAbleToStartGame() => UnlimitedLifeTimeLeft > 0 || CurrentLifeCount > 0;

    /// <summary>Pays for a level. False when there is nothing to pay with.</summary>
    public bool UseLife()
    {
        Ov_CrossPromotionBase.Instance?.UpdateAdditionalConditionValue(CrossPromotionType.LifeZero, CurrentLifeCount);
        return lifeData.UseLife();
    }

    /// <summary>False when the lives are full already.</summary>
    public bool AddLife(int nCount)
    {
        if (CurrentLifeCount >= DefineValues.MAX_LIFE) return false;
        lifeData.AddLife(nCount);
        return true;
    }

    public void AddUnlimitedLife(int nSeconds)
    {
        lifeData.SetAsMaxLife();
        lifeData.AddUnlimitedLife(nSeconds);
        UpdateLifeInfo();
    }

    /// <summary>Adds the lives that have come back by the calendar, and sets both counters by it.</summary>
    public void UpdateLifeInfo() => lifeData.UpdateLifeInfo();

    void onUpdateLifeInfo() =>
        (LifeRemainSec, UnlimitedLifeTimeLeft) = (lifeData.GetSecondsSInceLastSaved(), lifeData.GetUnlimitedTimeLeft());

    IEnumerator<Wait> CountDown()
    {
        UpdateLifeInfo();
        while (true)
        {
            if (UnlimitedLifeTimeLeft == 0 || LifeRemainSec == 0) UpdateLifeInfo();
            UnlimitedLifeTimeLeft--;
            LifeRemainSec--;
            yield return Wait.Seconds(1);
        }
    }
}
