using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>The goal inside a pudding. It takes no hit itself, and is collected when its pudding is gone.</summary>
public sealed class BlockCherry : BlockObstacle
{
    public override void OnDamageBy(Block? attacker) => CheckBlockCoverOnDamage(attacker);

    /// <summary>Leaves the board together with what is left of its pudding.</summary>
    public void Die()
    {
        if (IngameDataStorage.Instance.IsGoalBlock(code) && getConnectedSlot() is { } cell)
        {
            PlayCollectEffect(cell);
            CollectGoal(isDisplayUpdateRightNow: false);
        }

        this.LeaveBoard();
    }

    void PlayCollectEffect(TileSlot cell)
    {
        var effect = cell.AttachEffector("FX_PuddingCollect");
        var land = EffectFlight.Register(effect.Node, GoalCode);
        effect.PlayThen("PuddingCollect1", () => GoalFlight.Swoop(effect.Node, code, land));
    }
}
