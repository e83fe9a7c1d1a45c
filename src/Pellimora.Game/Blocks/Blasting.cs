using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>What the blasts have in common.</summary>
static class Blasting
{
    public static void Shake(ShakeType type) => BlockBoard.Instance.boardShaker.Shake(type);

    extension(TileSlot cell)
    {
        public List<TileSlot> Around => MapDataManager.Instance.getAround8TileSlot(cell);

        /// <summary>Paint that can spread: under an obstacle it cannot.</summary>
        public bool SpreadsPaint => MapDataManager.Instance.IsSplashTile(cell);

        public void Hit(Block attacker, bool paint)
        {
            if (paint) cell.AddSplashTile();
            cell.OnDamageBy(attacker);
        }
    }

    extension(Block block)
    {
        /// <summary>The cell at the block's column and row, whether or not the block stands in it.</summary>
        public TileSlot? CellAtPosition => MapDataManager.Instance.getTileSlot(block.col, block.row);

        /// <summary>Goes back to the pool. A cover that is still on the block goes too, and counts as broken.</summary>
        public void LeaveBoard()
        {
            block.ShedCover();
            BlockFactory.Instance.ReturnBlock(block);
        }
    }
}
