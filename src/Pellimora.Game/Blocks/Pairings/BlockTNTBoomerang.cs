using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A TNT and a boomerang: throws three boomerangs and leaves a lit TNT in its place.</summary>
public sealed class BlockTNTBoomerang : BlockMix
{
    protected override void AttackFrom(TileSlot cell)
    {
        RunBoomerang(cell);
        RunTNT(cell);
        App.Audio.Play(DefineValues.SFX_TNT_BOOMERANG);
    }

    void RunTNT(TileSlot cell)
    {
        var tnt = BlockFactory.Instance.GetBlock<BlockTNT>(GameDefine.TNT);
        tnt.SetMatchingCode(Swapped<BlockTNT>().Matching_Code);
        DestroyFromTile();
        cell.AddBlock(tnt);
        tnt.Run();
    }
}
