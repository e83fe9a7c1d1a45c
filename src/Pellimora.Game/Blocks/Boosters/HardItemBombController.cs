using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>The bomb: hits the five by five square around a cell.</summary>
public sealed class HardItemBombController : HardItemController
{
    protected override void Attack(TileSlot slot)
    {
        App.Audio.Play(DefineValues.SFX_ITEM_TNT);
        List<TileSlot> core = [.. slot.Around, slot];
        foreach (var cell in core.Union(core.SelectMany(inner => inner.Around)))
        {
            cell.LockByTime(GameDefine.TNT_LOCK_TIME);
            Hit(cell, paint: slot.IsSplashTile);
        }
    }
}
