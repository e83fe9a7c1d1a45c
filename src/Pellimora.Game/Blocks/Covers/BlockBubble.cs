using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>
/// Falls with its block, wobbling, and pops at the first hit. From its first fall or its pop on it is drawn by an effect, which shows
/// the bubble with a copy of the block inside; a pop plays on that effect for a second after the bubble itself has gone.
/// </summary>
public sealed class BlockBubble : BlockCover, IMatchingDirectObs
{
    const float LockTime = 0.5f;
    const float PopTime = 1;

    bool _isDamagePlaying;

    /// <summary>The effect that draws the bubble once it has fallen or begun to pop. It goes back with the bubble, unless a pop has it.</summary>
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

    /// <summary>A lit TNT is drawn by its burning effect, and keeps its own picture hidden.</summary>
    static bool ShowsItsOwnPicture(Block block) => block is not BlockTNT { currentState: BLOCK_STATE.SUPER };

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

        PlayPop(HandOverEffect(), inside);
        cell.LockByTime(LockTime);
        ForceDestroy();
        this.LaterInTurn(LockTime, cell.ComboCheck);
    }

    /// <summary>The effect is the pop's from now on, and the pop gives it back: the bubble goes back without it.</summary>
    Effector HandOverEffect()
    {
        var effect = CreateBubbleDropEffect();
        dropEffector = null;
        return effect;
    }

    /// <summary>The block inside may have been lit in the second that the pop takes.</summary>
    void PlayPop(Effector effect, Block inside)
    {
        effect.Node.Active = true;
        effect.Play("BubblePop_A");
        After(PopTime, () =>
        {
            effect.GiveBack();
            if (ShowsItsOwnPicture(inside)) inside.ShowIcon();
        });
    }

    /// <summary>The effect that draws the bubble from now on, in place of its own picture, with the block inside as it looks now.</summary>
    Effector CreateBubbleDropEffect()
    {
        if (dropEffector is null)
        {
            HideIcon();
            dropEffector = connectedBlock!.AttachEffector("FX_Bubble");
        }

        dropEffector.Node.Require<BlockIconChanger>().SetIcon(connectedBlock!);
        return dropEffector;
    }
}
