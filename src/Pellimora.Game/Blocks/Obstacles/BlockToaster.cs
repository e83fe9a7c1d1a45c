using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>Never leaves the board. Every hit makes it throw a slice of toast to the goal bar.</summary>
public sealed class BlockToaster : BlockObstacle, IMatchingAroundObs
{
    const float ToastTime = 1.1f;
    const float EffectTime = 1.117f;

    /// <summary>The toast is drawn above its effect's origin, so the effect lands below the goal's icon.</summary>
    static readonly Vector2 LandingOffset = new(0, -1.3f);

    public void OnMatchingAround() => OnDamageBy(null);

    public override void OnDamageBy(Block? attacker)
    {
        HideIcon();
        App.Audio.Play(DefineValues.SFX_TOASTER);
        this.ShowEffect("FX_ToasterA", EffectTime);
        After(EffectTime, ShowIcon);

        var level = IngameDataStorage.Instance;
        if (!level.IsGoalBlock(GoalCode)) return;

        level.CollectGoal(GoalCode, isDisplayUpdateRightNow: false);
        if (level.AreAllGoalsMet) this.LaterInTurn(ToastTime, MoveToGoalIcon);
        else After(ToastTime, MoveToGoalIcon);
    }

    public override void MoveToGoalIcon() => EffectFlight.SendInBow(this.AttachEffect("FX_ToasterB"), GoalCode, LandingOffset);
}
