using Pellimora.Game.Board;

namespace Pellimora.Game.Tools;

/// <summary>A swap that the move picker may play: the cell that was rated, and the one it swaps with.</summary>
public readonly record struct MatchingEnableSlotData(TileSlot owenr, TileSlot sub);
