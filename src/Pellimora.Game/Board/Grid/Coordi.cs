namespace Pellimora.Game.Board;

/// <summary>A cell's position. Column 0 is the left edge and row 0 the bottom edge.</summary>
public readonly record struct Coordi(int col, int row)
{
    /// <summary>Where the cell stands under the board's root.</summary>
    public Vector2 Position => new(col * GameDefine.TILE_COL_INTERVAL, row * GameDefine.TILE_ROW_INTERVAL);
}
