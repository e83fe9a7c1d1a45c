using Pellimora.Game.Data;

namespace Pellimora.Scenes.Level;

/// <summary>The lists of boosters that can be aimed at a kind of block or tile.</summary>
static class BoosterReach
{
    /// <summary>For what a hit does nothing to: the hammer would be wasted on it, but the others hit more than the cell.</summary>
    public static IReadOnlyList<int> Wide { get; } = [(int)Enum_ItemIID.Rocket_V, (int)Enum_ItemIID.Bomb, (int)Enum_ItemIID.Rocket_H];

    public static IReadOnlyList<int> All { get; } = [(int)Enum_ItemIID.Hammer, .. Wide];
}
