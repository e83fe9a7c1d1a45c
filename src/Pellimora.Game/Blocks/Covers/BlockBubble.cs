using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Falls with its block, wobbling, and pops at the first hit.</summary>
public sealed class BlockBubble : BlockCover, IMatchingDirectObs
{
    const float LockTime = 0.5f;
    const float PopTime = 1;

    bool _isDamagePlaying;

    /// <summary>Shows the bubble and a copy of its block, from its first fall or its pop on.</summary>
    Effector? dropEffector;

    protected override string IconName => code;

    public override void ShowFromPool()
    {
        _isDamagePlaying = false;
        base.ShowFromPool();
    }

    public override void OnMatching(bool useEffect) => Pop();

    public override void OnDamageBy(Block? attacker) => Pop();

    public override void DoDropStartPerform() => CreateBubbleDropEffect().Play("BubbleDrop");

    public override bool DoDropEndPerform()
    {
        if (_isDamagePlaying) return false;

        CreateBubbleDropEffect().Play("BubbleDropEnd");
        return true;
    }

    public override void OnReturnToPool()
    {
        dropEffector?.GiveBack();
        dropEffector = null;
        base.OnReturnToPool();
    }

    protected override void OnConnected(Block block) => dropEffector?.Node.SetParent(block.Node);

    void Pop()
    {
        if (_isDamagePlaying || connectedBlock is not { } inside) return;

        App.Audio.Play(DefineValues.SFX_BUBBLE);
        _isDamagePlaying = true;
        CreateBubbleDropEffect().Node.Active = false;
        inside.HideIcon();
        AfterFrames(1, this.HoldingTurn(Die));
    }

    void Die()
    {
        if (IsReturnedPool || connectedBlock is not { } inside || Cell is not { } cell) return;

        // The effect outlives the bubble.
        var effect = CreateBubbleDropEffect();
        dropEffector = null;
        effect.Node.Active = true;
        effect.Play("BubblePop_A");
        After(PopTime, () =>
        {
            effect.GiveBack();
            if (inside is not BlockTNT { currentState: BLOCK_STATE.SUPER }) inside.ShowIcon();
        });

        cell.LockByTime(LockTime);
        ForceDestroy();
        this.LaterInTurn(LockTime, cell.ComboCheck);
    }

    Effector CreateBubbleDropEffect()
    {
        HideIcon();
        dropEffector ??= connectedBlock!.AttachEffector("FX_Bubble");
        dropEffector.Node.Require<BlockIconChanger>().SetIcon(connectedBlock!);
        return dropEffector;
    }
}
