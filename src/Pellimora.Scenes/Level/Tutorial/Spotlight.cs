using Pellimora.Game.Flow;

namespace Pellimora.Scenes.Level;

/// <summary>Darkens the screen but for the cells that a tutorial step is about, and the boosters while it points at them.</summary>
sealed class Spotlight(UIIngameTutorialView view, Node boosters) : Graphic
{
    const float FadeTime = 0.25f;
    const float Cell = 100;

    /// <summary>The screen is covered in squares that line up with the board's cells, this many to each side of a raised one.</summary>
    const int Reach = 15;

    static readonly Color Shade = Color.Hex(0x0c1430, 0.68f);
    static readonly Color Rim = Color.Hex(0xffe27a);
    static readonly (int X, int Y)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public override void Draw(Painter painter)
    {
        var origin = view.RaisedCells is [var first, ..] ? Node.ToLocal(first.Node.WorldPosition) : default;
        var lit = view.RaisedCells
            .Select(cell => (X: cell.col - view.RaisedCells[0].col, Y: cell.row - view.RaisedCells[0].row)).ToHashSet();
        for (var y = -Reach; y <= Reach; y++)
        {
            for (int x = -Reach, start = x; x <= Reach; x++)
            {
                if (x < Reach && !lit.Contains((x, y))) continue;

                painter.Box(new Rect(origin + new Vector2(start - 0.5f, y - 0.5f) * Cell, new Vector2(x - start, 1) * Cell), Shade);
                start = x + 1;
            }
        }

        foreach (var (x, y) in lit)
        {
            foreach (var side in Sides.Where(side => !lit.Contains((x + side.X, y + side.Y))))
            {
                var middle = origin + new Vector2(x + side.X / 2f, y + side.Y / 2f) * Cell;
                var along = new Vector2(side.Y, side.X) * Cell / 2;
                painter.Line(middle - along, middle + along, 6, Rim);
            }
        }
    }

    protected override void OnEnabled() => Node.Faded(0).FadeTo(1, FadeTime);

    protected override void LateUpdate() =>
        boosters.Sorting = view.arrow.Active ? new Sorting(SortingLayers.UI, UIIngameTutorialView.RaisedOrder) : null;

    protected override void OnDisabled() => boosters.Sorting = null;
}
