using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>
/// The specials that one attack of a UFO pairing has made. Those that have no cover when they are made are fired one every 0.1 s, in
/// the order in which they were made. Those under a cover are never fired: they are released as ordinary specials with the last
/// firing.
/// </summary>
/// <param name="ready">Is told of each uncovered special as the firing begins.</param>
/// <param name="fire">Sets off an uncovered special in its turn, if it is still on the board.</param>
/// <param name="release">Lets a covered special go.</param>
sealed class UfoMixVolley(Component pairing, Action<SpecialBlock> ready, Action<SpecialBlock> fire, Action<SpecialBlock> release)
{
    const float FiringInterval = 0.1f;

    readonly List<SpecialBlock> _uncovered = [];
    readonly List<SpecialBlock> _covered = [];

    /// <summary>
    /// When the last uncovered special is fired; at once when every special is covered, since there is then no firing to wait for,
    /// and a special kept waiting would be out of reach of every blast for the rest of the level.
    /// </summary>
    float ReleaseTime => Math.Max(_uncovered.Count - 1, 0) * FiringInterval;

    public void Add(SpecialBlock special) => (special.GetBlockCover() is null ? _uncovered : _covered).Add(special);

    public void Fire()
    {
        foreach (var (index, special) in _uncovered.Index())
        {
            ready(special);
            pairing.LaterInTurn(index * FiringInterval, () =>
            {
                if (special.getConnectedSlot() is not null) fire(special);
            });
        }

        pairing.LaterInTurn(ReleaseTime, () => _covered.ForEach(release));
    }
}
