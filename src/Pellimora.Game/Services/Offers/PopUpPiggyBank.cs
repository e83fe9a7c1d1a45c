/*
 * Draws the piggy bank from the shared bank data each time the popup is enabled: the saved and
 * needed coins give one of three states, which picks the icon and the buy button that shows.
 * Buying empties the bank, notifies its observers and lets Packs credit the jewels and report
 * them. The popup closes after a press on buy, even when the connection check fails and nothing is
 * bought.
 */
using System.Globalization;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using R3;

namespace Pellimora.Game.Services;

/// <summary>Shows what won levels have put in the piggy bank, and sells it once it is full.</summary>
public sealed class PopUpPiggyBank : PopUpForIngame
{
    /// <summary>
    /// Floor for the coins needed. It keeps the divisor of the fill bar above zero, and keeps a
    /// bank with nothing saved and a need of 0 from counting as full.
    /// </summary>
    const int SmallestBank = 400;
    /// <summary>
    /// These values are also positions in pigIcons, so the two orders must stay the same.
    /// </summary>
    const int Empty = 0, Saving = 1, Full = 2;

    public required Node btnBuyActive { get; init; }
    public required Node btnBuyDeActive { get; init; }
    public required Node infoPanel { get; init; }

    /// <summary>Empty, saving and full.</summary>
    public required IReadOnlyList<Node> pigIcons { get; init; }
    public required Slider fillBar { get; init; }
    public required Label txtCount { get; init; }
    public required Label txtActivePrice { get; init; }
    public required Label txtDeActivePrice { get; init; }
    public required Label txtSaleRate { get; init; }

    static PiggyBankInfo Piggy => DataManager.ContentsDataInfo.PiggyBankInfo;

    public void ShowInfoPanel() => infoPanel.Active = true;

    public void HideInfoPanel() => infoPanel.Active = false;

    public void Buy()
    {
        if (Connection.Check()) Break(Piggy.piggyBankData);
        Close();
    }

    protected override void OnEnabled()
    {
        var bank = Piggy.piggyBankData;
        var (saved, need) = (bank.piggySavedCoin, Math.Max(SmallestBank, bank.piggyNeedCoin));
        // With a need of 400, 0 saved is empty, 1 to 399 is saving, and 400 or more is full.
        var state = saved >= need ? Full : saved > 0 ? Saving : Empty;
        HideInfoPanel();
        foreach (var (index, icon) in pigIcons.Index()) icon.Active = index == state;
        (btnBuyActive.Active, btnBuyDeActive.Active) = (state == Full, state != Full);
        txtCount.Text = $"{saved}/{need}";
        // The cast comes before the division, since whole numbers would give 0 until the bank is
        // full. 500 of 400 would give 1.25, which is capped at 1.
        fillBar.Value = Math.Min((float)saved / need, 1);
        // Numbers other than 2 and 3 use the price of PiggyBank1.
        txtActivePrice.Text = txtDeActivePrice.Text = Packs.PriceOf($"PiggyBank{(bank.piggyNum is 2 or 3 ? bank.piggyNum : 1)}");
        txtSaleRate.Text = bank.piggyDiscountRate.ToString("G7", CultureInfo.InvariantCulture) + "%";
    }

    static void Break(PiggyBankData bank)
    {
        DataManager.StatisticInfo.UpdatePurchaseInfo(bank.piggyNeedCoin);
        Piggy.ClearIsFirstFullCache();
        // The right-hand assignment runs first, so whoever observes the count already finds the
        // saved coins at 0.
        Piggy.piggyBankSaveCountObsever.Value = bank.piggySavedCoin = 0;
        Piggy.dataChangeObserver.OnNext(Unit.Default);
        Packs.GrantPiggyBank(bank.piggyNeedCoin);
    }
}
