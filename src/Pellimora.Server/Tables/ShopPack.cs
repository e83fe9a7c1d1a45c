namespace Pellimora.Server;

/// <summary>
/// What one pack that the shop sells for money holds. The game hands a pack over and then reports the jewels and the hammers in it
/// as two rewards; with no receipt to check, a reward is believed when some pack holds just that.
/// </summary>
public sealed record ShopPack(string Name, int Jewels, int Hammers = 0)
{
    /// <summary>The jewel store's six packs and the two offers.</summary>
    public static readonly IReadOnlyList<ShopPack> All =
    [
        new("Jewels110", 110), new("Jewels300", 300), new("Jewels600", 600),
        new("Jewels1300", 1300), new("Jewels3500", 3500), new("Jewels7500", 7500),
        new("StarterPack", 100, Hammers: 2), new("SeasonalSale", 300, Hammers: 3),
    ];
}
