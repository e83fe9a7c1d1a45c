/*
 * Plays the hammer's sound and damages only the given cell, without adding paint to it.
 */
using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>The hammer: hits one cell.</summary>
public sealed class HardItemHammerController : HardItemController
{
    protected override void Attack(TileSlot slot)
    {
        App.Audio.Play(DefineValues.SFX_ITEM_HAMMER);
        slot.OnDamgeByItem(this);
    }
}
