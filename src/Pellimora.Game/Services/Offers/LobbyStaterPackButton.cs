using Pellimora.Game.Data;
using static Pellimora.Game.Services.PopUpStaterPack;

namespace Pellimora.Game.Services;

/// <summary>Counts down the starter pack's hour, and ends the offer for the day when it is over.</summary>
public sealed class LobbyStaterPackButton : Component
{
    public required Label txtTime { get; init; }

    public void PopUpStarterPack() => PopupManager.Instance.ShowPopup(PopupLibrary.Instance.PopUpStaterPack);

    protected override void OnStarted()
    {
        if (!DataManager.QualifiesForStarterPack())
        {
            Node.Active = false;
            return;
        }

        if (!TimeManager.HasTimer(STATER_PACK_TIMER)) TimeManager.Add(STATER_PACK_TIMER, OfferSeconds, interval: 1);
        TimeManager.AddTickListener(STATER_PACK_TIMER, Tick);

        // A countdown that ran out during a level never ticks again.
        Tick(TimeManager.getRemainTime(STATER_PACK_TIMER));
    }

    protected override void OnDisabled() => TimeManager.RemoveTickListener(STATER_PACK_TIMER, Tick);

    void Tick(float time)
    {
        txtTime.Text = MinutesText(time);
        if (time > 0) return;

        TimeManager.Remove(STATER_PACK_TIMER);
        DataManager.StatisticInfo.starter_back_last_close_day = Clock.Now.Day;
        Node.Active = false;
    }
}
