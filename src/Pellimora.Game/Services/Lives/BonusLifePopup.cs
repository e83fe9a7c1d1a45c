using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>The refill that is a gift. It is offered until it has been claimed.</summary>
public sealed class BonusLifePopup : DefaultPopup
{
    public required Node claimButton { get; init; }

    public void OnClaimButton()
    {
        myLog.Log("Reward claim button");
        LifeSystem.Instance.AddLife(DefineValues.MAX_LIFE);
        // No request goes with the gift, and it must not be used up without its lives being stored.
        DataManager.Instance.SaveChangedData();
        App.Preferences.Set(DefineValues.BonusLifeKey, 1);
        Close();
    }

    public void OnADRewardButton()
    {
        if (!Connection.Check())
        {
            Close();
            return;
        }

        myLog.Log("OnADRewardButton button");
        LifeRefill.ByAdvert(myLog, _ => Close());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (GlobalFunctions.IsOffline) claimButton.Active = true;
    }
}
