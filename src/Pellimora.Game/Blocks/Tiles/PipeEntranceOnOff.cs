namespace Pellimora.Game.Blocks;

/// <summary>Shows the mouths of a pipe at the ends of its run.</summary>
public sealed class PipeEntranceOnOff : Component
{
    public required Node topEntrance { get; init; }
    public required Node botEntrance { get; init; }

    public void SetType(TILE_PIPE_POS pos)
    {
        topEntrance.Active = pos is TILE_PIPE_POS.ONLY or TILE_PIPE_POS.TOP;
        botEntrance.Active = pos is TILE_PIPE_POS.ONLY or TILE_PIPE_POS.BOT;
    }
}
