using Pellimora.Game.Board;

namespace Pellimora.Game.Tools;

/// <summary>
/// The move picker: plays the swap that makes the most valuable block, with no regard for the goals. Moves rank as the hints rank
/// them, in the order of <see cref="HintKind"/>: a pairing, five in a line, a crossing, four in a line, a square, three in a line.
/// </summary>
public sealed class AutoTestInputController : Component
{
    public required InputController inputController { get; init; }

    /// <summary>Starts the best swap, if the board offers any.</summary>
    /// <returns>Always true.</returns>
    public bool Check()
    {
        PlayBest();
        return true;
    }

    /// <summary>As <see cref="Check"/>, but when it finds nothing, any legal swap is played.</summary>
    /// <returns>Whether a swap has begun: false only when the board offers none.</returns>
    public bool PlayAnyhow()
    {
        if (PlayBest()) return true;
        if (LegalSwaps() is not [_, ..] swaps) return false;

        var (first, second) = Dice.Rules.Pick(swaps);
        return inputController.SwapBlockData(first, second);
    }

    /// <summary>The swaps that would be accepted: those that a hint could show, and a UFO with a plain block.</summary>
    public static List<(TileSlot First, TileSlot Second)> LegalSwaps() =>
    [
        .. Hint.FindAll().Select(hint => (hint.First, hint.Second))
            .Union(MoveFinder.Swaps().Where(swap => MatchingController.IsMixBlockEnable(swap.First.getBlock()!, swap.Second.getBlock()!))),
    ];

    /// <returns>Whether a swap has begun.</returns>
    bool PlayBest() => Pick() is var (owenr, sub) && inputController.SwapBlockData(owenr, sub);

    static MatchingEnableSlotData? Pick() => Hint.PickBest(Hint.FindAll().Where(IsCandidate), Dice.Rules) is { } best
        ? new(best.Key, best.Key == best.First ? best.Second : best.First)
        : null;

    // A hint also swaps a piece with something that has no colour, such as a flamingo. The picker does not.
    static bool IsCandidate(Hint hint) => hint.Kind == HintKind.MIX
        || (hint.First.getBlock(), hint.Second.getBlock()) is ({ IsMatchingBlock: true }, { IsMatchingBlock: true });
}
