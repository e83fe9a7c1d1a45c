namespace Pellimora.Game.Flow;

/// <summary>Works out what a won level earns. Moves that are left earn nothing.</summary>
public sealed class FinaleController : EventDispatcher
{
    public const string ON_COMPLETE_FINALE = "on_complete_finale";

    const int CoinsForAWin = 1;

    public void StartFinale()
    {
        IngameDataStorage.Instance.totalCoin = CoinsForAWin;
        DispatchEvent(ON_COMPLETE_FINALE);
    }

    /// <summary>None: the finale fires no special blocks, and so reports none.</summary>
    public int[]? GetRemainSpecialBlocks() => null;
}
