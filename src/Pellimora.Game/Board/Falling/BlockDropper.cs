using static Pellimora.Game.Board.IngameConfig;

namespace Pellimora.Game.Board;

/// <summary>
/// Moves one block through its fall and its bounce, a fixed step at a time. From the start of a fall the grid shows the block in the
/// cell that it is falling to.
/// </summary>
public sealed partial class BlockDropper(Block block, MapDataManager map)
{
    const float defaultSpeed = 1.2f;
    const float SlideSpeedShare = 0.7f;

    TileSlot? _destTileSlot;
    BLOCK_DROP_DIRECTION _drop_direction;
    int _bounceCount;

    public BLOCK_DROP_STATE currentDropState { get; private set; }

    /// <summary>Positive downwards.</summary>
    public float velocity { get; private set; }

    Vector2 Position
    {
        get => block.Node.Position;
        set => block.Node.Position = value;
    }

    /// <summary>The columns that this fall moves sideways: -1, 0 or 1.</summary>
    int Sideways => _drop_direction switch { BLOCK_DROP_DIRECTION.LEFT => -1, BLOCK_DROP_DIRECTION.RIGHT => 1, _ => 0 };

    public void Reset() => (currentDropState, velocity, _foundWater, _bounceCount, _destTileSlot) = (default, 0, false, 0, null);

    public void ChangeDropState(BLOCK_DROP_STATE state)
    {
        currentDropState = state;
        if (state == BLOCK_DROP_STATE.PAUSE) velocity = 0;
    }

    /// <param name="velocity">Unless it is above 0, the block keeps the speed that it has.</param>
    public void SetDrop(TileSlot destTile, BLOCK_DROP_DIRECTION direction, float velocity = 0)
    {
        currentDropState = BLOCK_DROP_STATE.DROP;
        block.getConnectedSlot()?.disconnectBlock();
        (_destTileSlot, _drop_direction) = (destTile, direction);
        destTile.connectBlock(block);
        block.DoDropStartPerform();
        if (velocity > 0) this.velocity = velocity;
    }

    public void MoveDrop()
    {
        if (currentDropState is BLOCK_DROP_STATE.IDLE or BLOCK_DROP_STATE.PAUSE) return;

        if (_destTileSlot is not { } target || block.getConnectedSlot() is null) currentDropState = BLOCK_DROP_STATE.IDLE;
        else if (currentDropState == BLOCK_DROP_STATE.DROP_END) Bounce(target.Node.Position);
        else Fall(target);
    }

    void Fall(TileSlot target)
    {
        var col = (int)MathF.Floor(Position.X / GameDefine.TILE_COL_INTERVAL);
        var row = (int)MathF.Floor(Position.Y / GameDefine.TILE_ROW_INTERVAL);
        if (map.getTileSlot(col + Sideways, row - 1) is { currentState: TILE_SLOT_STATE.LOCK })
        {
            (currentDropState, velocity) = (BLOCK_DROP_STATE.BREAK_OWNER, 0);
            return;
        }

        currentDropState = BLOCK_DROP_STATE.DROP;
        var goal = target.Node.Position;
        var next = Position + new Vector2(Sideways, -1) * (velocity * Clock.FixedStep * defaultSpeed);
        if (Sideways != 0 && ((next.X - goal.X) * Sideways >= 0 || next.Y <= goal.Y)) next = goal;

        Position = KeepClear(next);
        velocity = Math.Min(velocity + Drop_ACC, Sideways == 0 ? DROP_MAX_SPEED : DROP_MAX_SPEED * SlideSpeedShare);
        if (Position.Y <= goal.Y) Arrive(goal);
    }

    /// <summary>How far the block gets: it rides on a block below it, and stops for one that is diagonally below.</summary>
    Vector2 KeepClear(Vector2 next)
    {
        if (InTheWay(0, next) is { } below)
        {
            var offset = below.X - Position.X;
            return Position with { Y = below.Y + MathF.Sqrt(MathF.Abs(GameDefine.BLOCK_DROP_DISTANCE - offset * offset)) };
        }

        if (InTheWay(1, next) is null && InTheWay(-1, next) is null) return next;

        velocity = 0;
        return Position;
    }

    Vector2? InTheWay(int side, Vector2 next) =>
        map.getTileSlot(block.col + side, block.row - 1)?.getBlock() is { currentDropState: not BLOCK_DROP_STATE.DROP_END } other
        && Vector2.Distance(other.Node.Position, next) < Block_Collision_Distance
            ? other.Node.Position
            : null;

    void Arrive(Vector2 goal)
    {
        Position = goal;
        if (CheckDrop()) return;

        currentDropState = BLOCK_DROP_STATE.DROP_END;
        velocity *= COLLISION_VELOCITY;
        App.Audio.Play(DefineValues.SFX_BLOCK_DROP);
    }

    void Bounce(Vector2 goal)
    {
        var isOver = block.DoDropEndPerform();

        // The match that the landing made may have taken the block off the board.
        if (block.getConnectedSlot() is null || currentDropState == BLOCK_DROP_STATE.IDLE) return;

        if (isOver)
        {
            EndBounce(goal);
            return;
        }

        Position -= new Vector2(0, velocity * Clock.FixedStep);
        if (Position.Y <= goal.Y)
        {
            Position = goal;
            if (++_bounceCount >= BOUNCE_COUNT)
            {
                EndBounce(goal);
                return;
            }

            velocity *= BOUNCE_VALUE;
        }

        velocity += BOUNCE_ACC;
    }

    void EndBounce(Vector2 goal)
    {
        (_bounceCount, velocity, Position, _destTileSlot) = (0, 0, goal, null);
        if (!CheckDrop()) currentDropState = BLOCK_DROP_STATE.IDLE;
    }
}
