using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>The drill: clears a column, row by row from the top.</summary>
public sealed class HardItemRowRemoverController : HardItemSweepController
{
    /// <summary>The row on which the run effect is centred.</summary>
    public const float EffectRow = 3.5f;

    protected override Node PlayRunEffect(TileSlot slot) =>
        PlayRunEffect(DefineValues.SFX_ITEM_DRILL, slot.Node.Position with { Y = EffectRow });

    protected override void Attack(TileSlot slot) => Sweep(slot.col, GameDefine.MAX_ROW, LineSweep.Down, locksAhead: false);
}
