/*
 * Takes one hit point per hit, pausing its fall while the hit's effect plays. The last hit locks
 * its own cell and those around it, and after BurstTime strikes the obstacles there. If it is a
 * goal, it is counted at once, but the flying copy starts only after the same delay.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>Falls like a piece. With its last hit it bursts, and hits the obstacles around it.</summary>
public sealed class BlockPopCorn : BlockObstacle, IMatchingAroundObs, IHPBlock
{
    const float BurstTime = 0.5f;
    const string FlyingCode = "opo1";

    protected override string IconName => code + ShownHP;

    public void OnMatchingAround()
    {
        if (GetBlockCover() is not IMatchingDirectObs) Damage();
    }

    public override void OnDamageBy(Block? attacker)
    {
        // CoverShields does not recognise a bubble, so without this case the hit would go through
        // to the popcorn.
        if (GetBlockCover() is BlockBubble bubble) bubble.OnMatching(true);
        else if (!CoverShields()) Damage();
    }

    void Damage()
    {
        if (hp <= 0 || getConnectedSlot() is not { } cell) return;

        DropPause();
        cell.PlayEffect("FX_Popcorn", $"popcorn_lv{ShownHP}", DropReStart);
        if (--hp > 0)
        {
            App.Audio.Play(DefineValues.SFX_POPCORN);
            RefreshIcon();
            return;
        }

        Burst(cell);
        Collecting(cell);
        this.LeaveBoard();
        App.Audio.Play(DefineValues.SFX_POPCORN_ENDING);
    }

    void Burst(TileSlot centre)
    {
        centre.LockByTime(BurstTime);
        foreach (var cell in centre.Around)
        {
            cell.LockByTime(BurstTime);
            this.LaterInTurn(BurstTime, () =>
            {
                // Looked up when the blow lands, so what counts is the block in the cell after 0.5
                // seconds.
                if (cell.getBlock() is BlockObstacle) cell.OnDamageBy(this);
            });
        }
    }

    void Collecting(TileSlot cell)
    {
        if (!IngameDataStorage.Instance.IsGoalBlock(GoalCode)) return;

        IngameDataStorage.Instance.CollectGoal(GoalCode, isDisplayUpdateRightNow: false);
        // Its own node holds the level's result back until the copy has been sent.
        LevelResultChecker.Instance.AddCollectingEffect(Node);
        After(BurstTime, () =>
        {
            GoalFlight.SendCopy(FlyingCode, cell, GoalCode);
            LevelResultChecker.Instance.RemoveCollectingEffect(Node);
        });
    }
}
