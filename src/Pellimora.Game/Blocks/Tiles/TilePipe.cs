using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A pipe's place in a vertical run of pipes.</summary>
public enum TILE_PIPE_POS { ONLY, TOP, MID, BOT }

/// <summary>A cell that blocks fall through.</summary>
public sealed class TilePipe : Tile
{
    public void SetVerticalPosition(TILE_PIPE_POS pos)
    {
        this.AttachEffect("FX_Pipe");
        this.AttachEffect("FX_PipeB").Require<PipeEntranceOnOff>().SetType(pos);
    }
}
