using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A UFO and a TNT: makes TNTs, which hang where they are until they are lit.</summary>
public sealed class BlockUFO_TNT : BlockUFOMix
{
    protected override string Kind => GameDefine.TNT;

    protected override SpecialBlock Change(TileSlot cell)
    {
        var tnt = NewSpecial();
        cell.ChangeBlockByWild(this, tnt);
        tnt.SetMatchingCode(Matching_Code);
        if (tnt.GetBlockCover() is not null) return tnt;

        tnt.ChangeState(BLOCK_STATE.SUPER);
        tnt.DropPause();
        return tnt;
    }

    protected override void Fire(SpecialBlock special)
    {
        special.ChangeState(BLOCK_STATE.IDLE);
        special.DropReStart();
        special.Run();
    }

    // A covered TNT was never made to wait. If it is SUPER by now, it is burning.
    protected override void Release(SpecialBlock special) { }
}
