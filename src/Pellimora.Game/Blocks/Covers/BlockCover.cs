using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>An obstacle that lies over another block and takes hits in its place. It has no cell of its own.</summary>
public abstract class BlockCover : BlockObstacle
{
    public Block? connectedBlock
    {
        get;
        set
        {
            field = value;
            if (value is not null) OnConnected(value);
        }
    }

    protected override string IconName => code + ShownHP;

    protected TileSlot? Cell => connectedBlock?.getConnectedSlot();

    public override void ShowFromPool()
    {
        connectedBlock = null;
        base.ShowFromPool();
    }

    /// <summary>Comes off its block, and counts as broken.</summary>
    public override void ForceDestroy() => connectedBlock?.ShedCover();

    /// <summary>The cover was put on a block, or carried over to another.</summary>
    protected virtual void OnConnected(Block block) { }
}
