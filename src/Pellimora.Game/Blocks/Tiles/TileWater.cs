using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Marks a cell on which a flamingo dives. The water itself is one strip across the board.</summary>
public sealed class TileWater : Tile;
