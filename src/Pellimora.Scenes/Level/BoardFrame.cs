using Pellimora.Game.Board;

namespace Pellimora.Scenes.Level;

/// <summary>
/// The wooden frame around whatever cells a board has, drawn in the board's space and beneath its floor. It is made of one piece for
/// each point where cells meet, and each piece grows and shrinks with the cells beside it.
/// </summary>
public sealed class BoardFrame : Graphic
{
    const int Surrounded = 15;

    /// <summary>From a point to the cells around it, in the order of the bits of a piece's number.</summary>
    static readonly (int Col, int Row)[] Around = [(-1, 0), (0, 0), (-1, -1), (0, -1)];

    readonly Sprite?[] pieces = [null, .. Enumerable.Range(1, Surrounded - 1).Select(number => Sprite.Named($"frame_{number}")), null];

    /// <summary>A child for the board's node.</summary>
    public static Node Build() => new Node("Frame").Sorted(SortingLayers.Tile, -1).With(new BoardFrame());

    public override void Draw(Painter painter)
    {
        for (var col = 0; col <= GameDefine.MAX_COL; col++)
        {
            for (var row = 0; row <= GameDefine.MAX_ROW; row++) DrawPiece(painter, col, row);
        }
    }

    void DrawPiece(Painter painter, int col, int row)
    {
        var (number, size) = (0, 0f);
        for (var i = 0; i < Around.Length; i++)
        {
            var cell = MapDataManager.Instance.getTileSlot(col + Around[i].Col, row + Around[i].Row);
            if (cell is null or { currentState: TILE_SLOT_STATE.BLOCKING or TILE_SLOT_STATE.SLEEP }) continue;

            number |= 1 << i;
            if (cell.Node.Active) size = Math.Max(size, cell.Node.Scale.X);
        }

        if (pieces[number] is { } piece && size > 0)
            painter.Sprite(piece, Rect.Around(new Vector2(col - 0.5f, row - 0.5f), new Vector2(size)));
    }
}
