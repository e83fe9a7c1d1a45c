using Pellimora.Game.Board;

namespace Pellimora.Game.Tools;

/// <summary>A swap that the move picker may play: the cell that was rated, and the one it swaps with.</summary>
public readonly record struct MatchingEnableSlotData(TileSlot owenr, TileSlot sub);

/// <summary>The move picker: plays the swap that makes the most valuable block, with no regard for the goals.</summary>
public sealed class AutoTestInputController : Component
{
    public required InputController inputController { get; init; }

    /// <summary>Starts one swap if the board offers any, which clears <see cref="TurnCompleteController.IS_TURN_COMPLETE"/>.</summary>
    /// <returns>Always true.</returns>
    public bool Check()
    {
        if (Pick() is var (owenr, sub)) inputController.SwapBlockData(owenr, sub);
        return true;
    }

    /// <summary>As <see cref="Check"/>, but when it finds nothing, any legal swap is played.</summary>
    public void PlayAnyhow()
    {
        Check();
        if (!TurnCompleteController.IS_TURN_COMPLETE || LegalSwaps() is not [_, ..] swaps) return;

        var (first, second) = Dice.Rules.Pick(swaps);
        inputController.SwapBlockData(first, second);
    }

    /// <summary>The swaps that would be accepted: those that a hint could show, and a UFO with a plain block.</summary>
    public static List<(TileSlot First, TileSlot Second)> LegalSwaps() =>
    [
        .. Hint.FindAll().Select(hint => (hint.First, hint.Second))
            .Union(MoveFinder.Swaps().Where(swap => MatchingController.IsMixBlockEnable(swap.First.getBlock()!, swap.Second.getBlock()!))),
    ];

    static MatchingEnableSlotData? Pick() => Hint.PickBest(Hint.FindAll().Where(IsCandidate), Dice.Rules) is { } best
        ? new(best.Key, best.Key == best.First ? best.Second : best.First)
        : null;

    // A hint also swaps a piece with something that has no colour, such as a flamingo. The picker does not.
    static bool IsCandidate(Hint hint) => hint.Kind == HintKind.MIX
        || (hint.First.getBlock(), hint.Second.getBlock()) is ({ IsMatchingBlock: true }, { IsMatchingBlock: true });
}
