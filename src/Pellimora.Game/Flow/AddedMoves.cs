/*
 * Plays a sound and flies an effect to the counter, adding the moves only when the flight ends.
 */
using Pellimora.Game.Board;

namespace Pellimora.Game.Flow;

/// <summary>Extra moves, which fly from the middle of the screen to the counter.</summary>
static class AddedMoves
{
    public const int ForAdvert = 3, ForPurchase = 5;

    const float BowHeight = 3, FlightTime = 0.8f;

    public static void Fly(int moves, Node counter, Action? onAdded = null)
    {
        App.Audio.Play(DefineValues.SFX_UI_ADD_MOVE_EFFECT);
        // The count is part of the effect's name: 3 asks for FX_IngameItem3Move.
        var effect = EffectFactory.Instance.GetEffectByName($"FX_IngameItem{moves}Move");
        effect.SetParent(BlockBoard.Instance.Node);
        effect.WorldPosition = default;
        effect.Require<BezierMoveTween>().PlayBezier(default, counter.WorldPosition, BowHeight, FlightTime, () =>
        {
            EffectFactory.Instance.ReturnEffect(effect);
            // Added before onAdded runs, so the callback sees the new count.
            IngameDataStorage.Instance.moveCount.Value += moves;
            onAdded?.Invoke();
        });
    }
}
