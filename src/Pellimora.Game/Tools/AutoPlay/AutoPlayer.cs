/*
 * Looks at the level every frame: a decided one goes to the running series, and otherwise the
 * picker starts a swap once the turn is complete, no popup is active and input is in its default
 * state.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Tools;

/// <summary>Lets the move picker play whenever the board waits.</summary>
public sealed class AutoPlayer : Component
{
    public required AutoTestInputController picker { get; init; }

    protected override void Update()
    {
        if (LevelResultChecker.Outcome == LevelOutcome.Finished) return;

        if (LevelResultChecker.Outcome != LevelOutcome.Playing)
        {
            // Without a series the decided level is left as it is, and no more swaps are made.
            if (AutoPlaySeries.Instance.IsUnderWay) AutoPlaySeries.Instance.FinishLevel();
            return;
        }

        if (!TurnCompleteController.IS_TURN_COMPLETE || PopupManager.Instance.AreThereActivePopups) return;

        if (picker.inputController.CurrentState == INPUT_STATE.DEFAULT) picker.PlayAnyhow();
    }
}
