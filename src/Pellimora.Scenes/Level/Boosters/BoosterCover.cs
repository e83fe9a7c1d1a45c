/*
 * Paints the dusk over everything except the cells that HardItemManager accepts, and draws a
 * pulsing mark on those. Draw asks again for each cell every time, so the picture follows the
 * current booster and board.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;

namespace Pellimora.Scenes.Level;

/// <summary>Darkens the scene around the cells that the chosen booster can hit, and sends a shimmer across those.</summary>
sealed class BoosterCover : Graphic
{
    const float FadeTime = 0.2f;
    const float WavesPerSecond = 0.6f, CellsPerWave = 12;

    /// <summary>From the board to beyond the screen's edges, in cells.</summary>
    const float Surroundings = 20;

    static readonly Color Dusk = Color.Hex(0x140c2e, 0.7f), Shimmer = Color.Hex(0xffe9a0);

    readonly Sprite mark = Sprite.Named("fx_select")!;

    public override void Draw(Painter painter)
    {
        // The first and last cells must be the bottom left and top right corners, as the four
        // outer boxes are measured from them.
        var cells = MapDataManager.Instance.GetAllSlots();
        var (min, max) = (AreaOf(cells[0]).Min, AreaOf(cells[^1]).Max);
        // The side boxes take the corners and the other two fit between them, so no translucent
        // areas overlap and look darker.
        painter.Box(Between(min - new Vector2(Surroundings), new Vector2(min.X, max.Y + Surroundings)), Dusk);
        painter.Box(Between(new Vector2(max.X, min.Y - Surroundings), max + new Vector2(Surroundings)), Dusk);
        painter.Box(Between(new Vector2(min.X, min.Y - Surroundings), new Vector2(max.X, min.Y)), Dusk);
        painter.Box(Between(new Vector2(min.X, max.Y), new Vector2(max.X, max.Y + Surroundings)), Dusk);

        foreach (var cell in cells)
        {
            if (HardItemManager.Instance.CheckUseEnable(cell)) DrawTarget(painter, cell);
            else painter.Box(AreaOf(cell), Dusk);
        }
    }

    protected override void OnEnabled()
    {
        Node.Alpha = 0;
        Node.FadeTo(1, FadeTime);
    }

    void DrawTarget(Painter painter, TileSlot cell)
    {
        // The phase shifts with col - row, so cells on one rising diagonal pulse together and the
        // wave repeats every 12 steps.
        var phase = (float)((Clock.Time * WavesPerSecond - (cell.col - cell.row) / CellsPerWave) % 1);
        var crest = (1 + float.SinPi(2 * phase)) / 2;
        var tint = Shimmer.WithAlpha(float.Lerp(0.3f, 1, crest));
        painter.Sprite(mark, Node.ToLocal(cell.Node.WorldPosition), 1 / SpriteView.PixelsPerUnit, 0, tint);
    }

    Rect AreaOf(TileSlot cell) => Rect.Around(Node.ToLocal(cell.Node.WorldPosition), Vector2.One);

    static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);
}
