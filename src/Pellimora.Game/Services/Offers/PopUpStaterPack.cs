using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Services;

/// <summary>The pack that can be bought once, within an hour.</summary>
public sealed class PopUpStaterPack : PopUpForIngame
{
    public const string STATER_PACK_TIMER = "stater_pack_timer";
    public const int OfferSeconds = 3600;

    bool hasRunOut;

    public static Pack Pack { get; } = new("StarterPack", Jewels: 100, Hammers: 2, UnlimitedLifeSeconds: 3600);

    public required Label txtTime { get; init; }
    public required Label txtPrice { get; init; }

    public static string MinutesText(float seconds) =>
        TimeManager.MakeTwoDigit((int)Math.Max(seconds, 0) / 60, new()).Append('m').ToString();

    public void Buy()
    {
        if (Connection.Check())
        {
            TimeManager.RemoveTickListener(STATER_PACK_TIMER, Tick);
            TimeManager.RefreshTime(STATER_PACK_TIMER, 0);
            DataManager.StatisticInfo.boughtStartPack = 1;
            DataManager.StatisticInfo.UpdatePurchaseInfo(Pack.Jewels);
            Packs.Grant(Pack);
        }

        Close();
    }

    protected override void OnEnabled()
    {
        DataManager.StatisticInfo.didOpenStarterPackPopup = true;
        txtPrice.Text = Packs.PriceOf(Pack.Name);
        txtTime.Text = MinutesText(TimeManager.getTimeCounter(STATER_PACK_TIMER)?.GetRemainTime() ?? OfferSeconds);
    }

    // No sooner: the lobby opens this window in the same frame in which its button starts the countdown.
    protected override void OnStarted() => TimeManager.AddTickListener(STATER_PACK_TIMER, Tick);

    // Only the popup on top can close, and this one may be covered when its time is up.
    protected override void Update()
    {
        if (hasRunOut && PopupManager.Instance.GetActivePopup() == this) Close();
    }

    protected override void OnDisabled() => TimeManager.RemoveTickListener(STATER_PACK_TIMER, Tick);

    void Tick(float time) => (txtTime.Text, hasRunOut) = (MinutesText(time), time <= 0);
}
