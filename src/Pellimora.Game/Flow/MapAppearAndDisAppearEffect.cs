using Pellimora.Game.Board;

namespace Pellimora.Game.Flow;

/// <summary>Grows the board into view in rings from its top left corner, and shrinks it away from its bottom right corner.</summary>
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

    public void LevelStart()
    {
        Dictionary<TileSlot, List<Node>> stillToGrow = [];
        foreach (var cell in Cells)
        {
            cell.Node.Require<HitBox>().Enabled = false;
            foreach (var node in stillToGrow[cell] = NodesOf(cell)) node.Scaled(0).Active = true;
        }

        // The first drop begins while the wave is on its way, so a block may have left the cell in which it was made small.
        Spread(TopLeft, 1, cell => stillToGrow[cell], cell => cell.Node.Require<HitBox>().Enabled = true);
    }

    public void LevelFinish()
    {
        foreach (var cell in Cells) cell.Node.Active = true;
        Spread(BottomRight, 0, NodesOf, cell => cell.Node.Active = false);
        waterEffect?.Active = false;
        BackButtonHandler.Instance.BlockBackButton(true);
    }

    static List<Node> NodesOf(TileSlot cell) =>
        [.. new Component?[] { cell, cell.getBlock(), cell.GetBlockCover() }.OfType<Component>().Select(part => part.Node)];

    void Spread(Coordi origin, float scale, Func<TileSlot, List<Node>> nodesOf, Action<TileSlot> onCellDone)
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
                if (--unfinished == 0 && wave == waves) DispatchEvent(COMPLETE);
            });
        }
    }
}
