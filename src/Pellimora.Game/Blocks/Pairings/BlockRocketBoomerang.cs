using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A rocket and a boomerang: throws three boomerangs and fires the rocket.</summary>
public sealed class BlockRocketBoomerang : BlockMix
{
    BLOCK_ROCKET_DIRECTION _rocketDirection;

    public void SetDirection(BLOCK_ROCKET_DIRECTION dir) => _rocketDirection = dir;

    protected override void AttackFrom(TileSlot cell)
    {
        RunBoomerang(cell);
        BlockRocket.Fire(cell, _rocketDirection, Matching_Code);
        DestroyFromTile();
    }
}
