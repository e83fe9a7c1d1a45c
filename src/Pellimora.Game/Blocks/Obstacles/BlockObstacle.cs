using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>A block that does not match and has to be broken by hits.</summary>
public abstract class BlockObstacle : Block
{
    /// <summary>The hits that it can still take.</summary>
    protected int hp;

    int lastAttackedSpecialBlockID;

    /// <summary>The hit points of a level code that names none.</summary>
    protected virtual int DefaultHP => 1;

    /// <summary>The hit points by which its picture and its effects are named.</summary>
    protected int ShownHP => Math.Min(hp, specData.MostHitsShown);

    protected virtual string IconName => code;

    protected string GoalCode => GetSpecData().goal_code;

    public int GetHP() => hp;

    public void SetHP(int hp)
    {
        this.hp = hp;
        RefreshIcon();
    }

    public override void ShowFromPool()
    {
        (hp, lastAttackedSpecialBlockID) = (DefaultHP, 0);
        base.ShowFromPool();
    }

    public sealed override void SetIcon(string spriteName) => RefreshIcon();

    public override void OnDamageByItem(HardItemController controller) => OnDamageBy(null);

    /// <summary>One special block presses an obstacle once, however many blocks it breaks beside it.</summary>
    public override void OnDamageByWindPress(SpecialBlock attacker)
    {
        if (GetBlockCover() is { } cover)
        {
            cover.OnDamageByWindPress(attacker);
            return;
        }

        if (!IsWindDamageEnable(attacker)) return;

        lastAttackedSpecialBlockID = attacker.uniqueID;
        OnDamageBy(attacker);
    }

    /// <summary>Makes room at once, whatever the hit points. It counts as broken.</summary>
    public virtual void ForceDestroy()
    {
        GiveWay();
        this.LeaveBoard();
    }

    public override void GiveWay()
    {
        base.GiveWay();
        IngameDataStorage.Instance.CollectGoal(GoalCode, isDisplayUpdateRightNow: true);
    }

    protected void RefreshIcon() => base.SetIcon(IconName);

    /// <summary>A rope swallows the hit unharmed; a cover that minds matches beside it takes the hit as one.</summary>
    protected bool CoverShields()
    {
        if (GetBlockCover() is not IMatchingAroundObs cover) return GetBlockCover() is BlockRope;

        cover.OnMatchingAround();
        return true;
    }

    bool IsWindDamageEnable(SpecialBlock special) => GetSpecData().ISWindPressure1 && lastAttackedSpecialBlockID != special.uniqueID;
}
