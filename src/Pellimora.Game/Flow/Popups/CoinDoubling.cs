namespace Pellimora.Game.Flow;

/// <summary>What doubled a won level's coins, if anything did.</summary>
enum CoinDoubling
{
    None,
    ForAdvert,
    ForJewels,
}
