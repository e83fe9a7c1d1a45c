/*
 * Supplies the steps that BlockUFOMix calls: Change swaps in a waiting boomerang, and Fire can run
 * it as it is, because its launch accepts SUPER as well as IDLE.
 */
using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A UFO and a boomerang: makes boomerangs.</summary>
public sealed class BlockUFO_Boomerang : BlockUFOMix
{
    protected override string Kind => GameDefine.BOOMERANG;

    protected override SpecialBlock Change(TileSlot cell)
    {
        var boomerang = NewSpecial();
        boomerang.SetMatchingCode(Matching_Code);
        boomerang.ChangeState(BLOCK_STATE.SUPER);
        cell.ChangeBlockByWild(this, boomerang);
        return boomerang;
    }

    protected override void Fire(SpecialBlock special) => special.Run();
}
