namespace Pellimora.Game.Board;

/// <summary>What a block is doing. Only an idle block can match.</summary>
public enum BLOCK_STATE
{
    IDLE,
    ON_DAMAGE,
    ON_ATTACK,

    /// <summary>A special block that hits pass by: a burning TNT, or one that a UFO has made and will fire.</summary>
    SUPER,
}

/// <summary>Where a block is in its fall. The board has settled when all are idle.</summary>
public enum BLOCK_DROP_STATE
{
    IDLE = 0,
    DROP = 1,

    /// <summary>Bouncing after its landing.</summary>
    DROP_END = 3,

    /// <summary>Held by a swap or an effect.</summary>
    PAUSE = 4,

    /// <summary>Held above a locked cell.</summary>
    BREAK_OWNER = 6,
}

/// <summary>The way that a block falls.</summary>
public enum BLOCK_DROP_DIRECTION
{
    UNDER,
    LEFT,
    RIGHT,
}
