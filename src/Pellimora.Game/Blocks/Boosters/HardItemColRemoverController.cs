using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>The vacuum: clears a row, column by column from the right.</summary>
public sealed class HardItemColRemoverController : HardItemSweepController
{
    /// <summary>The column on which the run effect is centred.</summary>
    public const float EffectCol = 4;

    protected override Node PlayRunEffect(TileSlot slot) =>
        PlayRunEffect(DefineValues.SFX_ITEM_VACCUM, slot.Node.Position with { X = EffectCol });

    protected override void Attack(TileSlot slot) =>
        Sweep(GameDefine.MAX_COL, slot.row, LineSweep.Left, locksAhead: !IngameDataStorage.Instance.IsSpashMode);
}
