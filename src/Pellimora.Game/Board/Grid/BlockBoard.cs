namespace Pellimora.Game.Board;

/// <summary>The board's root: the parent of the cells and of every block that stands in one.</summary>
public sealed class BlockBoard : Component
{
    public static BlockBoard Instance => Published<BlockBoard>.Instance;

    public required BoardShaker boardShaker { get; init; }

    protected override void OnCreated()
    {
        Published<BlockBoard>.Set(this);
        boardShaker.InitPos(Node.Position);
    }
}
