using Pellimora.Game.Flow;
using static Pellimora.Game.Board.GameDefine;

namespace Pellimora.Game.Board;

// The highlight, the swap, and the swap back.
public sealed partial class InputController
{
    const float RaisedScale = 1.2f;
    const int RaisedOrder = 2;
    const float SwapEffectScale = 0.8f;

    Node? _touchEffect;
    Block? _lastSelectedBlock;

    public void HideTouchEffect()
    {
        _touchEffect?.Active = false;
        _lastSelectedBlock?.Node.Scale = Vector2.One;
        _lastSelectedBlock = null;
    }

    /// <summary>Moves the block of the first cell to the second and starts the turn, unless either block cannot move.</summary>
    /// <returns>Whether the swap has begun.</returns>
    public bool SwapBlockData(TileSlot first, TileSlot second)
    {
        if (!MoveFinder.IsSwapEnable(first, second)) return false;

        var (moved, partner) = (first.getBlock()!, second.getBlock()!);
        TurnCompleteController.StartTurn();
        first.ExchangeBlocks(second);
        HideTouchEffect();
        hintController.StopTimer();
        partner.DropPause();
        moved.DropPause();

        // The pulse is made first so that it ends first: the match may send the block back to the pool.
        Pulse(moved.Node.Scaled(RaisedScale));
        SlideHome(partner);
        SlideHome(moved).OnComplete(() => OnSwapArrived(first, second));
        Trail("FX_BlockSwap", moved).Scaled(SwapEffectScale);
        App.Audio.Play(DefineValues.SFX_SWAP);
        return true;
    }

    static Tween SlideHome(Block block) => block.Node.MoveTo(block.getConnectedSlot()!.Node.Position, SWAP_DURATION);

    static void Pulse(Node block) =>
        block.Sequence().Then(block.ScaleTo(RaisedScale, SWAP_DURATION / 2)).Then(block.ScaleTo(1, SWAP_DURATION / 2));

    Node Trail(string name, Block block)
    {
        var effect = EffectFactory.Instance.GetEffectByName(name);
        effect.SetParentWithZeroPos(block.Node);
        After(SWAP_DURATION, () => EffectFactory.Instance.ReturnEffect(effect));
        return effect;
    }

    void OnSwapArrived(TileSlot first, TileSlot second)
    {
        var (moved, partner) = (second.getBlock()!, first.getBlock()!);
        if (CurrentState != INPUT_STATE.TUTORIAL) moved.ChangeLayer(SortingLayers.Block, 0);
        else if (Flow.TutorialManager.Instance.IsActionStep) Flow.TutorialManager.Instance.CompleteCurrentTutorial(isWaitWhileDrop: true);

        moved.ChangeDropState(BLOCK_DROP_STATE.IDLE);
        partner.ChangeDropState(BLOCK_DROP_STATE.IDLE);
        GameManager.Instance.executeLogic(LOGIC_SEQUENCE.MATCHING, new ArrivedSwap(first, second));
    }

    void OnMatchingFail(ArrivedSwap swap)
    {
        var (moved, partner) = (swap.Target.getBlock()!, swap.Pressed.getBlock()!);
        swap.Pressed.ExchangeBlocks(swap.Target);
        moved.ChangeLayer(SortingLayers.Block, RaisedOrder);
        Pulse(moved.Node);
        SlideHome(moved);
        SlideHome(partner).OnComplete(() =>
        {
            moved.ChangeLayer(SortingLayers.Block, 0);
            if (!CompleteStepThatCameBack()) TurnCompleteController.EndTurn();
        });
        Trail("FX_BlockSwapmis", partner);
        App.Audio.Play(DefineValues.SFX_SWAP_MISS);
        hintController.StartTimer();
    }

    // A tutorial step whose swap made nothing is over once its blocks are home. The tutorial's end looks at the board as the player
    // will have it, and a match that it finds begins a turn, whose own end hands the board back.
    static bool CompleteStepThatCameBack() =>
        Flow.TutorialManager.Instance.isWaitWhileDrop && Flow.TutorialManager.Instance.CompleteCurrentTutorial(isWaitWhileDrop: false);

    void CreateTouchEffect()
    {
        _touchEffect = EffectFactory.Instance.GetEffectByName("FX_BlockTouch").Hidden();
        _touchEffect.SetParentWithZeroPos(BlockBoard.Instance.Node);
    }

    void ShowTouchEffect(TileSlot cell)
    {
        HideTouchEffect();
        _lastSelectedBlock = cell.getBlock()!;
        _lastSelectedBlock.Node.Scaled(RaisedScale);
        if (CurrentState != INPUT_STATE.TUTORIAL) _lastSelectedBlock.ChangeLayer(SortingLayers.Block, RaisedOrder);
        _touchEffect?.At(cell.Node.Position).Active = true;
    }
}
