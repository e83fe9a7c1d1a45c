using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A goal that lies under the ice of a rectangle of cells, to the right of and below its own.</summary>
public abstract class TileHideGoal : Tile
{
    protected readonly List<TileSlot> _connectedAllSlots = [];

    public int ColRange { get; protected set; } = 1;
    public int RowRange { get; protected set; } = 1;

    public override void OnFromPool() => _connectedAllSlots.Clear();

    public override void OnAttchedTile(TileSlot cell)
    {
        for (var column = cell.col; column < cell.col + ColRange; column++)
        {
            for (var line = cell.row; line > cell.row - RowRange; line--)
                _connectedAllSlots.AddUnique(MapDataManager.Instance.getTileSlot(column, line));
        }

        foreach (var covered in _connectedAllSlots) covered.tileModeGoalTile = this;
    }

    public void CheckAllCoverBroken()
    {
        if (_connectedAllSlots.TrueForAll(cell => cell.GetConnectedTileCover() is null)) Collecting();
    }

    protected abstract void Collecting();
}
