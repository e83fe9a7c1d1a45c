using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Two rockets: clears its column and its row.</summary>
public sealed class BlockRocketX2 : BlockMix
{
    protected override void AttackFrom(TileSlot cell)
    {
        BlockRocket.Fire(cell, BLOCK_ROCKET_DIRECTION.COL, Matching_Code);
        BlockRocket.Fire(cell, BLOCK_ROCKET_DIRECTION.ROW, Matching_Code);
        DestroyFromTile();
    }
}
