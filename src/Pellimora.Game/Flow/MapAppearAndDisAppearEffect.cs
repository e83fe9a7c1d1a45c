using Pellimora.Game.Board;

namespace Pellimora.Game.Flow;

/// <summary>
/// Grows the board into view in rings from its top left corner, and shrinks it away from its bottom right corner. A wave that starts
/// cuts short the one before it, which then never completes.
/// </summary>
public sealed class MapAppearAndDisAppearEffect : EventDispatcher
{
    const float DelayPerSquareUnit = 0.01f;
    const float ScaleTime = 0.2f;

    static readonly Coordi TopLeft = new(GameDefine.CURRENT_MIN_COL, GameDefine.CURRENT_MAX_ROW);
    static readonly Coordi BottomRight = new(GameDefine.CURRENT_MAX_COL, GameDefine.CURRENT_MIN_ROW);

    int waves;

    public Node? waterEffect { get; set; }

    /// <summary>A hundredth of a second for each ring. The outer rings start much later than that.</summary>
    public float Duration { get; private set; }

    static IEnumerable<TileSlot> Cells =>
        MapDataManager.Instance.GetAllSlots().Where(cell => cell.currentState != TILE_SLOT_STATE.BLOCKING);

    /// <param name="onShown">Runs when this wave has grown the last cell, and not if another wave cuts it short.</param>
    public void LevelStart(Action onShown)
    {
        Dictionary<TileSlot, List<Node>> stillToGrow = [];
        foreach (var cell in Cells)
        {
            cell.Node.Require<HitBox>().Enabled = false;
            foreach (var node in stillToGrow[cell] = NodesOf(cell)) node.Scaled(0).Active = true;
        }

        // The first drop begins while the wave is on its way, so a block may have left the cell in which it was made small.
        Spread(TopLeft, 1, cell => stillToGrow[cell], cell => cell.Node.Require<HitBox>().Enabled = true, onShown);
    }

    /// <param name="onGone">Runs when the last cell has shrunk away.</param>
    public void LevelFinish(Action? onGone = null)
    {
        foreach (var cell in Cells) cell.Node.Active = true;
        Spread(BottomRight, 0, NodesOf, cell => cell.Node.Active = false, onGone);
        waterEffect?.Active = false;
        BackButtonHandler.Instance.BlockBackButton(true);
    }

    static List<Node> NodesOf(TileSlot cell) =>
        [.. new Component?[] { cell, cell.getBlock(), cell.GetBlockCover() }.OfType<Component>().Select(part => part.Node)];

    void Spread(Coordi origin, float scale, Func<TileSlot, List<Node>> nodesOf, Action<TileSlot> onCellDone, Action? onWaveDone)
    {
        var rings = Cells.ToLookup(cell => (int)Vector2.DistanceSquared(cell.Node.Position, origin.Position));
        var (wave, unfinished) = (++waves, Cells.Count());
        Duration = rings.Count * DelayPerSquareUnit;
        foreach (var ring in rings)
            foreach (var cell in ring) After(ring.Key * DelayPerSquareUnit, () => Scale(cell));

        void Scale(TileSlot cell)
        {
            // A level that is decided by its first drop starts to disappear before it has fully appeared.
            if (wave != waves) return;

            var tweens = nodesOf(cell).ConvertAll(node => node.ScaleTo(scale, ScaleTime));
            tweens[0].OnComplete(() =>
            {
                onCellDone(cell);
                if (--unfinished > 0 || wave != waves) return;

                onWaveDone?.Invoke();
                DispatchEvent(COMPLETE);
            });
        }
    }
}
