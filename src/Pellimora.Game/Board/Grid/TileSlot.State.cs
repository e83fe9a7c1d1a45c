namespace Pellimora.Game.Board;

/// <summary>Whether a cell takes part in play.</summary>
public enum TILE_SLOT_STATE
{
    OPEN,

    /// <summary>Something is happening here: nothing falls in, and the turn waits.</summary>
    LOCK,

    /// <summary>A pipe, which blocks fall through.</summary>
    SLEEP,

    /// <summary>There is no cell at this position.</summary>
    BLOCKING,
}

// A cell's state and its locks.
public sealed partial class TileSlot
{
    const float LockTick = 0.1f;

    TimeCounter? lockTimer;

    public TILE_SLOT_STATE currentState { get; private set; }
    public bool IsSleep => currentState == TILE_SLOT_STATE.SLEEP;

    /// <summary>It is neither a hole nor a pipe.</summary>
    public bool CanHoldBlock => currentState is TILE_SLOT_STATE.OPEN or TILE_SLOT_STATE.LOCK;

    /// <summary>It is locked, or a new block has opened it and its timed lock is about to close it again.</summary>
    public bool IsBusy => currentState == TILE_SLOT_STATE.LOCK || lockTimer?.GetRemainTime() > LockTick;

    public void Lock()
    {
        if (CanHoldBlock) currentState = TILE_SLOT_STATE.LOCK;
    }

    public void UnLock()
    {
        if (CanHoldBlock) currentState = TILE_SLOT_STATE.OPEN;
    }

    /// <summary>Locks the cell for some seconds, counted in whole ticks. Of several such locks the longest holds.</summary>
    public void LockByTime(float duration)
    {
        if (!CanHoldBlock) return;

        Lock();
        if (lockTimer is null)
        {
            TimeManager.Add(Node.Name, duration, LockTick);
            TimeManager.AddTickListener(Node.Name, OnTickLockTimer);
            lockTimer = TimeManager.getTimeCounter(Node.Name);
        }
        else if (duration > lockTimer.GetRemainTime())
        {
            lockTimer.RefreshTime(duration);
        }
    }

    public void Blocking()
    {
        currentState = TILE_SLOT_STATE.BLOCKING;
        Node.Active = false;
    }

    public void Sleep()
    {
        currentState = TILE_SLOT_STATE.SLEEP;
        mask.Enabled = true;
        innterTile.Enabled = false;
    }

    protected override void OnDestroyed() => RemoveLockTimer();

    void OnTickLockTimer(float remaining)
    {
        if (remaining > 0)
        {
            Lock();
            return;
        }

        UnLock();
        RemoveLockTimer();
    }

    void RemoveLockTimer()
    {
        TimeManager.Remove(Node.Name);
        lockTimer = null;
    }
}
