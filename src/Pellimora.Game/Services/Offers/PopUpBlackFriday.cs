/*
 * Describes the sale's pack, tells whether the sale is on, and grants the pack when bought. IsOn
 * needs both the server-side option and the player's level.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Services;

/// <summary>The seasonal sale.</summary>
public sealed class PopUpBlackFriday : PopUpForIngame
{
    /// <summary>
    /// The unlimited lives last 10800 / 3600 = 3 hours.
    /// </summary>
    public static Pack Pack { get; } = new("SeasonalSale", Jewels: 300, Hammers: 3, UnlimitedLifeSeconds: 10800);

    public static bool IsOn =>
        GameOptionInfo.Black_Friday_ON && DataManager.MyInfo.current_game_level >= GameOptionInfo.Black_Friday_Start_Level;

    public required Label txtPrice { get; init; }

    public override void PopupCreated()
    {
        base.PopupCreated();
        ReturnToStartPosition();
    }

    public void Buy()
    {
        DataManager.StatisticInfo.UpdatePurchaseInfo(Pack.Jewels);
        Packs.Grant(Pack);
        Close();
    }

    protected override void OnStarted()
    {
        // InitialPopUpSequenceController reads this mark and does not offer the sale again while
        // it is set.
        DataManager.ContentsDataInfo.IsBlackFridaySessionPopUp = true;
        txtPrice.Text = Packs.PriceOf(Pack.Name);
    }
}
