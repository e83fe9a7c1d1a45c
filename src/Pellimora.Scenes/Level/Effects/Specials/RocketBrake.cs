using Pellimora.Game.Board;

namespace Pellimora.Scenes.Level;

/// <summary>Hides a flying rocket once it is past the cushion that stopped it. The rules lock every cell that it is going to hit.</summary>
sealed class RocketBrake : Component
{
    /// <summary>From the middle of the picture to the cell that is being hit.</summary>
    static readonly Vector2 Nose = new(0.4f, 0);

    protected override void OnEnabled() => Node.Alpha = 1;

    protected override void LateUpdate()
    {
        if (Node.GetAbove<TileSlot>() is not { } start) return;

        var way = start.Node.ToLocal(Node.ToWorld(Nose));
        var cell = MapDataManager.Instance.getTileSlot(start.col + (int)MathF.Round(way.X), start.row + (int)MathF.Round(way.Y));
        if (cell is { currentState: TILE_SLOT_STATE.OPEN }) Node.Alpha = 0;
    }
}
